using static Backlot.Game.MusicBehaviour;

namespace Backlot.Game;

// What pickups do to the hero, and his score multiplier.
public sealed partial class PlayerController
{
    private const float kNoCeiling = -1;

    private readonly HeroPickups m_Haul = new();

    public int MysteryBoxesCollected { get => m_Haul.MysteryBoxes; set => m_Haul.MysteryBoxes = value; }
    public int SuperMysteryBoxesCollected { get => m_Haul.SuperMysteryBoxes; set => m_Haul.SuperMysteryBoxes = value; }
    public int GiftBoxesCollected { get => m_Haul.GiftBoxes; set => m_Haul.GiftBoxes = value; }

    public bool FlyingPowerupOn => Vertical.CoinJumpState || Boosting;

    /// <summary>The multiplier that the player has earned for good.</summary>
    public int CurrentScoreMultiplierRaw
    {
        get => m_Haul.EarnedMultiplier;
        set
        {
            if (m_Haul.Earn(value, m_maxScoreMultiplier))
                ShowScoreMultiplier();
        }
    }

    public int CurrentScoreMultiplier => m_Haul.Multiplier;

    public bool SessionScoreBoostActive => m_Haul.SessionBoostActive;

    public void IncrementSessionScoreMultiplier(int inc) => m_Haul.AddSessionBoost(inc);

    public void ResetSessionScoreMultipler() => m_Haul.ResetSessionBoost();

    private void ShowScoreMultiplier() => HUDEndlessPage.Instance.UpdateScoreMultiplier(CurrentScoreMultiplier);

    /// <summary>Called when a timed pickup starts, is renewed or ends, and when an instant one is collected.</summary>
    public void CollectPickup(ePickups kind, bool on)
    {
        switch (kind)
        {
            case ePickups.Rocket:
                CollectRocket(on);
                Vertical.TunnelHeight = kNoCeiling;
                SwitchMusic(eMusic.StarPower, on, HeroCollisions.Invincible ? eMusic.Invincible : eMusic.Game);
                break;
            case ePickups.BoostStart:
                CollectBoostStart(on);
                Vertical.TunnelHeight = kNoCeiling;
                SwitchMusic(eMusic.StarPower, on, eMusic.Game);
                break;
            case ePickups.ScoreMultiplier:
                CollectScoreMultiplier(on);
                // Its clock starts with the first goal.
                Pickups.PausePickup(ePickups.ScoreMultiplier, true);
                break;
            case ePickups.Invincibility or ePickups.DoubleJump:
                CollectInvincibilityDoubleJump();
                if (SwitchMusic(eMusic.Invincible, on, eMusic.Game))
                    m_InvicibilityEnd.PlayClip();
                break;
            case ePickups.CoinJump:
                CollectCoinJump(on);
                SetTunnelView(false);
                Vertical.TunnelHeight = kNoCeiling;
                m_CurrentVelocity = m_TargetVelocity;
                break;
            case ePickups.MysteryBox:
                CollectMysteryBox();
                break;
            case ePickups.LetterPickup:
                CollectLetterPickup();
                break;
            case ePickups.Token:
                CollectToken();
                break;
            case ePickups.Gem:
                CollectGem();
                break;
            case ePickups.GiftDice:
                CollectGiftDice();
                break;
            case ePickups.PointsLarge:
                CollectPointsLarge();
                break;
        }
    }

    /// <summary>Starts a power-up's music, or ends it if it is still the one playing. True when it was ended.</summary>
    private static bool SwitchMusic(eMusic track, bool on, eMusic afterwards)
    {
        var music = MusicBehaviour.Instance;
        var ending = !on && music.playing == track;
        if (on)
            music.PlayMusicNow(track);
        else if (ending)
            music.playing = afterwards;
        return ending;
    }

    public void CollectRocket(bool on)
    {
        SpeedParticles(false);
        this.InvokeTB(nameof(StartSkyCoinsParticles), 1, on);
        SetBoostState(on ? eBoostState.RocketBoost : eBoostState.None);
        Vertical.SkyCoinJumpState = false;
    }

    public void CollectBoostStart(bool on)
    {
        if (!on && m_BoostState == eBoostState.RocketBoost)
            return;

        SetBoostState(on ? eBoostState.StartBoost : eBoostState.None);
        m_StartBoost_TargetVelocity = m_StartBoostPeakVelocity;
        m_StartBoost_CurrentAcceleration = m_StartBoostAcceleration;
        m_StartBoost_CurrentDecceleration = m_StartBoostDeceleration;
        this.InvokeTB(nameof(StartSkyCoinsParticles), 1, on);
        if (!on)
            SkyMite.Log($"[StartBoost]  Ended at: {m_DistanceUnscaled} (Unscaled)");
    }

    public void SetBoostState(eBoostState state)
    {
        var wasBoosting = Boosting;
        m_BoostState = state;
        StopWardenChase();
        if (Boosting)
            BeginBoostView();
        else
            EndBoostView();

        ClearControlStates();
        Jumps.Slamming = false;
        Vertical.JumpVelocity = GravityScale;
        Vertical.BoostStartHeight = m_TumoTransform.LocalPosition.Y;
        Pickups.PausePickup(ePickups.DoubleJump, Boosting);
        Pickups.PausePickup(ePickups.Invincibility, Boosting);

        if (!Boosting)
            DropFromFlight();
        else if (!wasBoosting)
            TakeOff();
        Vertical.BoostJumpTimer = 0;
    }

    private void BeginBoostView()
    {
        MissionManager.Instance.StopTimedMission(Mission.EObjectiveType.k_runOnRooftops);
        if (m_BoostState == eBoostState.StartBoost)
            m_StartBoost_TargetVelocity = m_BoostStartVelocity;
        SetCameraState(CameraNames.kFollowBoost, true);
        CameraController.Instance.CurrentBehaviour?.LoopShake = true;
        ShakeCamera();
        Vertical.CoinJumpState = Vertical.CameraDrag = false;
    }

    private void EndBoostView()
    {
        MissionManager.Instance.StartTimedMission(Mission.EObjectiveType.k_runOnRooftops);
        if (m_State == eState.Running)
            SetCameraState(m_CameraFollow, true);
    }

    /// <summary>The ball is what flies: the model is left where it kicked off.</summary>
    private void TakeOff()
    {
        ResetFlyingEnd();
        m_TumoAnimationTransform?.SetParent(null);
        TakeBall(true);
        BallController.Instance.FlyingKick();
        AnimationPrefix = eAnimationPrefix.Wingsuit;
        m_TumoAnimationManager?.Stop();
        if (!Vertical.SkyCoinJumpState && Vertical.BoostStartHeight <= m_SkyCoins_Height)
            PlayAnimationInstant(PlayerAnimations.EndlessTakeOff);
        PlayAnimationQueued(PlayerAnimations.EndlessCycle);
    }

    private void DropFromFlight()
    {
        ChoosePrefixByBall();
        PlayAnimation(PlayerAnimations.EndlessJumpDescend);
        Vertical.FlyingLand = true;
        Vertical.SkyCoinJumpState = false;
    }

    public void CollectScoreMultiplier(bool on)
    {
        m_Haul.SetMultiplierPickup(on);
        ShowScoreMultiplier();
    }

    public void CollectCoinJump(bool on)
    {
        var wasOn = Vertical.CoinJumpState;
        ClearControlStates();
        Vertical.JumpVelocity = GravityScale;
        StopWardenChase();
        Vertical.CoinJumpState = Vertical.CameraDrag = on;

        if (on)
        {
            Jumps.Ducking = Jumps.Slamming = false;
            Vertical.CoinJumpStartY =
                HeroVerticalMotion.ActiveCoinJump?.ParentObject is { } pad ? pad.Transform.Position.Y - 1 : m_TumoTransform.LocalPosition.Y;
            PlayAnimationInstant(PlayerAnimations.EndlessCoinJump);
            SetCameraState(CameraNames.kCoinJump, true);
        }
        else if (!Boosting && m_State == eState.Running)
        {
            if (wasOn)
                PlayAnimation(PlayerAnimations.EndlessJumpDescend);
            SetCameraState(m_CameraFollow, !Jumps.Slamming);
        }
    }

    public void CollectInvincibilityDoubleJump()
    {
        if (OnFootOrBall)
            PlayAnimation(PlayerAnimations.EndlessCycle);
    }

    public void CollectPointsLarge()
    {
        var amount = HeroPickups.LargePoints(Pickups);
        HUDEndlessPage.Instance.SpawnHitText(m_TumoTransform.Position, amount, GamePoints.AddPoints(amount));
        Pickups.PausePickup(ePickups.ScoreMultiplier, false);
    }

    public void CollectToken() => HeroPickups.CollectToken();

    public void CollectGem() => HeroPickups.CollectGem();

    public void CollectMysteryBox() => MysteryBoxesCollected++;

    public void AddSuperMysteryBox()
    {
        SuperMysteryBoxesCollected++;
        MysteryBoxesCollected++;
    }

    public void CollectGiftDice() => GiftBoxesCollected++;

    public void CollectLetterPickup() => LetterPickupManager.Instance.LetterCollected();

    public void AddTokens(int count, bool checkUnlocks) => HeroPickups.AddTokens(count, checkUnlocks);
}
