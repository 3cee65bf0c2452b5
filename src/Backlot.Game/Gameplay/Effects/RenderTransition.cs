namespace Backlot.Game;

/// <summary>Sits on a trigger of the track, and changes the zone's look as the hero runs through it.</summary>
public sealed class RenderTransition : Behaviour
{
    public enum eTransition { Day, Night, RoadTransition, DayBridge, NightBridge }

    public TransitionData m_TransitionData = new();
    public eTransition m_TransitionTheme;

    public void TriggerTransition() => EffectsManager.Instance.DoEffect(
        GameController.Instance.GetActiveThemeData().transitionEffectsPrefix + m_TransitionTheme, m_TransitionData.lengthMeters);

    public void OnDrawGuides() => Guides.Ray(Transform.Position, Transform.Forward * m_TransitionData.lengthMeters);
}
