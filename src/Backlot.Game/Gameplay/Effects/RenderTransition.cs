namespace Backlot.Game;

/// <summary>Sits on a trigger of the track, and changes the zone's look as the hero runs through it.</summary>
public sealed class RenderTransition : Behaviour
{
    public enum eTransition { Day, Night, RoadTransition, DayBridge, NightBridge }

    /// <summary>Length and blend of the change.</summary>
    public TransitionData m_TransitionData = new();

    /// <summary>The look that the trigger changes to.</summary>
    public eTransition m_TransitionTheme;

    public void TriggerTransition() => EffectsManager.Instance.DoEffect(
        GameController.Instance.GetActiveThemeData().transitionEffectsPrefix + m_TransitionTheme, m_TransitionData.lengthMeters);

    public void OnDrawGuides() => Guides.Ray(Transform.Position, Transform.Forward * m_TransitionData.lengthMeters);
}
