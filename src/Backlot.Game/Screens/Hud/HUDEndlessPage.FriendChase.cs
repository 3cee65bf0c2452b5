namespace Backlot.Game;

public sealed partial class HUDEndlessPage
{
    /// <summary>The widget of the friend to beat: a chaser controller, and a child "Transform" with a position tween.</summary>
    public SceneObject? m_friendChaseTemplate;

    /// <summary>Where the friend to beat is shown.</summary>
    public required SceneObject m_FriendChaseAnchor;

    private SceneObject? _friendChaseInstance;

    /// <summary>This run's friend chaser; none in the tutorial and in versus runs.</summary>
    public FriendChaser? _friendChaser { get; private set; }

    private PositionTween? FriendChaseSlide => _friendChaseInstance?.Find("Transform")?.Get<PositionTween>();

    private void InitFriendChaser()
    {
        _friendChaser = ChallengeManager.Instance.ActiveFriendChallenge is { } challenge
            ? new FriendChallengeChaser(challenge)
            : new FriendChaser();
        _friendChaser.OnShouldHideFriendChase += FriendChaseHideCallback;
        _friendChaser.OnShouldShowFriendChase += FriendChaseShowCallback;
        _friendChaser.UpdateProgress(0, 0, 0);
    }

    private void FriendChaseShowCallback(TeamPlayerData friend)
    {
        FriendChaseHideDone();
        _friendChaseInstance = m_friendChaseTemplate?.CloneDormant();
        if (_friendChaseInstance == null)
            return;
        _friendChaseInstance.Require<FriendChaserController>()
            .Init(friend.fbid, friend.bestRunGoals, UiInstance.m_Score, friend.name, friend.hasEventBadge);
        Generic.ObjectAttach(_friendChaseInstance.Transform, m_FriendChaseAnchor.Transform);
    }

    private void FriendChaseHideCallback()
    {
        FriendChaseSlide?.PlayReverse();
        FriendChaseSlide?.Finished.Add(FriendChaseHideDone);
    }

    private void FriendChaseHideDone()
    {
        if (_friendChaseInstance != null)
            UiInstance.DestroyWidgetItem(_friendChaseInstance);
        _friendChaseInstance = null;
    }
}
