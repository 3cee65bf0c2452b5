namespace Backlot.Game;

/// <summary>
/// Tells the player, once a sitting, in a toast over whatever he does, that the game has no sound: for a game started
/// where nobody reads its error stream, from a menu or an icon.
/// </summary>
public static class SilenceNotice
{
    private const string kSprite = "Glyph_Sound";

    private static int s_Told;

    /// <summary>From any thread.</summary>
    public static void Tell()
    {
        if (Interlocked.Exchange(ref s_Told, 1) == 0)
            FrameLoop.Post(Queue);
    }

    // The toasts come with the game's scene, which may still be loading.
    private static void Queue()
    {
        if (!ToastManager.HasInstance)
        {
            FrameLoop.Post(Queue);
            return;
        }
        Log.Info("[Sound] The player is told that the game is silent.");
        ToastManager.Instance.QueueToast(ToastMessageData.CreateMessage(Texts.Get(LocalisationEnum.Sound_Silent), kSprite));
    }
}
