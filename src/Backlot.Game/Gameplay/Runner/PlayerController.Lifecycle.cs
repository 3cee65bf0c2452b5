/*
 * Takes the hero through a run and its interruptions. NewGame resets what the run counts,
 * StartRunning sets him going, and Death ends the run and then opens either the save-me screen or
 * the tournament's end flow. After a save, SaveMeResumeGame starts him again, while
 * StartTumoRecovery stops time until HideLaneItems has the way ahead cleared. Respawn is the
 * tutorial's own way back and uses the distances and point that TriggerRespawn stored. These paths
 * share SetInitialPositionAndRotation, which also wipes the jump, slam and lane-change state, so a
 * placement never carries an old move along.
 */
namespace Backlot.Game;

// Placing the hero, and his run from start through fall to revive or respawn.
public sealed partial class PlayerController
{
    private const float kMaxRespawnDistanceUnscaled = 200;

    /// <summary>A fall with no more seconds than this on the match clock isn't worth a revive.</summary>
    private const float kLastChanceSeconds = 3;

    /// <summary>
    /// Both distances are -1 while no respawn point is held. Zero is a valid distance, because
    /// HasRespawnPoint tests for &gt;= 0.
    /// </summary>
    private float m_RespawnDistanceUnscaled = -1, m_RespawnDistanceScaled = -1;
    private Vector3 m_RespawnPoint = -Vector3.One;

    /// <summary>When, on the unscaled clock, the way ahead of a revived hero is cleared.</summary>
    private float m_HideItemsTime = float.MaxValue;

    /// <summary>
    /// A value that doesn't exist is logged and dropped, so the collider set earlier stays in
    /// force.
    /// </summary>
    public Collider? DefaultTutorialCollier
    {
        get;
        set
        {
            if (value.Exists())
                field = value;
            else
                SkyMite.LogError("Unable to set default tutorial collider as null.");
        }
    }

    private static EndlessTrackController Track => GameController.Instance.endlessController;

    public void SetPositionAndOrientation(Vector3 position, bool stopCharacter)
    {
        if (stopCharacter)
            SetState(eState.Stopped);
        PlaceOnLane(position);
        UpdateVerticalMotion();
        FollowManager.Instance.ResetMovement();
    }

    /// <summary>
    /// Sets the current, next and interpolated lane positions to one value, so that no leftover
    /// difference between them reads as a lane change under way.
    /// </summary>
    private void PlaceOnLane(Vector3 position)
    {
        m_CurrentLanePosition = m_NextLanePosition = m_InterpolatedLanePosition = position;
        SetInitialPositionAndRotation(position, Quaternion.Identity);
    }

    /// <summary>
    /// Puts the root, collision and floor transforms at the world position and zeroes the hero's
    /// local offset, so he stands exactly on them. The lane positions aren't assigned here; a
    /// caller that needs them to agree goes through PlaceOnLane.
    /// </summary>
    public void SetInitialPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        m_TumoPos = m_TumoTransform.LocalPosition = Vector3.Zero;
        m_TumoTransform.LocalRotation = Quaternion.Identity;
        foreach (var part in (ReadOnlySpan<Transform>)[m_TumoTransformRoot, m_TumoCollisionTransform, m_FloorTransform])
            (part.Position, part.Rotation) = (position, rotation);
        m_FloorTransform.Object.SetActive(true);
        m_BobShadow.SetActive(true);

        m_CameraHeight = 0;
        // The old collision position moves too, so the jump from the former place isn't taken for
        // distance travelled.
        FloorPosition = m_OldCollisionTransform = position;
        ClearLaneChange();
        m_TumoLaneSwitchOrientation = Quaternion.Identity;
        m_OnGround = true;
        m_SlammingState = false;
        m_JumpVelocity = GravityScale;
        m_TunnelHeight = m_TunnelMaxHeight;
        ResetFlyingEnd();
        ForgetColliders();
    }

    public void NewGame()
    {
        m_Haul.BeginRun();
        ResetVelocity();
        ResetDistance();
        m_ControlState = eControlState.Normal;
    }

    /// <summary>
    /// Tutorial state and HUD are left alone while a boost is on. Otherwise the lesson is on
    /// exactly when the tutorial hasn't been completed.
    /// </summary>
    public void StartRunning()
    {
        RefreshConfig();
        SetState(eState.Running);
        if (!Boosting)
        {
            m_TutorialState = !GameController.Instance.tutorialComplete;
            HUDEndlessPage.Instance.ShowMenu();
        }

        MissionManager.Instance.StartTimedMission(Mission.EObjectiveType.k_runInSameLane);
        PickupBall(true);
        StopWardenChase();
        Warden.Instance.WardenEnd(false);
        ShowScoreMultiplier();
        CharacterManager.Instance.ResetFace();
    }

    public void StartRunningStartDelay()
    {
        SetState(eState.Running);
        SetCameraState(CameraNames.kFollowThemeStart, false);
        // Set after the switch to Running, so that the intro's leap is the last word on his
        // vertical speed. The follow camera comes back later, through StartRunningCameraChange.
        m_JumpVelocity = m_ThemeIntroJumpForce;
        CallLater(nameof(StartRunningCameraChange), 2);
    }

    public void StartRunningCameraChange() => SetCameraState(m_CameraFollow, false);

    /// <summary>
    /// The theme is the second entry of the context; with a count of 0 or 1 the answer is null.
    /// </summary>
    public static string? GetCutsceneTheme(Context context) => context.count >= 2 ? context[1] : null;

    public void Death()
    {
        CameraController.Instance.ClearCameraBehaviour();
        CameraController.Instance.BeginUse(CameraNames.kSaveMe, false);
        // Read before ClearTheStage, because EndGame moves the hero to the origin. A fall at Z =
        // 340 thus puts him at (0, 0, 340), turned by 180 degrees.
        var fellAt = m_TumoTransformRoot.Position.Z;
        ClearTheStage();
        SetInitialPositionAndRotation(new Vector3(0, 0, fellAt), Quaternion.Euler(0, 180, 0));
        AnimationPrefix = eAnimationPrefix.UI;
        PlayAnimationInstant(PlayerAnimations.HighScoreEndRun);
        m_HurtEffect?.Play();

        // With 3 seconds or fewer left the save-me offer is skipped. The early return also keeps
        // GameController's Death from being called twice, as EndTournament calls it itself.
        if (GameController.Instance.tournamentMode && MatchManager.Instance.TimeRemaining <= kLastChanceSeconds)
        {
            EndTournament();
            return;
        }

        GameController.Instance.Death();
        HUDEndlessPage.Instance.HideMenu();
        SaveMeScreen.Instance.ShowMenu();
    }

    /// <summary>
    /// Clears the stage itself, since it can be called without Death. When it does come from Death,
    /// the second clearing does the same work again and leaves the hero at the origin.
    /// </summary>
    public void EndTournament()
    {
        ClearTheStage();
        GameController.Instance.Death();
        UIScreenBase.ClearStack(true);
        UI.Instance.SetupEndGameFlow();
    }

    /// <summary>
    /// The hidden tracks stay hidden until something shows them again, as SaveMeResumeGame does.
    /// </summary>
    private void ClearTheStage()
    {
        Track.SetActiveTracksVisible(false);
        ReticuleController.Instance.Object.SetActive(false);
        EndGame();
    }

    public void EndGame()
    {
        TakeBall(true);
        PickupSpawner.Instance.StopAllPickups();
        m_SlowDownTime = 0;
        // The largest float stands for "no clearing due", which drops a recovery that was still
        // waiting.
        m_HideItemsTime = float.MaxValue;
        m_CurrentVelocity = 0;
        // StartTumoRecovery may have left the scale at 0, which would freeze whatever follows the
        // run.
        Time.Scale = 1;
        // The pending call goes first; otherwise it could switch the emitter again after the line
        // below has stopped it.
        this.CancelInvokeTB(nameof(StartSkyCoinsParticles));
        StartSkyCoinsParticles(false);
        SpeedParticles(false);
        Warden.Instance.WardenEnd(false);
        SetState(eState.Stopped);
        TumoVideoRecorder.StopRecording(null);
        HUDEndlessPage.Instance.EndGame();
        SetInitialPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        MissionManager.Instance.StopTimedMission(Mission.EObjectiveType.k_runInSameLane);
        MissionManager.Instance.StopTimedMission(Mission.EObjectiveType.k_runOnRooftops);
    }

    /// <summary>
    /// Picks up at a fraction of the target speed: a target of 20 and a factor of 0.5 give 10.
    /// RestartCycle is needed because Death left the UI animation prefix on, and the placement
    /// keeps his position while resetting jump and lane state.
    /// </summary>
    public void SaveMeResumeGame()
    {
        Track.SetActiveTracksVisible(true);
        m_CurrentVelocity = m_TargetVelocity * m_VelocityCollisionFactor;
        ResetCamera();
        RestartCycle();
        HUDEndlessPage.Instance.ShowMenu();
        SetInitialPositionAndRotation(m_TumoTransformRoot.Position, m_TumoTransformRoot.Rotation);
        CameraController.Instance.mainCamera.Object.SetActive(true);
        SetState(eState.Running);
        Pickups.PausePickups(false, true);
        CharacterManager.Instance.ResetFace();
    }

    /// <summary>Stops time behind a puff of smoke, under cover of which the way ahead is cleared.</summary>
    public void StartTumoRecovery()
    {
        m_RecoveryTime = m_HideParticleFillScreenTime;
        // Reckoned on the unscaled clock because the next line stops the scaled one. At 100 with a
        // fill time of 0.5, the clearing falls due at 100.5.
        m_HideItemsTime = Time.UnscaledNow + m_HideParticleFillScreenTime;
        Time.Scale = 0;
        UI.Instance.DisplayPanel(Panels.kSmokescreen, true);
        CallLater(nameof(EndTumoRecovery), 2);
    }

    public void EndTumoRecovery() => UI.Instance.DisplayPanel(Panels.kSmokescreen, false);

    /// <summary>
    /// Withdraws both things that StartTumoRecovery scheduled: the delayed hiding of the smoke and
    /// the clearing of the lanes.
    /// </summary>
    public void CancelTumoRecorvery()
    {
        CancelCalls(nameof(EndTumoRecovery));
        m_HideItemsTime = float.MaxValue;
    }

    private void HideLaneItems()
    {
        // The player may have paused while the smoke was up.
        if (!PauseMenu.Instance.IsActive)
            Time.Scale = 1;
        // The first argument is the same product that SaveMeResumeGame takes as the resumed speed,
        // so the two should change together.
        Track.DestroyLaneItems(m_TargetVelocity * m_VelocityCollisionFactor, float.MaxValue, 0,
            DestroyViewsOperation.DestroyType.ShieldCollision, TrackLayer.RangeType.Partial);
    }

    public void TriggerRespawn(Collider? collider)
    {
        m_RespawnDistanceUnscaled = m_DistanceUnscaled;
        m_RespawnDistanceScaled = m_Distance;
        // Without a collider, a respawn view among its parents or a point from that view, the
        // point falls back to the origin.
        m_RespawnPoint = collider?.Object.GetInParents<RespawnTriggerTrackView>()?.GetRespawnPoint() ?? Vector3.Zero;
    }

    public bool HasRespawnPoint() =>
        m_RespawnDistanceUnscaled >= 0
        && m_RespawnDistanceUnscaled - m_DistanceUnscaled <= kMaxRespawnDistanceUnscaled
        && m_RespawnDistanceScaled >= m_DistanceUnscaled - Track.FindLengthFromTumoToStartOfActiveTracks();

    public void ClearRespawnPoint()
    {
        m_RespawnDistanceUnscaled = m_RespawnDistanceScaled = -1;
        m_RespawnPoint = -Vector3.One;
    }

    /// <summary>A hit in the tutorial sends the hero back to try the lesson again.</summary>
    public void Respawn()
    {
        GamePoints.Reset();
        // With no usable point, the present distances and the origin are stored, so
        // SetToRespawnPoint doesn't read the -1 markers.
        if (!HasRespawnPoint())
            TriggerRespawn(null);

        // Before the placement, whose run cycle is chosen by whether he has the ball.
        TakeBall(true);
        SetToRespawnPoint();
        UI.Instance.HideMiscPanels();
        UI.Instance.DisplayPanel(Panels.kFlash, true);
        UI.Instance.TutorialRetry();
        Warden.Instance.WardenEnd(false);
    }

    /// <summary>
    /// Expects a stored point: straight after ClearRespawnPoint it would set both distances to -1.
    /// The cycle restarts last, once control states and place are settled.
    /// </summary>
    public void SetToRespawnPoint()
    {
        GameController.Instance.ResetLaneItemsNextFixedUpdate();
        TrackParticleMgr.Instance.StopAllParticles();
        ClearControlStates();
        m_Distance = m_RespawnDistanceScaled;
        m_DistanceUnscaled = m_RespawnDistanceUnscaled;
        PlaceOnLane(m_RespawnPoint);
        FollowManager.Instance.ResetMovement();
        RestartCycle();
    }
}
