namespace Backlot.Game;

/// <summary>
/// The 3, 2, 1, 0 before a versus match, shown on the screen that starts it. It counts only the time in which the player
/// sees that screen: under a coach's tip or a popup it holds, so that whoever closes one sees the count go on, then plays.
/// </summary>
public static class KickOffCountdown
{
    public static IEnumerator Run(UIScreenBase screen, Label label)
    {
        for (int count = 3; count >= 0; count--)
        {
            label.Text = Texts.Get(LocalisationEnum._1v1KickOff, count);
            yield return Seen(screen, count > 0 ? 1 : 0.5f);
        }
    }

    private static IEnumerator Seen(UIScreenBase screen, float seconds)
    {
        for (float seen = 0; seen < seconds; seen += screen.IsCovered ? 0 : Time.UnscaledDelta)
            yield return null;
    }
}
