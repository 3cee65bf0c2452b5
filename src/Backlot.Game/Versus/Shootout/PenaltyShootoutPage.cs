namespace Backlot.Game;

/// <summary>Turns mystery boxes into kicks at a goal full of prizes.</summary>
public sealed partial class PenaltyShootoutPage : UISingletonScreen<PenaltyShootoutPage>
{
    /// <summary>The store front of the shoot-out's prizes.</summary>
    public const string STORE_FRONT_DEFAULT = "PenaltyRewards";

    /// <summary>Name of the kick's cut-scene.</summary>
    public const string CUTSCENE_NAME = "PenaltyShootoutCutscene";

    /// <summary>The effect of the ball bursting in the goal.</summary>
    public const string kBurstParticles = "BallExplodeParticles";

    /// <summary>How far along x behind its target point a slot's icon stands, and the ball ends.</summary>
    public const float kIconDepth = 1;

    /// <summary>Scale of a prize's icon at rest.</summary>
    public const float kIconScale = 0.6f;

    /// <summary>The page's inner panel, whose name is the screen's.</summary>
    public required Transform p_InternalPanel;

    /// <summary>The panel that collects a prize.</summary>
    public required Transform p_ClaimPanel;

    /// <summary>Fades the page in before each kick.</summary>
    public required AlphaTween p_MainAlpha;

    /// <summary>Brings on the prompt that invites the tap.</summary>
    public required Tweener p_TweenKick;

    /// <summary>Takes a tap anywhere as a kick.</summary>
    public required EventTrigger p_ClickListener;

    /// <summary>Holds the way to collect the prize.</summary>
    public required SceneObject p_ClaimObject;

    /// <summary>Collects the prize.</summary>
    public required Button p_ClaimButton;

    /// <summary>Tells what was won.</summary>
    public required Label p_ClaimLabel;

    /// <summary>The pitch with everything on it, shown while the page is open.</summary>
    public required SceneObject p_Set;

    /// <summary>Where the hero stands to kick.</summary>
    public required Transform p_HeroPosition;

    /// <summary>Holds the ball while the page is open. The cut-scene moves it to the end of its path, then jumps back.</summary>
    public required Transform p_BallParent;

    /// <summary>The ends of that path, which must differ in x.</summary>
    public required Transform p_ShotPosition, p_BallAnimEnd;

    /// <summary>The goal's slots of prizes.</summary>
    public required GoalSlot[] p_Slots;

    /// <summary>The target point of each slot.</summary>
    public required Transform[] p_GoalPositions;

    /// <summary>The frame on the highlighted slot, and the two fainter ones that trail it.</summary>
    public required Widget p_Reticule1, p_Reticule2, p_Reticule3;

    /// <summary>Seconds that the highlight rests on a slot at full speed.</summary>
    public float p_CycleSpeed = 2.5f;

    /// <summary>Tick of the aim moving from slot to slot.</summary>
    public AudioPoolClip p_CycleAudio = new();

    /// <summary>Draws the slots' labels over the main camera's picture.</summary>
    public required SceneObject p_SpecialCamera;

    /// <summary>Draws the prize that was won over the page.</summary>
    public required SceneObject p_PickupPopupCamera;

    /// <summary>The large models of the prize that was won.</summary>
    public required SceneObject p_ModelCoins, p_ModelGems, p_ModelStartBoost, p_ModelScoreBoost;

    /// <summary>Templates of the slots' icons, each with two scale tweens: the highlight's, then the kick's.</summary>
    public required SceneObject p_GoalCoins, p_GoalGems, p_GoalStartBoost, p_GoalScoreBoost;

    private readonly State m_State_PageOpen, m_State_Readying, m_State_Cycling, m_State_Kicking, m_State_Reward;
    private State? m_State;
    private BackButtonCallback? m_BackButtonCallback;
    private int m_ReticuleElementIndex;
    private Transform? p_GoalPosition;
    private (Vector3 Position, Quaternion Rotation) m_HeroHome;

    public PenaltyShootoutPage()
    {
        m_State_PageOpen = new State_PageOpen(this);
        m_State_Readying = new State_Readying(this);
        m_State_Cycling = new State_Cycling(this);
        m_State_Kicking = new State_Kicking(this);
        m_State_Reward = new State_Reward(this);
    }

    public delegate void BackButtonCallback();

    public GoalSlot HighlightedSlot => p_Slots[m_ReticuleElementIndex];

    protected override string m_ScreenName => Panels.kInnerPenaltyShootout;

    private static PlayerController Hero => PlayerController.Instance;
    private static BallController Ball => BallController.Instance;

    public override void ShowMenu()
    {
        CutsceneManager.Instance.StopCutscene();
        SkyMite.LogError($"SHOWMENU : {STORE_FRONT_DEFAULT}");
        if (!UnpackageRewards(STORE_FRONT_DEFAULT))
            return;

        // The screen that this one covers may pose the hero as it hides, so it has to go first.
        base.ShowMenu();
        CameraController.Instance.BeginUse(CameraNames.kFollowPenalty, true);
        EnterSet();
        ChangeState(m_State_PageOpen);
        p_ClaimPanel.Object.SetActive(true);
    }

    public override void HideMenu()
    {
        ChangeState(null);
        m_State_Reward.EndState();
        ClearActions();
        p_TweenKick.ResetToStart();
        p_TweenKick.Enabled = false;
        CameraController.Instance.BeginUse(CameraNames.kFollowCutsceneStatic, true);
        m_CurrentStoreFront = "";
        p_ClaimPanel.Object.SetActive(false);
        CutsceneManager.Instance.StopCutscene();
        LeaveSet();
        Hero.PlayAnimationInstant(PlayerAnimations.FrontEndIdle);
        base.HideMenu();
    }

    public override void BackButton() => m_BackButtonCallback?.Invoke();

    public void ChangeState(State? next)
    {
        var previous = m_State;
        m_State = next;
        previous?.EndState();
        m_State?.BeginState();
    }

    public void PositionReticule(Widget reticule, GoalSlot slot) => reticule.Transform.Position = slot.p_Transform.Position;

    protected override void OnStart()
    {
        (p_GoalsLookup[kCoinIcon], p_GoalsLookup[kGemIcon]) = (p_GoalCoins, p_GoalGems);
        (p_GoalsLookup[kStartBoostIcon], p_GoalsLookup[kScoreBoostIcon]) = (p_GoalStartBoost, p_GoalScoreBoost);
        base.OnStart();
    }

    protected override void Tick() => m_State?.Tick();

    protected override void LateTick() => m_State?.LateTick();

    private static void RestBall()
    {
        Ball.Transform.LocalPosition = Vector3.Zero;
        Ball.trailRender.Clear();
    }

    private void ClearActions()
    {
        p_ClickListener.Clicked.Clear();
        p_ClaimButton.Clicked.Clear();
        m_BackButtonCallback = null;
    }

    private void EnterSet()
    {
        if (!p_Set.ActiveSelf)
            m_HeroHome = (Hero.m_TumoTransformRoot.Position, Hero.m_TumoTransformRoot.Rotation);
        p_Set.SetActive(true);
        Hero.AnimationPrefix = PlayerController.eAnimationPrefix.UI;
        Hero.SetInitialPositionAndRotation(p_HeroPosition.Position, p_HeroPosition.Rotation);
        (p_BallParent.Position, p_BallParent.LocalScale) = (p_ShotPosition.Position, Vector3.One);
        Generic.ObjectAttach(Ball.Transform, p_BallParent);
        Ball.trailRender.Enabled = true;
    }

    private void LeaveSet()
    {
        if (!p_Set.ActiveSelf)
            return;
        Hero.TakeBall(true);
        Hero.SetInitialPositionAndRotation(m_HeroHome.Position, m_HeroHome.Rotation);
        p_Set.SetActive(false);
        CameraController.Instance.FrontEndBehaviour.CamersShake = true;
    }

    /// <summary>One part of the goal's mouth, and the prize in it.</summary>
    public sealed class GoalSlot
    {
        /// <summary>Where the slot's prize stands in the goal.</summary>
        public required Transform p_Transform;

        /// <summary>Shows how many of the prize the slot gives.</summary>
        public required Label p_Label;

        /// <summary>The sprite of the prize's kind.</summary>
        [NotCloned] public string? p_IconName;

        [NotCloned] public SceneObject? p_icon3D;
        [NotCloned] public StoreItem? m_reward;

        public ScaleTween? HighlightTween => IconTween(0);
        public ScaleTween? KickTween => IconTween(1);

        public void DestroyIcon()
        {
            p_icon3D.OrNull()?.Destroy();
            p_icon3D = null;
        }

        private ScaleTween? IconTween(int index) => p_icon3D.OrNull()?.GetAll<ScaleTween>().ElementAtOrDefault(index);
    }
}
