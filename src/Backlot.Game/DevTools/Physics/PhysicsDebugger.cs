namespace Backlot.Game;

/// <summary>
/// A ring of recorded capsule casts for a developer to look at. Queries in use hang under "Active Queries" and are drawn
/// with the guides; free ones wait under "Inactive Queries". It also casts without recording.
/// </summary>
public sealed class PhysicsDebugger : Behaviour
{
    /// <summary>Most casts recorded at once; the oldest is reused after that.</summary>
    public int _maxQueryCount = 4;

    /// <summary>Keeps each frame's casts for stepping back through them.</summary>
    public bool enableHistory = true;

    private CapsuleCastQuery[] queries = [];
    private int queryPos, queryCount;
    private Transform? activeQueries, inactiveQueries;
    private Transform? _transform;
    private readonly List<CastHit> m_Hits = [];

    public int maxQueryCount => _maxQueryCount;

    /// <summary>The queries in use, to draw.</summary>
    public IEnumerable<CapsuleCastQuery> ActiveQueries =>
        queries.Where(query => query.Exists() && query.Transform.Parent == activeQueries);

    public void SetMaxQueries(int n)
    {
        for (int i = n; i < queries.Length; i++)
            queries[i].Object.DestroyNow();
        var ring = new CapsuleCastQuery[n];
        for (int i = 0; i < n; i++)
            ring[i] = i < queries.Length ? queries[i] : NewQuery();
        queries = ring;
        foreach (var query in queries)
            query.Transform.SetParent(inactiveQueries, keepWorldPose: false);
        _maxQueryCount = n;
        queryPos = queryCount = 0;
    }

    /// <summary>The next query of the ring, in use from now on; the ring wraps round to the oldest.</summary>
    public CapsuleCastQuery GetNextQuery()
    {
        if (queryPos < maxQueryCount)
            queryCount++;
        else
            queryPos = 0;
        var query = queries[queryPos++];
        query.Transform.SetParent(activeQueries, keepWorldPose: false);
        query.Object.Name = $"Query {Time.FrameCount}";
        return query;
    }

    /// <summary>The i-th query still held, oldest first, also once the ring has wrapped.</summary>
    public CapsuleCastQuery GetQuery(int i)
    {
        int held = Math.Min(queryCount, queries.Length);
        int slot = (queryPos - held + i) % queries.Length;
        return queries[slot < 0 ? slot + queries.Length : slot];
    }

    public void ClearQueries()
    {
        foreach (var query in queries)
            query.Transform.SetParent(inactiveQueries, keepWorldPose: false);
        queryPos = queryCount = 0;
    }

    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out CastHit hitInfo, float distance, int layerMask) =>
        Casts.Capsule(point1, point2, radius, direction, distance, layerMask, out hitInfo);

    public CastHit[] CapsuleCastAll(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float distance, int layerMask)
    {
        Casts.CapsuleAll(point1, point2, radius, direction, distance, layerMask, m_Hits);
        return [.. m_Hits];
    }

    /// <summary>A capsule in the current guide colour: a sphere at each end and a line between them.</summary>
    public static void DrawCapsuleGizmo(Vector3 point1, Vector3 point2, float radius)
    {
        Guides.WireSphere(point1, radius);
        Guides.WireSphere(point2, radius);
        Guides.Line(point1, point2);
    }

    public void TestCast() => Log.Error("TEST not defined in code");

    protected override void OnCreate()
    {
        _transform = Transform;
        queryPos = queryCount = 0;
        activeQueries = Holder("Active Queries");
        inactiveQueries = Holder("Inactive Queries");
        inactiveQueries.Object.SetActive(false);
        queries = [];
        SetMaxQueries(_maxQueryCount);
    }

    private Transform Holder(string name)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(_transform, keepWorldPose: false);
        return holder.Transform;
    }

    private static CapsuleCastQuery NewQuery() => new SceneObject("Query", new CapsuleCastQuery()).Get<CapsuleCastQuery>()!;
}
