namespace Backlot.Game;

/// <summary>Records where the hero has just been, so that others can follow in his steps.</summary>
public sealed class FollowManager : SingletonBehaviour<FollowManager>
{
    /// <summary>A point of the trail, and its distance to the next older one.</summary>
    private readonly record struct WardenFollow(Vector3 m_Position, float m_Distance);

    private const int kMaxPoints = 17;
    private const float kStartLength = 20;

    /// <summary>Newest first.</summary>
    private readonly List<WardenFollow> m_FollowList = new(kMaxPoints);

    private static Vector3 HeroPosition => PlayerController.Instance.m_TumoTransform.Position;

    public void ResetMovement()
    {
        m_FollowList.Clear();
        m_FollowList.Add(new WardenFollow(HeroPosition, kStartLength));
        m_FollowList.Add(new WardenFollow(HeroPosition + Vector3.Back * kStartLength, 0));
    }

    /// <summary>Places a follower that far behind the hero along the trail, unless the trail is shorter.</summary>
    public void UpdateDistance(float distance, Transform follower)
    {
        if (!TryFind(distance, out int segment, out float share))
            return;
        var point = m_FollowList[segment].m_Position;
        follower.LocalPosition = Vector3.Lerp(point, m_FollowList[segment + 1].m_Position, share);
        follower.LocalRotation =
            Quaternion.Slerp(follower.LocalRotation, Quaternion.LookRotation(point - follower.LocalPosition), 0.1f);
    }

    /// <summary>Where the trail is that far behind the hero; false when the trail is shorter.</summary>
    public bool TryPointAt(float distance, out Vector3 point)
    {
        bool found = TryFind(distance, out int segment, out float share);
        point = found ? Vector3.Lerp(m_FollowList[segment].m_Position, m_FollowList[segment + 1].m_Position, share) : default;
        return found;
    }

    private bool TryFind(float distance, out int segment, out float share)
    {
        var left = distance - Vector3.Distance(HeroPosition, m_FollowList[0].m_Position);
        for (segment = 0; segment < m_FollowList.Count - 1; segment++)
        {
            float length = m_FollowList[segment].m_Distance;
            if (left < length)
            {
                share = left / length;
                return true;
            }

            left -= length;
        }

        share = 0;
        return false;
    }

    public void OnDrawGuides()
    {
        Guides.Colour = Colour.Yellow;
        foreach (var point in m_FollowList)
            Guides.Sphere(point.m_Position, 0.1f);
    }

    protected override void OnStart() => ResetMovement();

    protected override void LateTick()
    {
        var step = Vector3.Distance(HeroPosition, m_FollowList[0].m_Position);
        if (!PlayerController.Instance.GameRunning || step <= 1)
            return;
        if (m_FollowList.Count == kMaxPoints)
            m_FollowList.RemoveAt(kMaxPoints - 1);
        m_FollowList.Insert(0, new WardenFollow(HeroPosition, step));
    }
}
