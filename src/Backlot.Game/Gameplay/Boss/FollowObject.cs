namespace Backlot.Game;

/// <summary>Keeps its object a fixed distance behind the hero, along his trail.</summary>
public sealed class FollowObject : Behaviour
{
    /// <summary>Metres behind the hero.</summary>
    public float m_Distance;

    protected override void Tick()
    {
        if (PlayerController.Instance.GameRunning)
            FollowManager.Instance.UpdateDistance(m_Distance, Transform);
    }
}
