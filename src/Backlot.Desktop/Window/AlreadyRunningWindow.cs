using Backlot.Authoring;
using Backlot.Game;
using Raylib_cs;
using SkiaSharp;
using Font = Backlot.Engine.Font;

namespace Backlot.Desktop;

/// <summary>
/// What a second start on a data folder in use shows, so that a start from a desktop icon is never silent: a small window
/// that says so, until the player closes it or presses its button.
/// </summary>
internal static class AlreadyRunningWindow
{
    private const int kWidth = 600, kHeight = 210, kMargin = 28;
    private const float kHeadline = 26, kText = 19;

    private static readonly Color s_Panel = new(0x12, 0x28, 0x4B, 0xFF);
    private static readonly Color s_Button = new(0x4C, 0xC2, 0x3A, 0xFF);
    private static readonly Color s_Pressed = new(0x3A, 0x9E, 0x2C, 0xFF);
    private static readonly Colour s_Faint = Colour.Hex(0xC8D4E8);

    /// <summary>What the window says, in the language of the game that holds the folder.</summary>
    internal sealed record Words(string Title, string Headline, string Using, string Advice, string Button);

    /// <summary>Shows the window until it is dismissed. Without a display, says so and ends the program.</summary>
    public static void Show(string folder)
    {
        var words = WordsFor(folder);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        WindowLibraryLog.OpenWindow(kWidth, kHeight, words.Title);
        var button = new Rectangle(kWidth - kMargin - 110, kHeight - kMargin - 44, 110, 44);
        // Heard from the moment the window shows, before its texts are painted.
        var click = new Click(button, XEvents.Listen());
        Raylib.SetExitKey(KeyboardKey.Null);
        // Nothing moves, so it draws only when something happens.
        Raylib.EnableEventWaiting();
        var writing = Written(words, folder, button);

        // Each drawing ends in a wait for the next events, so what they ask is done before the next.
        while (!(click.Made() | DismissingKeyPressed()) && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(s_Panel);
            Raylib.DrawRectangleRounded(button, 0.3f, 8, click.IsHeld ? s_Pressed : s_Button);
            Raylib.DrawTexture(writing, 0, 0, Color.White);
            Raylib.EndDrawing();
        }
        Raylib.UnloadTexture(writing);
        Raylib.CloseWindow();
    }

    /// <summary>
    /// The texts in the language that the player chose in the game that holds the folder, read from its save without
    /// taking the folder; the device's language where he never chose one, and English where that has no table.
    /// </summary>
    internal static Words WordsFor(string folder)
    {
        string code = DataFolder.PeekText(folder, LocalisationManager.kLanguagePreference) ?? LocalisationManager.DeviceLanguage();
        var english = LanguageTable.Load("en") ?? [];
        var table = LanguageTable.Load(code) ?? english;
        string Text(LocalisationEnum id) => table.GetValueOrDefault(id.ToString()) ?? english.GetValueOrDefault(id.ToString(), "");
        return new Words(Text(LocalisationEnum.AlreadyRunning_Title), Text(LocalisationEnum.AlreadyRunning_Headline),
            Text(LocalisationEnum.AlreadyRunning_Folder), Text(LocalisationEnum.AlreadyRunning_Advice), Text(LocalisationEnum.Ok));
    }

    /// <summary>
    /// Every text of the window, painted once on a clear picture of the window's size as the game's labels shape them, so
    /// that Thai marks stand where they belong and Chinese has its glyphs.
    /// </summary>
    private static unsafe Texture2D Written(Words words, string folder, Rectangle button)
    {
        var (headline, text) = (Fonts.Body, Fonts.Light);
        using var bitmap = new SKBitmap(kWidth, kHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            float width = kWidth - 2 * kMargin;
            headline.Paint(canvas, words.Headline, Fitted(headline, words.Headline, kHeadline, width), new(kMargin, kMargin + 22), Colour.White);
            text.Paint(canvas, words.Using, Fitted(text, words.Using, kText, width), new(kMargin, kMargin + 56), s_Faint);
            text.Paint(canvas, Elide(text, folder, kText, width), kText, new(kMargin, kMargin + 82), Colour.White);
            text.Paint(canvas, words.Advice, Fitted(text, words.Advice, kText, width), new(kMargin, kMargin + 108), s_Faint);
            float size = Fitted(headline, words.Button, kHeadline, button.Width - 16);
            float left = button.X + (button.Width - headline.Width(words.Button, size)) / 2;
            headline.Paint(canvas, words.Button, size, new(left, button.Y + button.Height / 2 + size * 0.36f), Colour.White);
        }
        var picture = Raylib.LoadTextureFromImage(new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = kWidth,
            Height = kHeight,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
        Raylib.SetTextureFilter(picture, TextureFilter.Bilinear);
        return picture;
    }

    // Read from the queue of presses, not the keys' state: a key tapped quickly enough is let go again within the one wait
    // for events that heard it press.
    private static bool DismissingKeyPressed()
    {
        bool dismissing = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            dismissing |= key is KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Escape or KeyboardKey.Space;
        return dismissing;
    }

    /// <summary>
    /// A press on the button and its release there. The window waits for events, so a quick click is pressed and let go
    /// within one wait, which the window library's state of the button never shows: the X server's own events do.
    /// </summary>
    private sealed class Click(Rectangle button, bool hearsX)
    {
        public bool IsHeld { get; private set; }

        public bool Made()
        {
            if (!hearsX)
            {
                bool over = Over(Raylib.GetMouseX(), Raylib.GetMouseY());
                IsHeld = over && Raylib.IsMouseButtonDown(MouseButton.Left);
                return over && Raylib.IsMouseButtonReleased(MouseButton.Left);
            }
            bool made = false;
            while (XEvents.Heard.TryDequeue(out var heard))
            {
                if (heard.Button != Key.MouseLeft)
                    continue;
                bool over = Over(heard.X, heard.Y);
                made |= !heard.Down && IsHeld && over;
                IsHeld = heard.Down && over;
            }
            return made;
        }

        private bool Over(float x, float y) =>
            x >= button.X && x <= button.X + button.Width && y >= button.Y && y <= button.Y + button.Height;
    }

    /// <summary>The size, or a smaller one at which the line fits the width.</summary>
    private static float Fitted(Font font, string text, float size, float width) =>
        MathF.Min(size, size * width / MathF.Max(font.Width(text, size), 1));

    /// <summary>The text as it fits, its middle left out: a folder's start and its end say the most.</summary>
    private static string Elide(Font font, string text, float size, float width)
    {
        if (font.Width(text, size) <= width)
            return text;
        for (int keep = text.Length - 1; keep > 1; keep--)
        {
            string shortened = text[..(keep / 2)] + "…" + text[^(keep - keep / 2)..];
            if (font.Width(shortened, size) <= width)
                return shortened;
        }
        return "…";
    }
}
