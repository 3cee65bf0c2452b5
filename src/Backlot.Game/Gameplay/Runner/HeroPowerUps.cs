/*
 * Applies the start and end of pickups to the hero. CollectPickup is the entry point and sends
 * each kind to its own method, with the on flag telling a start from an end. Both boosts go
 * through SetBoostState, which changes the camera, resets the vertical motion and then takes off
 * or drops. The coin jump has its own arc and camera, and gives way when a boost begins. Flight
 * state lives on hero and hero.Vertical, so the order of writes and reads there matters.
 */
using static Backlot.Game.MusicBehaviour;
using static Backlot.Game.PlayerController;

namespace Backlot.Game;

/// <summary>What power-ups do to the hero: boosts that fly him, the coin jump's arc, and their music and views.</summary>
public sealed class HeroPowerUps(PlayerController hero)
{
    private const float kNoCeiling = -1;

    /// <summary>Called when a timed pickup starts, is renewed or ends, and when an instant one is collected.</summary>
    public void CollectPickup(ePickups kind, bool on)
    {
        switch (kind)
        {
            case ePickups.Rocket:
                CollectRocket(on);
                // Written at the start and at the end, so a ceiling left by an earlier jump
                // doesn't outlast the pickup.
                hero.Vertical.m_TunnelHeight = kNoCeiling;
                SwitchMusic(eMusic.StarPower, on, HeroCollisions.Invincible ? eMusic.Invincible : eMusic.Game);
                break;
            case ePickups.BoostStart:
                CollectBoostStart(on);
                hero.Vertical.m_TunnelHeight = kNoCeiling;
                SwitchMusic(eMusic.StarPower, on, eMusic.Game);
                break;
            case ePickups.ScoreMultiplier:
                hero.CollectScoreMultiplier(on);
                // Its clock starts with the first goal.
                Pickups.PausePickup(ePickups.ScoreMultiplier, true);
                break;
            case ePickups.Invincibility or ePickups.DoubleJump:
                CollectInvincibilityDoubleJump();
                // The end sound is tied to the music: if another track has taken over by then, it
                // isn't played.
                if (SwitchMusic(eMusic.Invincible, on, eMusic.Game))
                    hero.m_InvicibilityEnd.PlayClip();
                break;
            case ePickups.CoinJump:
                CollectCoinJump(on);
                hero.Views.SetTunnelView(false);
                hero.Vertical.m_TunnelHeight = kNoCeiling;
                // Brings him to full speed at once, at both ends of the jump.
                hero.m_CurrentVelocity = hero.m_TargetVelocity;
                break;
            case ePickups.MysteryBox:
                hero.CollectMysteryBox();
                break;
            case ePickups.LetterPickup:
                hero.CollectLetterPickup();
                break;
            case ePickups.Token:
                hero.CollectToken();
                break;
            case ePickups.Gem:
                hero.CollectGem();
                break;
            case ePickups.GiftDice:
                hero.CollectGiftDice();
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
        // Music that another power-up has started since is left alone: invincibility that runs out
        // during StarPower changes nothing and returns false.
        var ending = !on && music.playing == track;
        if (on)
            music.PlayMusicNow(track);
        else if (ending)
            music.playing = afterwards;
        return ending;
    }

    public void CollectRocket(bool on)
    {
        hero.SpeedParticles(false);
        hero.InvokeTB(nameof(PlayerController.StartSkyCoinsParticles), 1, on);
        SetBoostState(on ? eBoostState.RocketBoost : eBoostState.None);
        // Cleared after SetBoostState, because TakeOff reads it to choose whether to play the
        // take-off.
        hero.Vertical.m_SkyCoinJumpState = false;
    }

    public void CollectBoostStart(bool on)
    {
        // A rocket picked up during the start boost has taken over the flight, so the end of the
        // start boost must not ground him.
        if (!on && hero.m_BoostState == eBoostState.RocketBoost)
            return;

        SetBoostState(on ? eBoostState.StartBoost : eBoostState.None);
        hero.Speed.BeginStartBoost();
        hero.InvokeTB(nameof(PlayerController.StartSkyCoinsParticles), 1, on);
        if (!on)
            SkyMite.Log($"[StartBoost]  Ended at: {hero.m_DistanceUnscaled} (Unscaled)");
    }

    public void SetBoostState(eBoostState state)
    {
        // Read before the state changes, to tell a take-off from a change of boost in mid-air.
        var wasBoosting = hero.Boosting;
        hero.m_BoostState = state;
        hero.YellowCard.Stop();
        if (hero.Boosting)
            BeginBoostView();
        else
            EndBoostView();

        hero.ClearControlStates();
        hero.Jumps.m_SlammingState = false;
        hero.Vertical.m_JumpVelocity = hero.GravityScale;
        // Must come before TakeOff, which compares this height with m_SkyCoins_Height.
        hero.Vertical.m_Boost_StartHeight = hero.m_TumoTransform.LocalPosition.Y;
        // Both pickups stand still during a flight and run on after it.
        Pickups.PausePickup(ePickups.DoubleJump, hero.Boosting);
        Pickups.PausePickup(ePickups.Invincibility, hero.Boosting);

        // From None to a boost he takes off, and into None he drops. From StartBoost to
        // RocketBoost he does neither, as he is flying already.
        if (!hero.Boosting)
            DropFromFlight();
        else if (!wasBoosting)
            TakeOff();
        hero.Vertical.m_Boost_JumpTimer = 0;
    }

    private void BeginBoostView()
    {
        MissionManager.Instance.StopTimedMission(Mission.EObjectiveType.k_runOnRooftops);
        if (hero.m_BoostState == eBoostState.StartBoost)
            hero.Speed.m_StartBoost_TargetVelocity = hero.m_BoostStartVelocity;
        hero.Views.SetCameraState(CameraNames.kFollowBoost, true);
        CameraController.Instance.CurrentBehaviour?.LoopShake = true;
        ShakeCamera();
        // Ends a coin jump without CollectCoinJump. When that is called later to end it, it finds
        // the flag down and plays no descent.
        hero.Vertical.m_CoinJumpState = hero.Vertical.m_CameraDrag = false;
    }

    private void EndBoostView()
    {
        MissionManager.Instance.StartTimedMission(Mission.EObjectiveType.k_runOnRooftops);
        // A hero who has stopped keeps the camera that he has.
        if (hero.m_State == eState.Running)
            hero.Views.SetCameraState(hero.m_CameraFollow, true);
    }

    /// <summary>The ball is what flies: the model is left where it kicked off.</summary>
    private void TakeOff()
    {
        hero.Vertical.ResetFlyingEnd();
        hero.m_TumoAnimationTransform?.SetParent(null);
        hero.Ball.TakeBall(true);
        BallController.Instance.FlyingKick();
        // This prefix makes SetJumping start a sky climb and SetDucking refuse, until
        // DropFromFlight chooses another.
        hero.AnimationPrefix = eAnimationPrefix.Wingsuit;
        hero.m_TumoAnimationManager?.Stop();
        // The take-off is left out when he is already climbing or starts above the sky coins; the
        // cycle queued below then follows directly.
        if (!hero.Vertical.m_SkyCoinJumpState && hero.Vertical.m_Boost_StartHeight <= hero.m_SkyCoins_Height)
            hero.PlayAnimationInstant(PlayerAnimations.EndlessTakeOff);
        hero.PlayAnimationQueued(PlayerAnimations.EndlessCycle);
    }

    private void DropFromFlight()
    {
        hero.ChoosePrefixByBall();
        hero.PlayAnimation(PlayerAnimations.EndlessJumpDescend);
        hero.Vertical.m_FlyingLand = true;
        hero.Vertical.m_SkyCoinJumpState = false;
    }

    public void CollectCoinJump(bool on)
    {
        // Read before the flag is overwritten below; the descent is played just for a jump that
        // was still on.
        var wasOn = hero.Vertical.m_CoinJumpState;
        hero.ClearControlStates();
        hero.Vertical.m_JumpVelocity = hero.GravityScale;
        hero.YellowCard.Stop();
        hero.Vertical.m_CoinJumpState = hero.Vertical.m_CameraDrag = on;

        if (on)
        {
            hero.Jumps.m_DuckingState = hero.Jumps.m_SlammingState = false;
            // The arc starts 1 below the pad, so a pad at 3 gives 2. Without a pad it starts at
            // his own height.
            hero.Vertical.m_CoinJumpStartY = HeroVerticalMotion.ActiveCoinJump?.ParentObject is { } pad
                ? pad.Transform.Position.Y - 1
                : hero.m_TumoTransform.LocalPosition.Y;
            hero.PlayAnimationInstant(PlayerAnimations.EndlessCoinJump);
            hero.Views.SetCameraState(CameraNames.kCoinJump, true);
        }
        else if (!hero.Boosting && hero.m_State == eState.Running)
        {
            if (wasOn)
                hero.PlayAnimation(PlayerAnimations.EndlessJumpDescend);
            // SetSlamming raises its flag before it ends the coin jump, so a slam passes false
            // here.
            hero.Views.SetCameraState(hero.m_CameraFollow, !hero.Jumps.m_SlammingState);
        }
    }

    public void CollectInvincibilityDoubleJump()
    {
        if (hero.OnFootOrBall)
            hero.PlayAnimation(PlayerAnimations.EndlessCycle);
    }

    public void CollectPointsLarge()
    {
        var amount = HeroPickups.LargePoints(Pickups);
        // The points are added while the arguments are worked out, so this line pays them as well
        // as showing them.
        HUDEndlessPage.Instance.SpawnHitText(hero.m_TumoTransform.Position, amount, GamePoints.AddPoints(amount));
        // Sets going the multiplier's clock, which CollectPickup stopped when the multiplier was
        // collected.
        Pickups.PausePickup(ePickups.ScoreMultiplier, false);
    }
}
