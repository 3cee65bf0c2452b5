namespace Backlot.Game;

/// <summary>
/// Tells the player, once each, on the main menu, what became of his saves: that the save was damaged and its backup
/// loaded, that all of it was lost, or that what he does now can't be saved, and why; and that the online data of the
/// built-in backend was damaged and mended.
/// </summary>
public sealed class SaveNotices : Behaviour
{
    private const int kNone = 0, kOnlineRestored = 1, kOnlineFresh = 2;

    // Set from the backend's own thread as it starts.
    private static int s_Online;

    /// <summary>For the host, from any thread: the built-in backend found its data damaged, and went on from its backup or anew.</summary>
    public static void OnlineDataMended(bool restored) => Volatile.Write(ref s_Online, restored ? kOnlineRestored : kOnlineFresh);

    protected override void Tick()
    {
        if (!CanTell())
            return;
        if (Preferences.TryTakeTrouble(out var trouble))
            Tell(trouble);
        else if (Interlocked.Exchange(ref s_Online, kNone) is var online and not kNone)
            Show(LocalisationEnum.OnlineRecords_Title,
                online == kOnlineRestored ? LocalisationEnum.OnlineRecords_Restored : LocalisationEnum.OnlineRecords_Fresh, error: false);
    }

    // Over the menu alone, so that it neither stops a run nor takes the place of another message.
    private static bool CanTell() =>
        GameController.HasInstance && GameController.Instance.m_GameState == GameController.State.MainMenu
        && UIScreenBase.TopScreen?.ScreenName == Panels.kMainMenu && Message.HasInstance;

    private static void Tell(SaveTrouble trouble)
    {
        var (title, text) = trouble switch
        {
            SaveTrouble.Restored => (LocalisationEnum.Save_RestoredTitle, LocalisationEnum.Save_Restored),
            SaveTrouble.Lost => (LocalisationEnum.Save_LostTitle, LocalisationEnum.Save_Lost),
            SaveTrouble.ReadOnly => (LocalisationEnum.Save_NotSavedTitle, LocalisationEnum.Save_ReadOnly),
            SaveTrouble.DiskFull => (LocalisationEnum.Save_NotSavedTitle, LocalisationEnum.Save_DiskFull),
            _ => (LocalisationEnum.Save_NotSavedTitle, LocalisationEnum.Save_Failed),
        };
        Show(title, text, error: trouble is not SaveTrouble.Restored);
    }

    private static void Show(LocalisationEnum title, LocalisationEnum text, bool error)
    {
        Log.Info($"[Data] The player is told: {text}");
        Message.Instance.DisplaySimpleMessage(title, text, error: error);
    }
}
