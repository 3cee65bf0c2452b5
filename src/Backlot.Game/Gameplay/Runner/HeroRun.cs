/*
 * Takes the hero through the stages of a run by setting state on him and his parts and telling the
 * track, cameras, HUD and missions. Placements end in SetInitialPositionAndRotation, which also
 * wipes lane changes, slams and flight. Death ends the run and then offers a revive or, late in a
 * tournament, closes the match. After a revive, StartTumoRecovery stops time and
 * ClearTheWayWhenDue, polled on the unscaled clock, clears the track ahead. In the tutorial,
 * TriggerRespawn records a point and Respawn returns him to it.
 */
using static Backlot.Game.PlayerController;

namespace Backlot.Game;

/// <summary>The hero's run from placement and start, through a fall, to a revive, a respawn or the end.</summary>
public sealed class HeroRun(PlayerController hero)
{
    private const float kMaxRespawnDistanceUnscaled = 200;

    /// <summary>A fall with no more seconds than this on the match clock isn't worth a revive.</summary>
    private const float kLastChanceSeconds = 3;

    /// <summary>
    /// A negative distance stands for no point; HasRespawnPoint tests the unscaled one.
    /// </summary>
    private float m_RespawnDistanceUnscaled = -1, m_RespawnDistanceScaled = -1;
    private Vector3 m_RespawnPoint = -Vector3.One;

    /// <summary>When, on the unscaled clock, the way ahead of a revived hero is cleared.</summary>
    private float m_HideItemsTime = float.MaxValue;

    private static EndlessTrackController Track => GameController.Instance.endlessController;

    /// <summary>Clears the way ahead of a revived hero once the smoke is up.</summary>
    public void ClearTheWayWhenDue()
    {
        // The unscaled clock is needed because Time.Scale is 0 under the smoke. With
        // float.MaxValue nothing is due.
        if (Time.UnscaledNow <= m_HideItemsTime)
            return;
        HideLaneItems();
        m_HideItemsTime = float.MaxValue;
    }

    public void SetPositionAndOrientation(Vector3 position, bool stopCharacter)
    {
        if (stopCharacter)
            hero.SetState(eState.Stopped);
        PlaceOnLane(position);
        hero.Vertical.UpdateVerticalMotion();
        FollowManager.Instance.ResetMovement();
    }

    private void PlaceOnLane(Vector3 position)
    {
        // With all three equal, no part of an old switch is left to blend from.
        hero.m_CurrentLanePosition = hero.m_NextLanePosition = hero.m_InterpolatedLanePosition = position;
        SetInitialPositionAndRotation(position, Quaternion.Identity);
    }

    public void SetInitialPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // A jump or a lean may have moved the model away from its root, so its local offset goes
        // before the root is placed.
        hero.m_TumoTransform.LocalPosition = Vector3.Zero;
        hero.m_TumoTransform.LocalRotation = Quaternion.Identity;
        ReadOnlySpan<Transform> parts = [hero.m_TumoTransformRoot, hero.m_TumoCollisionTransform, hero.m_FloorTransform];
        foreach (var part in parts)
            (part.Position, part.Rotation) = (position, rotation);
        hero.m_FloorTransform.Object.SetActive(true);
        hero.m_BobShadow.SetActive(true);

        hero.Vertical.Place(position);
        // This ends a switch but doesn't move the lane positions; a caller who changes lane sets
        // them itself, as PlaceOnLane does.
        hero.Lanes.ClearLaneChange();
        hero.Lanes.m_TumoLaneSwitchOrientation = Quaternion.Identity;
        hero.m_OnGround = true;
        hero.Jumps.m_SlammingState = false;
        hero.Vertical.ResetFlyingEnd();
        hero.ForgetColliders();
    }

    public void NewGame()
    {
        hero.m_Haul.BeginRun();
        hero.ResetVelocity();
        hero.ResetDistance();
        hero.m_ControlState = PlayerController.eControlState.Normal;
    }

    public void StartRunning()
    {
        hero.Speed.RefreshConfig();
        hero.SetState(eState.Running);
        // A start under a boost leaves the tutorial flag and the menu as they are.
        if (!hero.Boosting)
        {
            hero.m_TutorialState = !GameController.Instance.tutorialComplete;
            HUDEndlessPage.Instance.ShowMenu();
        }

        MissionManager.Instance.StartTimedMission(Mission.EObjectiveType.k_runInSameLane);
        hero.Ball.PickupBall(true);
        hero.YellowCard.Stop();
        Warden.Instance.WardenEnd(false);
        hero.ShowScoreMultiplier();
        CharacterManager.Instance.ResetFace();
    }

    public void StartRunningStartDelay()
    {
        hero.SetState(eState.Running);
        hero.Views.SetCameraState(CameraNames.kFollowThemeStart, false);
        // Lifts him straight away, past SetJumping, so the intro's leap doesn't count towards the
        // jump mission.
        hero.Vertical.m_JumpVelocity = hero.m_ThemeIntroJumpForce;
        hero.CallLater(nameof(PlayerController.StartRunningCameraChange), 2);
    }

    public void Death()
    {
        CameraController.Instance.ClearCameraBehaviour();
        CameraController.Instance.BeginUse(CameraNames.kSaveMe, false);
        // Read now, because ClearTheStage puts the hero back at the origin.
        var fellAt = hero.m_TumoTransformRoot.Position.Z;
        ClearTheStage();
        // Back to where he fell, but on the middle line and at height 0, turned half round.
        SetInitialPositionAndRotation(new Vector3(0, 0, fellAt), Quaternion.Euler(0, 180, 0));
        hero.AnimationPrefix = eAnimationPrefix.UI;
        hero.PlayAnimationInstant(PlayerAnimations.HighScoreEndRun);
        hero.m_HurtEffect?.Play();

        // With 2.5 seconds left the match ends here, and with 3.5 a revive is offered.
        // EndTournament makes its own call to GameController's Death, hence the return.
        if (GameController.Instance.tournamentMode && MatchManager.Instance.TimeRemaining <= kLastChanceSeconds)
        {
            EndTournament();
            return;
        }

        GameController.Instance.Death();
        HUDEndlessPage.Instance.HideMenu();
        SaveMeScreen.Instance.ShowMenu();
    }

    public void EndTournament()
    {
        ClearTheStage();
        GameController.Instance.Death();
        UIScreenBase.ClearStack(true);
        UI.Instance.SetupEndGameFlow();
    }

    private void ClearTheStage()
    {
        Track.SetActiveTracksVisible(false);
        ReticuleController.Instance.Object.SetActive(false);
        EndGame();
    }

    public void EndGame()
    {
        hero.Ball.TakeBall(true);
        PickupSpawner.Instance.StopAllPickups();
        hero.Speed.StopSlowDown();
        m_HideItemsTime = float.MaxValue;
        hero.m_CurrentVelocity = 0;
        // The run may end while the recovery holds time at 0.
        Time.Scale = 1;
        // The boosts ask for this call with a delay, so one may still be waiting. It is dropped
        // first, then the particles are put out directly.
        hero.CancelInvokeTB(nameof(PlayerController.StartSkyCoinsParticles));
        hero.StartSkyCoinsParticles(false);
        hero.SpeedParticles(false);
        Warden.Instance.WardenEnd(false);
        hero.SetState(eState.Stopped);
        TumoVideoRecorder.StopRecording(null);
        HUDEndlessPage.Instance.EndGame();
        SetInitialPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        MissionManager.Instance.StopTimedMission(Mission.EObjectiveType.k_runInSameLane);
        MissionManager.Instance.StopTimedMission(Mission.EObjectiveType.k_runOnRooftops);
    }

    public void SaveMeResumeGame()
    {
        Track.SetActiveTracksVisible(true);
        // EndGame left him at 0. A target of 20 and a factor of 0.5 start him again at 10.
        hero.m_CurrentVelocity = hero.m_TargetVelocity * hero.m_VelocityCollisionFactor;
        hero.Views.ResetCamera();
        hero.RestartCycle();
        HUDEndlessPage.Instance.ShowMenu();
        SetInitialPositionAndRotation(hero.m_TumoTransformRoot.Position, hero.m_TumoTransformRoot.Rotation);
        CameraController.Instance.mainCamera.Object.SetActive(true);
        hero.SetState(eState.Running);
        Pickups.PausePickups(false, true);
        CharacterManager.Instance.ResetFace();
    }

    /// <summary>Stops time behind a puff of smoke, under cover of which the way ahead is cleared.</summary>
    public void StartTumoRecovery()
    {
        hero.Contacts.m_RecoveryTime = hero.m_HideParticleFillScreenTime;
        // Set from the unscaled clock, since the scaled one stops on the next line.
        m_HideItemsTime = Time.UnscaledNow + hero.m_HideParticleFillScreenTime;
        Time.Scale = 0;
        UI.Instance.DisplayPanel(Panels.kSmokescreen, true);
        hero.CallLater(nameof(PlayerController.EndTumoRecovery), 2);
    }

    public void CancelTumoRecorvery()
    {
        // Both things that StartTumoRecovery left pending are dropped, the delayed call and the
        // clearing of the track.
        hero.CancelCalls(nameof(PlayerController.EndTumoRecovery));
        m_HideItemsTime = float.MaxValue;
    }

    private void HideLaneItems()
    {
        // The player may have paused while the smoke was up.
        if (!PauseMenu.Instance.IsActive)
            Time.Scale = 1;
        // The first figure is the speed he resumes with, so it grows with the run's pace.
        Track.DestroyLaneItems(hero.m_TargetVelocity * hero.m_VelocityCollisionFactor, float.MaxValue, 0,
            DestroyViewsOperation.DestroyType.ShieldCollision, TrackLayer.RangeType.Partial);
    }

    public void TriggerRespawn(Collider? collider)
    {
        // The next lesson's point is reached only once the kick lesson has had its goal: run past, it goes again.
        if (collider is not null && hero.m_TutorialState && UI.Instance.LessonWantsGoal && HasRespawnPoint())
        {
            Respawn();
            return;
        }
        m_RespawnDistanceUnscaled = hero.m_DistanceUnscaled;
        m_RespawnDistanceScaled = hero.m_Distance;
        // Without a collider, or with no respawn view among its parents, the point is the origin.
        m_RespawnPoint = collider?.Object.GetInParents<RespawnTriggerTrackView>()?.GetRespawnPoint() ?? Vector3.Zero;
    }

    /// <summary>
    /// The point must be set, and no more than 200 ahead: for a point at 500, a hero at 320 passes
    /// this test and one at 250 doesn't. A point behind him gives a negative gap, which passes too.
    /// </summary>
    public bool HasRespawnPoint() =>
        m_RespawnDistanceUnscaled >= 0
        && m_RespawnDistanceUnscaled - hero.m_DistanceUnscaled <= kMaxRespawnDistanceUnscaled
        && m_RespawnDistanceScaled >= hero.m_DistanceUnscaled - Track.FindLengthFromTumoToStartOfActiveTracks();

    public void ClearRespawnPoint()
    {
        m_RespawnDistanceUnscaled = m_RespawnDistanceScaled = -1;
        m_RespawnPoint = -Vector3.One;
    }

    /// <summary>A hit in the tutorial sends the hero back to try the lesson again.</summary>
    public void Respawn()
    {
        GamePoints.Reset();
        // With no usable point, the distances he has now are recorded with the origin, so the
        // placement has something to go to.
        if (!HasRespawnPoint())
            TriggerRespawn(null);

        // Before the placement, whose run cycle is chosen by whether he has the ball.
        hero.Ball.TakeBall(true);
        SetToRespawnPoint();
        UI.Instance.HideMiscPanels();
        UI.Instance.DisplayPanel(Panels.kFlash, true);
        UI.Instance.TutorialRetry();
        Warden.Instance.WardenEnd(false);
    }

    /// <summary>
    /// Needs a recorded point: after ClearRespawnPoint it would set both distances to -1.
    /// </summary>
    public void SetToRespawnPoint()
    {
        GameController.Instance.ResetLaneItemsNextFixedUpdate();
        TrackParticleMgr.Instance.StopAllParticles();
        hero.ClearControlStates();
        // Both distances go back with him, so the stretch he failed isn't counted twice.
        hero.m_Distance = m_RespawnDistanceScaled;
        hero.m_DistanceUnscaled = m_RespawnDistanceUnscaled;
        PlaceOnLane(m_RespawnPoint);
        FollowManager.Instance.ResetMovement();
        hero.RestartCycle();
    }
}
