namespace Backlot.Playtest;

/// <summary>The shirt tool, which starts in place of the game: a flag chosen, the back of the shirt, another kit, the question.</summary>
internal sealed class ShirtEditorTour : Tour
{
    protected override void Walk()
    {
        Game.ShirtEditor = true;
        Game.Launch().Until(() => TShirtEditorController.HasInstance && TShirtEditorController.Instance.flags.Count > 0, 60,
            "the flags");
        Look("ShirtEditor", settle: 2);
        Game.Tap("Argentina");
        Look("ShirtEditor.Argentina", settle: 1.5);
        Game.Tap("Turn");
        Look("ShirtEditor.Back", settle: 1.5);
        Game.Tap("Outfit").Tap("Player");
        Look("ShirtEditor.Zuri", settle: 2);
        Game.Tap("Clear flag");
        Look("ShirtEditor.Question", settle: 0.5);
        Game.Tap("No");
    }
}
