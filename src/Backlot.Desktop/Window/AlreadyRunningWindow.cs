using Raylib_cs;
using Font = Raylib_cs.Font;

namespace Backlot.Desktop;

/// <summary>
/// What a second start on a data folder in use shows, so that a start from a desktop icon is never silent: a small window
/// that says so, until the player closes it or presses its button.
/// </summary>
internal static class AlreadyRunningWindow
{
    public const string kTitle = "Backlot Goal Deluxe is already running";

    private const int kWidth = 600, kHeight = 210, kMargin = 28;
    private const float kHeadline = 26, kText = 19;
    private const string kHeadlineText = "The game is already running";
    private const string kUsing = "Another game is using its data folder:";
    private const string kAdvice = "Close it first, or choose another folder with --data-dir.";
    private const string kButton = "OK";

    private static readonly Color s_Panel = new(0x12, 0x28, 0x4B, 0xFF);
    private static readonly Color s_Button = new(0x4C, 0xC2, 0x3A, 0xFF);
    private static readonly Color s_Pressed = new(0x3A, 0x9E, 0x2C, 0xFF);
    private static readonly Color s_Faint = new(0xC8, 0xD4, 0xE8, 0xFF);

    /// <summary>Shows the window until it is dismissed. Without a display, says so and ends the program.</summary>
    public static void Show(string folder)
    {
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        WindowLibraryLog.OpenWindow(kWidth, kHeight, kTitle);
        Raylib.SetExitKey(KeyboardKey.Null);
        // Nothing moves, so it draws only when something happens.
        Raylib.EnableEventWaiting();
        string[] texts = [kHeadlineText, kUsing, folder, kAdvice, kButton];
        var headline = Load("OpenSans-Bold", kHeadline, texts);
        var text = Load("OpenSans-SemiBold", kText, texts);
        string shownFolder = Elide(text, folder, kWidth - 2 * kMargin);
        var button = new Rectangle(kWidth - kMargin - 110, kHeight - kMargin - 44, 110, 44);

        for (bool dismissed = false; !dismissed && !Raylib.WindowShouldClose();)
        {
            bool over = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
            dismissed = over && Raylib.IsMouseButtonReleased(MouseButton.Left) || DismissingKeyPressed();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(s_Panel);
            Raylib.DrawTextEx(headline, kHeadlineText, new(kMargin, kMargin - 4), kHeadline, 0, Color.White);
            Raylib.DrawTextEx(text, kUsing, new(kMargin, kMargin + 36), kText, 0, s_Faint);
            Raylib.DrawTextEx(text, shownFolder, new(kMargin, kMargin + 62), kText, 0, Color.White);
            Raylib.DrawTextEx(text, kAdvice, new(kMargin, kMargin + 88), kText, 0, s_Faint);
            bool held = over && Raylib.IsMouseButtonDown(MouseButton.Left);
            Raylib.DrawRectangleRounded(button, 0.3f, 8, held ? s_Pressed : s_Button);
            var size = Raylib.MeasureTextEx(headline, kButton, kHeadline, 0);
            Raylib.DrawTextEx(headline, kButton,
                new(button.X + (button.Width - size.X) / 2, button.Y + (button.Height - size.Y) / 2), kHeadline, 0, Color.White);
            Raylib.EndDrawing();
        }
        Raylib.UnloadFont(headline);
        Raylib.UnloadFont(text);
        Raylib.CloseWindow();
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

    /// <summary>The font, with the glyphs of the texts, at twice their size so that they stay sharp when scaled.</summary>
    private static Font Load(string name, float size, string[] texts)
    {
        int[] characters = [.. texts.SelectMany(text => text.EnumerateRunes()).Select(rune => rune.Value).Append('…').Distinct()];
        var font = Raylib.LoadFontEx(
            Path.Combine(Application.AssetsFolder, "fonts", name + ".ttf"), (int)size * 2, characters, characters.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>The path as it fits, its middle left out.</summary>
    private static string Elide(Font font, string path, float width)
    {
        if (Raylib.MeasureTextEx(font, path, kText, 0).X <= width)
            return path;
        for (int keep = path.Length - 1; keep > 1; keep--)
        {
            string shortened = path[..(keep / 2)] + "…" + path[^(keep - keep / 2)..];
            if (Raylib.MeasureTextEx(font, shortened, kText, 0).X <= width)
                return shortened;
        }
        return "…";
    }
}
