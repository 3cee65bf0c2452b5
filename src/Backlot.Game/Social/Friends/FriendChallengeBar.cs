using ChallengeState = WispNetClient.Challenge.Core.ChallengeState;

namespace Backlot.Game;

/// <summary>One row of a league's friend list: a friend to challenge, or a challenge with its state and what it pays.</summary>
public sealed class FriendChallengeBar : Behaviour
{
    /// <summary>Hidden at every initialisation; each view shows what it needs.</summary>
    public SceneObject[] m_HiddenItems = [];

    /// <summary>A line of text alone, such as a wait for an answer.</summary>
    public required Label m_TextOnlyLabel;

    /// <summary>Names the friend.</summary>
    public required Label m_NameLabel;

    /// <summary>Tells how the challenge ended.</summary>
    public required Label m_ResultLabel;

    /// <summary>Shows the score to beat.</summary>
    public required Label m_ScoreLabel;

    /// <summary>Shows the coins at stake or won.</summary>
    public required Label m_CoinsLabel;

    /// <summary>Challenges the friend.</summary>
    public required SceneObject m_ChallengeButton;

    /// <summary>Accepts the friend's challenge.</summary>
    public required SceneObject m_AcceptButton;

    /// <summary>Rejects the friend's challenge.</summary>
    public required SceneObject m_RejectButton;

    /// <summary>Collects what the challenge pays.</summary>
    public required SceneObject m_CollectButton;

    /// <summary>Dismisses a finished challenge.</summary>
    public required SceneObject m_DismissButton;

    /// <summary>The friend's picture; null for none.</summary>
    public FacebookPicture? m_Avatar;

    /// <summary>Holds the score.</summary>
    public required SceneObject m_ScoreElement;

    /// <summary>Holds the coins.</summary>
    public required SceneObject m_CoinElement;

    private TeamPlayerData? m_Player;
    private FernholtChallenge? m_Challenge;
    private Action<TeamPlayerData>? m_FriendSelectionCallback;
    private Action<Challenge, FriendChallengeBar>? m_ChallengeAcceptCallback;
    private Action<Challenge, FriendChallengeBar>? m_ChallengeDeclineCallback;
    private Action<FriendChallengeBar>? m_DismissCallback;
    private int m_TierPrize;
    private int m_RefundAmount;

    /// <summary>A friend who can be challenged.</summary>
    public void Init(TeamPlayerData friend, Action<TeamPlayerData> selected)
    {
        HideAll();
        (m_FriendSelectionCallback, m_Player) = (selected, friend);
        m_NameLabel.Text = Texts.PlayerName(friend.name, isPlayer: false);
        m_NameLabel.Object.SetActive(true);
        m_Avatar?.showPictureForUser(friend.fbid);
        m_ChallengeButton.SetActive(true);
    }

    /// <summary>A challenge of the league's, in the view that its state asks for.</summary>
    public void Init(FernholtChallenge challenge, OneVsOneConfig league, Action<Challenge, FriendChallengeBar> accept,
        Action<Challenge, FriendChallengeBar> decline, Action<FriendChallengeBar> dismiss)
    {
        HideAll();
        (m_TierPrize, m_RefundAmount) = (league.reward.amount, league.cost.amount);
        (m_ChallengeAcceptCallback, m_ChallengeDeclineCallback, m_DismissCallback) = (accept, decline, dismiss);
        m_Challenge = challenge;

        string challengee = challenge.Challengee?.name ?? "";
        m_ResultLabel.Names = [challengee];
        bool sent = challenge.ChallengerIdentifier == AnonymousIdentifierManager.AnonymousIdentifier;
        var state = FriendChallengeManager.Instance.IsChallengeExpired(challenge)
            ? ChallengeState.Rejected
            : ChallengeManager.KindOf<ChallengeState>(challenge.State);
        m_Avatar?.showPictureForUser(challenge.Challengee?.fbid);
        // The picture's badge takes its initials from the name, which the result views don't show.
        m_NameLabel.Text = challengee;
        switch (state)
        {
            case ChallengeState.Waiting when sent:
                Show(m_NameLabel, challengee);
                Show(m_TextOnlyLabel, Texts.Get(LocalisationEnum.AwaitingResponse));
                break;
            case ChallengeState.Waiting:
                m_Avatar?.showPictureForUser(challenge.Challenger?.fbid);
                Show(m_NameLabel, challenge.Challenger?.name ?? "");
                Show(m_ScoreLabel, challenge.Score.Grouped());
                m_ScoreElement.SetActive(true);
                m_AcceptButton.SetActive(true);
                m_RejectButton.SetActive(true);
                break;
            case ChallengeState.Rejected:
                ShowResult(Texts.Get(LocalisationEnum.OpponentDeclined, challengee), m_RefundAmount, m_CollectButton);
                break;
            case ChallengeState.ChallengerWon:
                ShowResult(Texts.Get(LocalisationEnum.YouBeatOpponent, challengee), m_TierPrize, m_CollectButton);
                break;
            case ChallengeState.ChallengerLost:
                ShowResult(Texts.Get(LocalisationEnum.OpponentBeatYou, challengee), m_TierPrize, m_DismissButton);
                break;
            case ChallengeState.ChallengerDraw:
                ShowResult(Texts.Get(LocalisationEnum._1v1EndDraw), m_RefundAmount, m_CollectButton);
                break;
        }
    }

    public void OnFriendSelected()
    {
        if (m_Player != null)
            m_FriendSelectionCallback?.Invoke(m_Player);
    }

    public void OnChallengeAccepted()
    {
        if (m_Challenge != null)
            m_ChallengeAcceptCallback?.Invoke(m_Challenge, this);
    }

    public void OnChallengeRejected()
    {
        if (m_Challenge != null)
            m_ChallengeDeclineCallback?.Invoke(m_Challenge, this);
    }

    /// <summary>A won challenge pays the league's reward and counts a win; any other the entry back, and only once.</summary>
    public void OnResultCollect() => Acknowledge(() =>
    {
        if (m_Challenge?.State == nameof(ChallengeState.ChallengerWon))
        {
            User.Instance.IncrementSetting("OneVsOne_Wins_TotalCount", 1);
            User.Instance.IncrementSetting(User.UserKeys.Currency_Coins, m_TierPrize);
            m_TierPrize = 0;
        }
        else
        {
            User.Instance.IncrementSetting(User.UserKeys.Currency_Coins, m_RefundAmount);
            m_RefundAmount = 0;
        }
        m_DismissCallback?.Invoke(this);
    });

    public void OnEntryDismiss() => Acknowledge(() => m_DismissCallback?.Invoke(this));

    private void Acknowledge(Action done)
    {
        if (m_Challenge == null)
            return;
        FriendChallengeManager.Instance.AcknowledgeChallenge(m_Challenge.ChallengeId, request =>
        {
            if (request.wispnetError == null)
                done();
            else
                Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error, LocalisationEnum.Error_Connectivity, error: true);
        });
    }

    private void ShowResult(string result, int coins, SceneObject button)
    {
        Show(m_ResultLabel, result);
        Show(m_CoinsLabel, coins.Grouped());
        m_CoinElement.SetActive(true);
        button.SetActive(true);
    }

    private static void Show(Label label, string text)
    {
        label.Text = text;
        label.Object.SetActive(true);
    }

    private void HideAll()
    {
        foreach (var item in m_HiddenItems)
            item.SetActive(false);
    }
}
