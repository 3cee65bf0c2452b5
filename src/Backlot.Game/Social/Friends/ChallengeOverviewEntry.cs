using ChallengeState = WispNetClient.Challenge.Core.ChallengeState;

namespace Backlot.Game;

/// <summary>One settled challenge of the player's in the overview: the friend, both scores, and what it pays.</summary>
public sealed class ChallengeOverviewEntry : Behaviour
{
    /// <summary>The friend's picture; null for none.</summary>
    public FacebookPicture? m_Avatar;

    /// <summary>Names the friend.</summary>
    public required Label m_NameLabel;

    /// <summary>Shows the friend's score.</summary>
    public required Label m_OpponentScore;

    /// <summary>Shows the player's score.</summary>
    public required Label m_PlayerScore;

    /// <summary>Takes the refund of a challenge that was declined or drawn.</summary>
    public required SceneObject m_RefundButton;

    /// <summary>Collects the prize of a challenge that was won.</summary>
    public required SceneObject m_CollectButton;

    /// <summary>Shown when the player won.</summary>
    public required SceneObject m_WonRoot;

    /// <summary>Shown when it was a draw.</summary>
    public required SceneObject m_DrawRoot;

    /// <summary>Shown when the player lost.</summary>
    public required SceneObject m_LoseRoot;

    private Action<ChallengeOverviewEntry, SceneObject>? m_CollectCallback;
    private Action<ChallengeOverviewEntry, SceneObject>? m_RefundCallback;
    private bool m_PlayerWon;

    public long ChallengeId { get; private set; }

    public int CollectionAmount { get; private set; }

    public int RefundAmount { get; private set; }

    public bool PlayerIsWinner => m_PlayerWon;

    public void Init(FernholtChallenge challenge, Action<ChallengeOverviewEntry, SceneObject> collect,
        Action<ChallengeOverviewEntry, SceneObject> refund)
    {
        (m_CollectCallback, m_RefundCallback) = (collect, refund);
        ChallengeId = challenge.ChallengeId;
        m_Avatar?.showPictureForUser(challenge.Challengee?.fbid);
        m_NameLabel.Text = Texts.PlayerName(challenge.Challengee?.name, isPlayer: false);
        m_OpponentScore.SetNumber(challenge.ChallengeeScore);
        m_PlayerScore.SetNumber(challenge.Score);

        var state = ChallengeManager.KindOf<ChallengeState>(challenge.State);
        m_WonRoot.SetActive(state == ChallengeState.ChallengerWon);
        m_DrawRoot.SetActive(state == ChallengeState.ChallengerDraw);
        m_LoseRoot.SetActive(state == ChallengeState.ChallengerLost);

        var metadata = (challenge.Metadata as BotReplay)?.MetaData;
        bool refunds = state is ChallengeState.ChallengerDraw or ChallengeState.Rejected
            || FriendChallengeManager.Instance.IsChallengeExpired(challenge);
        RefundAmount = refunds ? metadata?.Int("ENTRY_COST") ?? 0 : 0;
        CollectionAmount = state == ChallengeState.ChallengerWon ? metadata?.Int("PRIZE") ?? 0 : 0;
        m_RefundButton.SetActive(refunds);
        m_CollectButton.SetActive(state == ChallengeState.ChallengerWon);
        m_PlayerWon = challenge.ChallengeeScore < challenge.Score;
    }

    public void OnCollect() => m_CollectCallback?.Invoke(this, Object);

    public void OnRefund() => m_RefundCallback?.Invoke(this, Object);
}
