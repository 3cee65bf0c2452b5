namespace Backlot.Playtest;

/// <summary>The shirt tool, which starts in place of the game: the second flag in the list chosen, the back of the shirt, another kit, the question.</summary>
internal sealed class ShirtEditorTour : Tour
{
    protected override void Walk()
    {
        Game.ShirtEditor = true;
        Game.Launch().Until(() => TShirtEditorController.HasInstance && TShirtEditorController.Instance.flags.Count > 0, 60,
            "the flags");
        Look("ShirtEditor", settle: 2);
        // The flags are listed by their names in the language on show, so the second of them is some country in each.
        Game.Tap(TShirtEditorController.Instance.flags[1].CountryName);
        Look("ShirtEditor.Flag", settle: 1.5);
        Game.Tap("Turn");
        Look("ShirtEditor.Back", settle: 1.5);
        Game.Tap("Outfit").Tap("Player");
        Look("ShirtEditor.Zuri", settle: 2);
        Game.Tap("Clear flag");
        Look("ShirtEditor.Question", settle: 0.5);
        Game.Tap("No");
    }
}
