/*
 * Runs a kick as a chain of states: opening, readying, cycling, kicking and reward, from which a
 * claim leads back to readying. The page forwards its ticks to the current state, and ChangeState
 * ends the old state before it begins the new one. The states are built once and reused for each
 * kick, so BeginState has to reset what the last kick left. They share the page's highlighted
 * index, which cycling moves and the later states read through HighlightedSlot. HideMenu can cut
 * the chain at any point.
 */
namespace Backlot.Game;

// One kick, from the dealing of the prizes to the claim.
public sealed partial class PenaltyShootoutPage
{
    /// <summary>One stage of a kick.</summary>
    public abstract class State(PenaltyShootoutPage page)
    {
        protected PenaltyShootoutPage target { get; } = page;

        /// <summary>
        /// By now the page already holds this state as its current one, so a state may move
        /// straight on from here.
        /// </summary>
        public abstract void BeginState();

        public virtual void Tick() { }

        public virtual void LateTick() { }

        /// <summary>
        /// Also runs when the page closes midway, so it can't assume that the state had finished
        /// its work.
        /// </summary>
        public virtual void EndState() { }
    }

    private sealed class State_PageOpen(PenaltyShootoutPage page) : State(page)
    {
        public override void BeginState()
        {
            target.p_MainAlpha.ResetToStart();
            target.p_SpecialCamera.SetActive(false);
            // This nested change runs the whole of readying's BeginState before it returns, so the
            // prizes are dealt while the camera that draws the slot labels is off.
            target.ChangeState(target.m_State_Readying);
            target.p_SpecialCamera.SetActive(true);
        }
    }

    /// <summary>The prizes are dealt while the hero steps up.</summary>
    private sealed class State_Readying(PenaltyShootoutPage page) : State(page)
    {
        public override void BeginState()
        {
            Hero.PlayAnimation(PlayerAnimations.PenatlyIntro);
            Hero.PlayAnimationQueued(PlayerAnimations.PenaltyIdle);
            RestBall();
            Hero.MysteryBoxesCollected = Math.Max(0, Hero.MysteryBoxesCollected);
            Hero.SuperMysteryBoxesCollected = Math.Max(0, Hero.SuperMysteryBoxesCollected);
            // Overwrites the prize in every slot, so the last one must have been paid out by now.
            target.SelectRewards();
            target.p_MainAlpha.Restart();
        }

        public override void Tick()
        {
            // The idle is queued behind the intro, so its playing tells that the hero has stepped
            // up.
            if (Hero.IsAnimationPlaying(PlayerAnimations.PenaltyIdle))
                target.ChangeState(target.m_State_Cycling);
        }
    }

    /// <summary>The highlight runs round the slots, and after a tap slows to a stop.</summary>
    private sealed class State_Cycling(PenaltyShootoutPage page) : State(page)
    {
        private const int kStepSoundsAtOnce = 3;

        /// <summary>
        /// Has room for one extra, as a new source is added before the oldest is taken out.
        /// </summary>
        private readonly List<AudioSource> p_CycleClips = new(kStepSoundsAtOnce + 1);
        private float m_CooldownDuration, m_CooldownTimer, m_CycleTimer;
        private bool m_CoolingDown;

        public override void BeginState()
        {
            p_CycleClips.Clear();
            // Timer and duration start equal, which keeps the highlight at full speed until a tap
            // lets the timer run down.
            m_CooldownTimer = m_CooldownDuration = Rng.Range(1f, 2f);
            (m_CoolingDown, m_CycleTimer) = (false, target.p_CycleSpeed);
            (target.p_Reticule1.Alpha, target.p_Reticule2.Alpha, target.p_Reticule3.Alpha) = (0.75f, 0.45f, 0.25f);
            PlaceReticules();
            target.p_TweenKick.Restart();
            target.p_ClickListener.Clicked.Set(Callback_Kick);
            // Going back counts as a tap here, so it starts the kick and doesn't leave the page.
            target.m_BackButtonCallback = Callback_Kick;
        }

        public override void Tick()
        {
            if (m_CooldownTimer <= 0)
            {
                target.ChangeState(target.m_State_Kicking);
                return;
            }

            // The factor falls from 1 to 0 over the cooldown, so a 2 second cooldown takes only
            // about 1 second off the cycle timer: some ten steps at 0.1 seconds a slot.
            m_CycleTimer -= Time.Delta * (m_CooldownTimer / m_CooldownDuration);
            if (m_CycleTimer <= 0)
                Step();
            if (m_CoolingDown)
                m_CooldownTimer -= Time.Delta;
        }

        /// <summary>
        /// The main frame stays on the chosen slot until the reward state ends; only the two
        /// trailing ones go.
        /// </summary>
        public override void EndState()
        {
            target.ClearActions();
            target.p_Reticule2.Object.SetActive(false);
            target.p_Reticule3.Object.SetActive(false);
        }

        private void Callback_Kick()
        {
            // Further taps neither restart the cooldown nor touch the prompt.
            if (!m_CoolingDown)
            {
                target.p_TweenKick.PlayReverse();
                target.p_TweenKick.ResetToBeginning();
            }

            m_CoolingDown = true;
        }

        private void Step()
        {
            m_CycleTimer = target.p_CycleSpeed;
            target.m_ReticuleElementIndex = (target.m_ReticuleElementIndex + 1) % target.p_Slots.Length;
            // The highlight keeps running under a screen that covers the page, but silently.
            if (TopScreen == target)
                PlayStepSound();
            target.HighlightedSlot.HighlightTween?.Restart();
            PlaceReticules();
        }

        private void PlayStepSound()
        {
            if (target.p_CycleAudio.PlayClip() is { } source)
                p_CycleClips.Add(source);
            if (p_CycleClips.Count <= kStepSoundsAtOnce)
                return;

            // The pool may have lent the oldest source again: for this very step, or for another sound.
            var oldest = p_CycleClips[0];
            p_CycleClips.RemoveAt(0);
            // The oldest has left the list by now, so finding it there means that the same source
            // was lent again for a newer step.
            if (oldest.IsPlaying && oldest.Clip == target.p_CycleAudio.m_Clip && !p_CycleClips.Contains(oldest))
                oldest.Stop();
        }

        private void PlaceReticules()
        {
            var (slots, index) = (target.p_Slots, target.m_ReticuleElementIndex);
            foreach (var reticule in (ReadOnlySpan<Widget>)[target.p_Reticule1, target.p_Reticule2, target.p_Reticule3])
            {
                reticule.Object.SetActive(true);
                target.PositionReticule(reticule, slots[index]);
                // Adding the length less one steps back without going negative. With five slots
                // and the highlight on 1, the frames stand on 1, 0 and 4.
                index = (index + slots.Length - 1) % slots.Length;
            }
        }
    }

    /// <summary>The cut-scene carries the ball straight ahead; this bends its flight into the slot.</summary>
    private sealed class State_Kicking(PenaltyShootoutPage page) : State(page)
    {
        private const float kBurstDepth = 0.2f, kEndDelay = 0.5f;

        /// <summary>
        /// The curve is also the sign that the ball is still in flight: 3 from the start, 0 once it
        /// has arrived.
        /// </summary>
        private float p_BallCurve, p_LastPullFactor;
        private Routine? m_EndDelay;

        public override void BeginState()
        {
            Hero.PlayAnimation(PlayerAnimations.PenaltyEnd);
            target.p_GoalPosition = target.p_GoalPositions[target.m_ReticuleElementIndex];
            (p_BallCurve, p_LastPullFactor) = (3, 0);
            CutsceneManager.Instance.PlayCutscene(CUTSCENE_NAME, false);
            // Both tweens scale the same icon, so the highlight's is switched off before the
            // kick's plays.
            target.HighlightedSlot.HighlightTween?.Enabled = false;
            target.HighlightedSlot.KickTween?.PlayForward();
        }

        public override void LateTick()
        {
            if (target.p_GoalPosition?.Position is not { } goal)
                return;
            var (path, start) = (target.p_BallParent.Position, target.p_ShotPosition.Position.X);
            float pull = Maths.Clamp01((path.X - start) / (target.p_BallAnimEnd.Position.X - start));
            // A falling pull means that the cut-scene has jumped back to its start, so the ball
            // has arrived. The curve test lets this happen once a kick.
            if (pull < p_LastPullFactor && p_BallCurve > 0)
                Arrive(goal);
            p_LastPullFactor = pull;

            float lift = pull * p_BallCurve;
            // At pull 0.5 the ball is halfway in x but only a quarter of the way to the slot in y
            // and z, with a lift of 1.5. At pull 1 the lift has no weight left, and the ball is
            // exactly on its target.
            Ball.Transform.Position = new Vector3(
                Maths.Lerp(start, goal.X + kIconDepth, pull),
                Maths.Lerp(path.Y + lift, goal.Y, pull * pull),
                Maths.Lerp(path.Z + lift, goal.Z, pull * pull));
        }

        public override void EndState()
        {
            // If the page closes during the delay, the routine would otherwise bring up the reward
            // on a closed page.
            m_EndDelay?.Stop();
            // Moving the ball and clearing the trail come before the trail is enabled, so the jump
            // back draws no streak.
            RestBall();
            Ball.trailRender.Enabled = true;
        }

        private void Arrive(Vector3 goal)
        {
            TrackParticleMgr.Instance.PlayAtPoint(
                kBurstParticles, goal + Vector3.Right * kBurstDepth, Quaternion.FromToRotation(Vector3.Up, Vector3.Right));
            // Off before LateTick moves the ball back along with its parent.
            Ball.trailRender.Enabled = false;
            m_EndDelay = target.StartRoutine(EndDelay());
            // Only the icon and text go. The slot keeps its item and icon name, which the reward
            // state still needs.
            target.HighlightedSlot.DestroyIcon();
            target.HighlightedSlot.p_Label.Text = "";
            p_BallCurve = 0;
        }

        private IEnumerator EndDelay()
        {
            yield return Wait.Seconds(kEndDelay);
            target.ChangeState(target.m_State_Reward);
        }
    }

    /// <summary>The prize is on show until the player claims it.</summary>
    private sealed class State_Reward(PenaltyShootoutPage page) : State(page)
    {
        private SceneObject? p_3dIcon;

        public override void BeginState()
        {
            target.p_ClaimButton.Clicked.Set(Callback_Claim);
            target.m_BackButtonCallback = Callback_Claim;
            target.p_ClaimObject.SetActive(true);
            target.p_PickupPopupCamera.SetActive(true);

            var slot = target.HighlightedSlot;
            (p_3dIcon, var thing) = slot.p_IconName switch
            {
                kGemIcon => (target.p_ModelGems, LocalisationEnum.MysteryBox_Gem),
                kStartBoostIcon => (target.p_ModelStartBoost, LocalisationEnum.MysteryBox_StartBoost),
                kScoreBoostIcon => (target.p_ModelScoreBoost, LocalisationEnum.MysteryBox_ScoreBoost),
                _ => (target.p_ModelCoins, LocalisationEnum.MysteryBox_Coin),
            };
            // The dealt item has one package, already holding the rolled value, so this is the
            // number that the slot showed.
            int value = slot.m_reward is { } prize ? ValueOf(prize.Rewards[0]) : 0;
            target.p_ClaimLabel.Text = ShopTexts.Counted(value, thing);
            p_3dIcon.SetActive(true);
            foreach (var tween in p_3dIcon.GetAllInChildren<Tweener>())
                tween.Restart();
        }

        /// <summary>
        /// HideMenu calls this whatever the state, even if no prize was ever shown, hence the null
        /// check on the model.
        /// </summary>
        public override void EndState()
        {
            foreach (var slot in target.p_Slots)
                slot.DestroyIcon();
            target.p_Reticule1.Object.SetActive(false);
            target.p_ClaimObject.SetActive(false);
            target.p_PickupPopupCamera.SetActive(false);
            p_3dIcon?.SetActive(false);
            RestBall();
        }

        private void Callback_Claim()
        {
            GameStats.Increment(GameStats.eGameStat.TotalMysteryBoxesCompleted, 1);
            GooglePlay.CompleteAchievement(GameServiceIds.ShootoutPrizes[0]);
            foreach (string achievement in GameServiceIds.ShootoutPrizes[1..])
                GooglePlay.IncrementAchievement(achievement, 1);

            // Drops the claim handlers first, so a second tap can't pay the prize again.
            target.ClearActions();
            // Must come before the change of state, which deals a new prize into this slot.
            if (target.HighlightedSlot.m_reward is { } prize)
                StoreManager.Instance.ProcessItemRewards(prize);
            target.ChangeState(target.m_State_Readying);
            // Strikes the box off the saved count, so that the next start doesn't return it as a
            // token.
            PaidKicks.Claim();
            Hero.MysteryBoxesCollected = Math.Max(0, Hero.MysteryBoxesCollected - 1);
            // The next kick is already being readied beneath the purchase screen, so hiding that
            // screen is enough to play on.
            if (Hero.MysteryBoxesCollected == 0)
                DailyShootoutPurchase.Instance.ShowMenu();
        }
    }
}
