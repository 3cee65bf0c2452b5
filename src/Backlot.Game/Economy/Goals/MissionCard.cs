namespace Backlot.Game;

/// <summary>Shows one mission, and moves as its stack or page tells it to.</summary>
public sealed class MissionCard : Behaviour
{
    /// <summary>Fades the card.</summary>
    public required AlphaTween m_AlphaTween;

    /// <summary>Moves the card.</summary>
    public required PositionTween m_PositionTween;

    /// <summary>Turns the card.</summary>
    public required RotationTween m_RotationTween;

    /// <summary>Scales the card.</summary>
    public required ScaleTween m_ScaleTween;

    /// <summary>The body, which the tweens move and fade.</summary>
    public required Widget m_CardBase;

    /// <summary>The card's body, coloured by the mission's rarity.</summary>
    public required Sprite m_CardColourSprite;

    /// <summary>Colour of an ordinary mission's card.</summary>
    public Colour m_NormalColour = Colour.White;

    /// <summary>Colour of a rare mission's card.</summary>
    public Colour m_RareColour = Colour.White;

    /// <summary>Tells what the mission asks.</summary>
    public required Label m_GoalLabel;

    /// <summary>Shows the progress out of the target.</summary>
    public required Label m_ProgressLabel;

    /// <summary>Shows the mission's sprite.</summary>
    public required Sprite m_Sprite;

    /// <summary>One is shown for each point that the mission is worth.</summary>
    public SceneObject[] m_BallList = [];

    /// <summary>Shows the mission's level, or that it is rare.</summary>
    public required Label m_LevelLabel;

    /// <summary>Fills with the progress towards the target.</summary>
    public required ProgressBar m_ProgressBar;

    /// <summary>Skips the mission for its price; shown on the top card only.</summary>
    public required Button m_SkipButton;

    /// <summary>Shades a card that lies under others.</summary>
    public required Sprite m_Darken;

    /// <summary>The corner that marks a rare mission.</summary>
    public required SceneObject m_RareCorner;

    private Mission? m_Mission;

    public Mission? MissionData => m_Mission;

    /// <summary>Leaves the card transparent, for its entrance.</summary>
    public void Init(Mission mission, Action? onSkip, bool showComplete)
    {
        m_Mission = mission;
        int target = mission.GetScaledTarget(), points = mission.GetPoints();
        float counter = showComplete ? target : mission.CurrentCounter;
        m_GoalLabel.Text = mission.GetMissionText();
        m_ProgressLabel.Text = $"{((int)counter).Grouped()}/{target.Grouped()}";
        m_ProgressBar.Value = counter / target;
        foreach (var (i, ball) in m_BallList.Index())
            ball.SetActive(i < points);
        m_LevelLabel.Text = mission.IsRare ? Texts.Get(LocalisationEnum.Rare) : Texts.Get(LocalisationEnum.LvlNumber, points);
        UI.Instance.SetSprite(m_Sprite, mission.GetSpriteName());
        m_CardColourSprite.Colour = mission.IsRare ? m_RareColour : m_NormalColour;
        m_RareCorner.SetActive(mission.IsRare);
        m_SkipButton.Object.SetActive(!showComplete && onSkip is not null);
        m_SkipButton.Clicked = new EventList(onSkip);
        Darken(0);
        SetAlpha(0);
    }

    /// <summary>
    /// A card beneath shows only its rim under the top card; the rare corner stands out past the card's edge, so it
    /// would peek out from behind the card above.
    /// </summary>
    public void SetCardOnTop(bool onTop)
    {
        m_SkipButton.IsEnabled = onTop;
        m_ProgressBar.Object.SetActive(onTop);
        m_GoalLabel.Object.SetActive(onTop);
        m_RareCorner.SetActive(onTop && MissionData is { IsRare: true });
    }

    public void TweenPosition(Vector3 from, Vector3 to, float delay, Action? onComplete = null) =>
        Play(m_PositionTween, from, to, delay, onComplete);

    /// <summary>A negative start means the current alpha.</summary>
    public void TweenAlpha(float from, float to, float delay, Action? onComplete = null) =>
        Play(m_AlphaTween, from < 0 ? m_CardBase.Alpha : from, to, delay, onComplete);

    public void TweenRotation(float fromDegrees, float toDegrees, float delay, Action? onComplete = null) =>
        Play(m_RotationTween, new Vector3(0, 0, fromDegrees), new Vector3(0, 0, toDegrees), delay, onComplete);

    public void TweenScale(Vector2 from, Vector2 to, float delay, Action? onComplete = null) =>
        Play(m_ScaleTween, new Vector3(from.X, from.Y, 1), new Vector3(to.X, to.Y, 1), delay, onComplete);

    public void SetPosition(Vector3 position) => m_CardBase.Transform.LocalPosition = position;

    public Vector3 GetCardPos() => m_CardBase.Transform.LocalPosition;

    public void SetAlpha(float alpha) => m_CardBase.Alpha = alpha;

    public void Darken(float alpha) => m_Darken.Alpha = alpha;

    public void SetDepth(int depth) => Get<Panel>()?.Depth = depth;

    public SceneObject? GetPointBall() => Array.Find(m_BallList, ball => ball.Exists() && ball.ActiveSelf);

    public SceneObject? GetGem() => MissionData is { IsRare: true } ? m_RareCorner : null;

    private static void Play<T>(ValueTween<T> tween, T from, T to, float delay, Action? onComplete) where T : struct
    {
        (tween.From, tween.To, tween.Delay, tween.Finished) = (from, to, delay, new EventList(onComplete));
        tween.Restart();
    }
}
