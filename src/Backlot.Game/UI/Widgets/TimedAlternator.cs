namespace Backlot.Game;

/// <summary>Shows one of several objects at a time, in turn.</summary>
public sealed class TimedAlternator : Behaviour
{
    /// <summary>The objects shown in turn.</summary>
    public SceneObject[] AlternatingSceneObjects = [];

    /// <summary>Seconds; must be above zero.</summary>
    public float TimePerObject = 1;

    private int m_CurrentObjectIndex;
    private float m_timeAggregator;

    protected override void Tick()
    {
        m_timeAggregator += Time.Delta;
        while (TimePerObject > 0 && m_timeAggregator >= TimePerObject && AlternatingSceneObjects.Length > 0)
        {
            m_timeAggregator -= TimePerObject;
            for (int i = 0; i < AlternatingSceneObjects.Length; i++)
                AlternatingSceneObjects[i].SetActive(i == m_CurrentObjectIndex);
            m_CurrentObjectIndex = (m_CurrentObjectIndex + 1) % AlternatingSceneObjects.Length;
        }
    }
}
