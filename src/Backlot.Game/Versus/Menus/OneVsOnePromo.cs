namespace Backlot.Game;

/// <summary>Invites a player who has stayed away from the versus modes for a while, beside the hero.</summary>
public sealed class OneVsOnePromo : HeroPopup<OneVsOnePromo>
{
    /// <summary>Shared with the update popup: showing either sets it.</summary>
    public const string PP_SHOWN_KEY = "TournamentUpdatePopup";

    /// <summary>Name of the message that brings the popup up.</summary>
    public const string MESSAGE_TYPE_NAME = "OneVsOnePromo";

    /// <summary>The last showing of the versus modes, as local time; the selection screen stores it too.</summary>
    public const string kLastVisitKey = "LastOneVsOneTime";

    private static readonly TimeSpan s_Absence = TimeSpan.FromHours(36);

    private readonly CachedBool m_HasPopupShown = new(PP_SHOWN_KEY);

    protected override string m_ScreenName => Panels.kInnerOneVsOnePromo;

    public static void CreateMessage() => MessageManager.Instance.CreateMessage(MESSAGE_TYPE_NAME);

    public override bool ReadyToDisplayMessage() => IsAbsentLongEnough(ReadLastVisit(), DateTime.Now);

    /// <summary>Never visited, or not for 36 hours either way, which also covers a clock put back.</summary>
    public static bool IsAbsentLongEnough(string? lastVisit, DateTime now) =>
        string.IsNullOrEmpty(lastVisit) || !DateTime.TryParse(lastVisit, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeLocal, out var last) || (now - last).Duration() >= s_Absence;

    /// <summary>Stores the time of a visit in the form that the popup reads back.</summary>
    public static void StoreVisit() => User.Instance.SetSetting(kLastVisitKey, DateTime.Now.ToString("o", CultureInfo.InvariantCulture));

    public override void ShowMenu()
    {
        m_HasPopupShown.Set(true);
        StoreVisit();
        base.ShowMenu();
    }

    public void OnButtonClick()
    {
        HideMenu();
        var versus = OneVsOneMatchSelectionScreen.Instance;
        versus.m_ShowAdNextEntry = true;
        versus.ShowMenu();
    }

    private static string? ReadLastVisit() => User.Instance.GetSetting(kLastVisitKey, out string stored) ? stored : null;
}
