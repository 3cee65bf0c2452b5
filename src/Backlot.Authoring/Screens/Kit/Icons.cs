/*
 * Gives sprite names as compile-time strings for Kit's icon and button builders; the compiler
 * can't tell whether a picture bears the name, so a misspelt value still builds.
 */
namespace Backlot.Authoring;

/// <summary>The names of the common pictures in assets/sprites/glyphs.</summary>
public static class Icons
{
    /// <summary>
    /// Kit.IconButton names its button by what follows the last underscore, so this one becomes
    /// "Close"; changing a value can therefore rename objects too.
    /// </summary>
    public const string Close = "Glyph_Close";
    public const string Back = "Glyph_Back";
    public const string Play = "Glyph_Play";
    public const string Pause = "Glyph_Pause";
    public const string Home = "Glyph_Home";
    public const string Restart = "Glyph_Restart";
    public const string Settings = "Glyph_Settings";
    public const string Plus = "Glyph_Plus";
    public const string Tick = "Glyph_Tick";
    public const string Lock = "Glyph_Lock";
    public const string Up = "Glyph_Up";
    public const string Down = "Glyph_Down";
    public const string Left = "Glyph_Left";
    public const string Right = "Glyph_Right";
    public const string Next = "Glyph_Next";
    public const string Previous = "Glyph_Previous";
    public const string Video = "Glyph_Video";
    public const string Info = "Glyph_Info";
    public const string Clock = "Glyph_Clock";
    public const string Sound = "Glyph_Sound";
    public const string Music = "Glyph_Music";
    public const string Cart = "Glyph_Cart";
    /// <summary>
    /// Two underscores here, but the cut is at the last, which still leaves "Coin". Kit.Price shows
    /// this picture until code sets another.
    /// </summary>
    public const string Coin = "Icon_Graphic_Coin";
    public const string Gem = "Icon_Graphic_Gem";
    public const string Trophy = "Icon_Trophy";
    public const string Star = "Icon_Star";
    public const string Ball = "Icon_Ball";
}
