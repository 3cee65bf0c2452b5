/*
 * Runs the end screen as a chain of states that share the page's cards, level bar and list of
 * completed missions. ChangeState calls EndState on the old state and then BeginState on the new
 * one, Tick calls Update, and Next sends a tap to ForceEndState. The state objects are reused, so
 * BeginState has to reset whatever a state counts.
 */
namespace Backlot.Game;

// Intro, then cards and their points while completed missions remain, then the active groups. Times are unscaled.
public sealed partial class GoalsEndScreen
{
    private abstract class State
    {
        public abstract void BeginState();

        public virtual void Update() { }

        /// <summary>What a tap does.</summary>
        public abstract void ForceEndState();

        public virtual void EndState() { }
    }

    private sealed class IntroState(GoalsEndScreen target) : State
    {
        private const float SHOW_SCORE_TIME = 0.35f;
        private const float SHOW_LEVEL_TIME = 0.75f;

        private float m_CurrentTime;

        public override void BeginState()
        {
            m_CurrentTime = 0;
            target.m_ContinueContainer.SetActive(false);
            target.m_LevelContainer.SetActive(false);
            target.UpdateLevelDisplay();
            UIUtil.ResetDisableTweens(target.m_ActiveMissionTweens);
            (target.m_LevelProgress.SegmentCount, target.m_LevelProgress.Value) = (0, 0);
        }

        public override void Update()
        {
            m_CurrentTime += Time.UnscaledDelta;
            if (m_CurrentTime >= SHOW_SCORE_TIME)
                MissionLevel.ShowPoints(target.m_LevelProgress);
            if (m_CurrentTime >= SHOW_LEVEL_TIME)
                ForceEndState();
        }

        public override void ForceEndState() => target.ChangeState(target.m_ShowCardsState);

        public override void EndState()
        {
            // Repeated here because a tap before 0.35 seconds leaves without Update having filled
            // the bar.
            MissionLevel.ShowPoints(target.m_LevelProgress);
            target.m_LevelContainer.SetActive(true);
        }
    }

    private sealed class ShowCardsState(GoalsEndScreen target) : State
    {
        private const float TWEEN_IN_DELAY_INC = 0.15f;
        private const float TWEEN_OUT_DELAY = 0.5f;

        public override void BeginState()
        {
            // Holds at least one mission, because this state is entered only while missions are
            // left. An empty group would set no callback, and the state would not move on by
            // itself.
            var missions = target.GetCurrentGroup();
            foreach (var (i, mission) in missions.Index())
            {
                var (card, delay) = (target.m_UICards[i], i * TWEEN_IN_DELAY_INC);
                card.Init(mission, null, showComplete: true);
                card.Object.SetActive(true);
                card.TweenRotation(SpinOf(i), 0, delay);
                card.TweenScale(Vector2.One * 2, Vector2.One, delay);
                // Delays rise by 0.15, so of three cards the last starts at 0.3 seconds, and its
                // fade alone triggers the exit.
                card.TweenAlpha(0, 1, delay, i == missions.Length - 1 ? TweenOut : null);
            }
        }

        public override void ForceEndState() => target.SkipToActiveMissions();

        public override void EndState() => target.HideCards();

        private static float SpinOf(int card) => card % 2 == 0 ? 150 : -150;

        private void TweenOut()
        {
            foreach (var (i, card) in target.m_UICards.Index())
            {
                card.TweenRotation(0, SpinOf(i), TWEEN_OUT_DELAY);
                card.TweenScale(Vector2.One, Vector2.Zero, TWEEN_OUT_DELAY);
                // Card 0 reports because it is in use even in a group of one, where later cards
                // are inactive.
                card.TweenAlpha(1, 0, TWEEN_OUT_DELAY, i == 0 ? () => target.ChangeState(target.m_IncrementScoreState) : null);
            }
        }
    }

    private sealed class IncrementScoreState(GoalsEndScreen target) : State
    {
        private const float INCREMENT_TIME = 0.25f;

        private float m_IncrementTimer;
        private int m_IncreaseAmount;

        public override void BeginState()
        {
            (m_IncrementTimer, m_IncreaseAmount) = (0, 0);
            // The group is a copied array, so CompleteMission can remove from the list during the
            // loop. Points are booked here, before the bar moves, so a tap that cuts the count
            // short loses none.
            foreach (var mission in target.GetCurrentGroup())
            {
                m_IncreaseAmount += mission.GetPoints();
                target.CompleteMission(mission);
            }
        }

        public override void Update()
        {
            m_IncrementTimer += Time.UnscaledDelta;
            if (m_IncrementTimer < INCREMENT_TIME)
                return;
            m_IncrementTimer = 0;
            var bar = target.m_LevelProgress;
            // A full bar takes a step of its own and spends no point. With the bar at 4 of 5 and 3
            // points to add, the steps give 5, then an empty bar, then 1, then 2, and the fifth
            // step leaves the state.
            if (bar.Value == bar.SegmentCount)
            {
                target.UpdateLevelDisplay();
                (bar.SegmentCount, bar.Value) = (MissionManager.Instance.PointsForCurrentLevel, 0);
                UIUtil.PlayTweens(target.m_LevelContainer, includeChildren: true);
            }
            else if (m_IncreaseAmount-- > 0)
                bar.Value++;
            else
                target.ChangeState(target.hasMissionsLeft ? target.m_ShowCardsState : target.m_ActiveMissionState);
        }

        public override void ForceEndState() => target.SkipToActiveMissions();
    }

    private sealed class ActiveMissionState(GoalsEndScreen target) : State
    {
        public override void BeginState()
        {
            // Zip stops at the shorter sequence, so a stack without a group is not initialised.
            foreach (var (stack, group) in target.m_MissionGroups.Zip(MissionManager.Instance.GetActiveMissions()))
                stack.Init(group.Missions, allowSkip: false, animate: false);
            UIUtil.PlayTweens(target.m_ActiveMissionTweens);
        }

        public override void Update()
        {
            if (!Array.Exists(target.m_ActiveMissionTweens, tween => tween.Enabled))
                target.ChangeState(target.m_OutroState);
        }

        public override void ForceEndState()
        {
            UIUtil.FinishTweens(target.m_ActiveMissionTweens);
            target.ChangeState(target.m_OutroState);
        }
    }

    private sealed class OutroState(GoalsEndScreen target) : State
    {
        public override void BeginState() => target.m_ContinueContainer.SetActive(true);

        /// <summary>
        /// Without an Update the page waits here for a tap. HideMenu clears the current state, so a
        /// later Next goes to the base page.
        /// </summary>
        public override void ForceEndState() => target.HideMenu();
    }
}
