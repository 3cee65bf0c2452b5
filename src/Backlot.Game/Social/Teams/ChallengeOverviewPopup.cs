using ChallengeState = WispNetClient.Challenge.Core.ChallengeState;

namespace Backlot.Game;

/// <summary>
/// Shown on the main menu when challenges that the player sent have results: lists them, totals the prizes and refunds,
/// and pays each once the backend has marked it seen.
/// </summary>
public sealed class ChallengeOverviewPopup : UISingletonScreen<ChallengeOverviewPopup>, IMessage
{
    /// <summary>Name of the message that brings the popup up.</summary>
    public const string kMessageType = "ChallengeOverview";

    /// <summary>The row copied for each challenge.</summary>
    public required SceneObject m_EntryBarTemplate;

    /// <summary>Lays the rows out.</summary>
    public required Grid m_EntriesGrid;

    /// <summary>Shows the coins won in all.</summary>
    public required Label m_WonAmount;

    /// <summary>Shows the coins refunded in all.</summary>
    public required Label m_RefundedAmount;

    /// <summary>Shown when anything was won.</summary>
    public required SceneObject m_WonRoot;

    /// <summary>Shown when anything was refunded.</summary>
    public required SceneObject m_RefundedRoot;

    /// <summary>Names the player.</summary>
    public required Label m_PlayerName;

    /// <summary>The player's picture; null for none.</summary>
    public FacebookPicture? m_Avatar;

    /// <summary>Collects everything at once; shown when there is anything.</summary>
    public required SceneObject m_CollectAllButton;

    private static bool m_CanDisplayWindow = true;
    private List<FernholtChallenge> m_ExitAcknowlegeItems = [];
    private bool m_ErrorActive;

    protected override string m_ScreenName => Panels.kInnerOverview;

    public int TotalWinnings
    {
        get;
        set => Total(m_WonAmount, field = value);
    }

    public int TotalRefunds
    {
        get;
        set => Total(m_RefundedAmount, field = value);
    }

    public static void CreateMessage()
    {
        if (MessageManager.HasInstance)
            MessageManager.Instance.CreateMessage(kMessageType);
    }

    /// <summary>Lets the scheduler show the popup again; the end of the next score page calls it.</summary>
    public static void ClearDisplayBlock() => m_CanDisplayWindow = true;

    public void MessageSetup(MessageManager.MessageData? message) { }

    public bool ReadyToDisplayMessage() =>
        m_CanDisplayWindow && FacebookLoginManager.Singleton.IsLoggedIn && FriendChallengeManager.Instance.HasPendingOverview();

    public void OnMessageManagerWillShow() { }

    public void OnTestMessage(ref object? payload) => payload = null;

    public override void ShowMenu()
    {
        m_CanDisplayWindow = false;
        m_Avatar?.showPictureForUser(FacebookLoginManager.Singleton.facebookConnectedUserId);
        // The name the player chose, else his social account's, else the table's word for him.
        string? name = TeamManager.Instance.m_PlayerData?.name;
        m_PlayerName.Text = Texts.PlayerName(Texts.IsNumbered(name) || string.IsNullOrEmpty(name)
            ? FacebookLoginManager.Singleton.facebookUsername : name, isPlayer: true);
        (TotalWinnings, TotalRefunds) = (0, 0);
        base.ShowMenu();
        FriendChallengeManager.Instance.GetUpdatedChallenges(Fill);
        ShowTotals();
    }

    public override void HideMenu()
    {
        foreach (var challenge in m_ExitAcknowlegeItems)
            FriendChallengeManager.Instance.AcknowledgeChallenge(challenge.ChallengeId, null);
        m_ExitAcknowlegeItems = [];
        Generic.DestroyChildren(m_EntriesGrid.Object);
        FriendChallengeManager.Instance.InvalidateCache();
        FriendChallengeManager.Instance.UpdateNotificationCounts(false);
        base.HideMenu();
    }

    /// <summary>Rows of lost challenges carry no amount: they are acknowledged and hidden with the rest.</summary>
    public void OnCollectAll()
    {
        foreach (var entry in m_EntriesGrid.Object.GetAllInChildren<ChallengeOverviewEntry>(includeInactive: true))
        {
            if (!entry.Object.ActiveSelf)
                continue;
            if (entry.CollectionAmount > 0)
                OnCollect(entry, entry.Object);
            else
                OnRefund(entry, entry.Object);
        }
    }

    public void OnCollect(ChallengeOverviewEntry entry, SceneObject row) => Acknowledge(entry, row, () =>
    {
        if (entry.PlayerIsWinner)
            User.Instance.IncrementSetting("OneVsOne_Wins_TotalCount", 1);
        TotalWinnings -= entry.CollectionAmount;
        User.Instance.IncrementSetting(User.UserKeys.Currency_Coins, entry.CollectionAmount);
    });

    public void OnRefund(ChallengeOverviewEntry entry, SceneObject row) => Acknowledge(entry, row, () =>
    {
        TotalRefunds -= entry.RefundAmount;
        User.Instance.IncrementSetting(User.UserKeys.Currency_Coins, entry.RefundAmount);
    });

    private void Fill(List<FernholtChallenge>? challenges)
    {
        if (challenges == null)
            return;
        Generic.DestroyChildren(m_EntriesGrid.Object);
        m_ExitAcknowlegeItems = [];
        var manager = FriendChallengeManager.Instance;
        foreach (var challenge in challenges)
        {
            if (challenge.ChallengerIdentifier != AnonymousIdentifierManager.AnonymousIdentifier)
                continue;
            bool expired = manager.IsChallengeExpired(challenge);
            var state = ChallengeManager.KindOf<ChallengeState>(challenge.State);
            if (state is ChallengeState.Attempted or ChallengeState.Acknowledged || (state == ChallengeState.Waiting && !expired))
                continue;
            var row = m_EntryBarTemplate.CloneDormant();
            var entry = row.Require<ChallengeOverviewEntry>();
            entry.Init(challenge, OnCollect, OnRefund);
            Generic.ObjectAttach(row.Transform, m_EntriesGrid.Transform);
            row.SetActive(true);
            TotalWinnings += entry.CollectionAmount;
            TotalRefunds += entry.RefundAmount;
            if (state == ChallengeState.ChallengerLost)
                m_ExitAcknowlegeItems.Add(challenge);
        }
        ShowTotals();
    }

    private void Total(Label label, int value)
    {
        label.SetNumber(value);
        m_CollectAllButton.SetActive(TotalWinnings > 0 || TotalRefunds > 0);
    }

    private void ShowTotals()
    {
        m_WonRoot.SetActive(TotalWinnings > 0);
        m_RefundedRoot.SetActive(TotalRefunds > 0);
    }

    private void Acknowledge(ChallengeOverviewEntry entry, SceneObject row, Action pay) =>
        FriendChallengeManager.Instance.AcknowledgeChallenge(entry.ChallengeId, request =>
        {
            if (request.wispnetError != null)
            {
                if (!m_ErrorActive)
                {
                    m_ErrorActive = true;
                    Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error, LocalisationEnum.Error_Connectivity,
                        () => m_ErrorActive = false, error: true);
                }
                return;
            }
            pay();
            row.SetActive(false);
            m_EntriesGrid.RepositionLater();
            if (TotalWinnings == 0 && TotalRefunds == 0)
                HideMenu();
        });
}
