namespace Backlot.Game;

/// <summary>
/// Tells the player, once each, on the main menu, what became of his saves: that the save was damaged and its backup
/// loaded, that all of it was lost, or that what he does now can't be saved, and why; and that the online data of the
/// built-in backend was damaged and mended, or can't be opened, and what stands in its way.
/// </summary>
public sealed class SaveNotices : Behaviour
{
    private const int kNone = 0, kOnlineRestored = 1, kOnlineFresh = 2, kOnlineBlocked = 3;

    // Set from the backend's own thread as it starts.
    private static int s_Online;
    private static string s_InTheWay = "";

    /// <summary>For the host, from any thread: the built-in backend found its data damaged, and went on from its backup or anew.</summary>
    public static void OnlineDataMended(bool restored) => Volatile.Write(ref s_Online, restored ? kOnlineRestored : kOnlineFresh);

    /// <summary>For the host, from any thread: the built-in backend can't start while <paramref name="path"/> is in the way.</summary>
    public static void OnlineDataBlocked(string path)
    {
        Volatile.Write(ref s_InTheWay, path);
        Volatile.Write(ref s_Online, kOnlineBlocked);
    }

    protected override void Tick()
    {
        if (!CanTell())
            return;
        if (Preferences.TryTakeTrouble(out var trouble))
            Tell(trouble);
        else if (Interlocked.Exchange(ref s_Online, kNone) is var online and not kNone)
            Show(LocalisationEnum.OnlineRecords_Title, online switch
            {
                kOnlineRestored => LocalisationEnum.OnlineRecords_Restored,
                kOnlineFresh => LocalisationEnum.OnlineRecords_Fresh,
                _ => LocalisationEnum.OnlineRecords_Blocked,
            }, error: online == kOnlineBlocked, Volatile.Read(ref s_InTheWay));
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
            SaveTrouble.Mended => (LocalisationEnum.Save_LostTitle, LocalisationEnum.Save_Mended),
            SaveTrouble.Unreadable => (LocalisationEnum.Save_NotSavedTitle, LocalisationEnum.Save_Unreadable),
            SaveTrouble.DraftBlocked => (LocalisationEnum.Save_BlockedTitle, LocalisationEnum.Save_DraftBlocked),
            SaveTrouble.ReadOnly => (LocalisationEnum.Save_NotSavedTitle, LocalisationEnum.Save_ReadOnly),
            SaveTrouble.DiskFull => (LocalisationEnum.Save_NotSavedTitle, LocalisationEnum.Save_DiskFull),
            _ => (LocalisationEnum.Save_NotSavedTitle, LocalisationEnum.Save_Failed),
        };
        Show(title, text, error: trouble is not SaveTrouble.Restored, Application.DataFolder);
    }

    /// <summary>A text's one placeholder, where it has one, is the folder or the file that it names.</summary>
    private static void Show(LocalisationEnum title, LocalisationEnum text, bool error, string path = "")
    {
        Log.Info($"[Data] The player is told: {text}");
        Message.Instance.DisplaySimpleMessage(Texts.Get(title), Texts.Get(text, path), error: error);
    }
}
