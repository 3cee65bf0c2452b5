using System.Collections.Concurrent;
using System.Diagnostics;

namespace Backlot.Engine;

/// <summary>The live objects, and the named scenes that can replace them.</summary>
public static class Scene
{
    private static readonly List<SceneObject> s_Roots = [];
    private static readonly Dictionary<string, Func<IEnumerable<SceneObject>>> s_Builders = [];
    private static readonly List<(SceneElement Element, double Due)> s_Doomed = [];
    private static readonly Queue<SceneLoad> s_PendingLoads = [];
    private static readonly ConcurrentDictionary<string, Task<SceneObject[]>> s_Prepared = [];

    /// <summary>Raised when a scene's objects have been created, before they start.</summary>
    public static event Action<string>? Loaded;

    public static string Name { get; private set; } = "";

    public static IReadOnlyList<SceneObject> Roots => s_Roots;

    /// <summary>Changes when an active object gets another parent, or any object another place among its siblings.</summary>
    public static int HierarchyVersion { get; internal set; }

    /// <summary>Makes a live object with no parent.</summary>
    public static SceneObject Create(string name, params IEnumerable<SceneElement?> parts) => Add(new SceneObject(name, parts));

    /// <summary>Brings a dormant tree to life as a root.</summary>
    public static SceneObject Add(SceneObject root)
    {
        root.Transform.SetParent(null);
        SetRoot(root, true);
        Lifecycle.Refresh(root);
        return root;
    }

    /// <summary>Keeps the whole tree that the element is in when another scene loads.</summary>
    public static void KeepAcrossLoads(SceneElement element) => element.Transform.Root.Object.SurvivesSceneLoad = true;

    /// <summary>Names a scene. Its builder gives dormant roots, which are created, started and ticked in that order.</summary>
    public static void Register(string name, Func<IEnumerable<SceneObject>> builder) => s_Builders[name] = builder;

    /// <summary>
    /// Builds a scene's dormant roots on a spare core, ahead of the <see cref="Load"/> that will want them, which then only
    /// brings them to life. Its builder must change nothing shared.
    /// </summary>
    public static void Prepare(string name)
    {
        var builder = s_Builders.TryGetValue(name, out var found) ? found
            : throw new ArgumentException($"There is no scene called {name}.", nameof(name));
        // A thread of its own, which starts at once: at a start the pool's threads are busy parsing pictures.
        s_Prepared[name] = Task.Factory.StartNew(() => Build(name, builder), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    private static SceneObject[] Build(string name, Func<IEnumerable<SceneObject>> builder)
    {
        if (!StartTrace.On)
            return [.. builder()];
        var roots = new List<SceneObject>();
        long whole = Stopwatch.GetTimestamp(), started = whole;
        foreach (SceneObject root in builder())
        {
            roots.Add(root);
            StartTrace.Took($"built {root.Name}", started);
            started = Stopwatch.GetTimestamp();
        }
        StartTrace.Took($"built the scene {name}", whole);
        return [.. roots];
    }

    /// <summary>Replaces the scene at the start of the next frame, or adds to it.</summary>
    public static IOperation Load(string name, bool additive = false)
    {
        if (!s_Builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene called {name}.", nameof(name));
        var load = new SceneLoad(name, additive);
        s_PendingLoads.Enqueue(load);
        return load;
    }

    /// <summary>The first active object with that name, or at that path below any active object.</summary>
    public static SceneObject? Find(string path)
    {
        string[] parts = path.Split('/', 2);
        return FindAll<Transform>()
            .Where(transform => transform.Name == parts[0])
            .Select(transform => parts.Length == 1 ? transform.Object : transform.Object.Find(parts[1]))
            .FirstOrDefault(match => match is { ActiveInHierarchy: true });
    }

    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (SceneObject root in s_Roots)
        {
            if ((includeInactive || root.ActiveSelf) && root.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (SceneObject root in s_Roots)
        {
            if (includeInactive || root.ActiveSelf)
                root.CollectInChildren(found, includeInactive);
        }

        return found;
    }

    internal static void SetRoot(SceneObject sceneObject, bool isRoot)
    {
        if (sceneObject.IsSceneRoot == isRoot)
            return;
        sceneObject.IsSceneRoot = isRoot;
        if (isRoot)
            s_Roots.Add(sceneObject);
        else
            s_Roots.RemoveAt(s_Roots.LastIndexOf(sceneObject));
    }

    internal static void DestroyLater(SceneElement element, float delay)
    {
        if (element is Transform)
            throw new InvalidOperationException(Transform.kGoesWithItsObject);
        s_Doomed.Add((element, Time.Scaled + delay));
    }

    internal static void DestroyDue()
    {
        int kept = 0;
        for (int i = 0; i < s_Doomed.Count; i++)
        {
            if (s_Doomed[i].Due <= Time.Scaled)
                s_Doomed[i].Element.DestroyNow();
            else
                s_Doomed[kept++] = s_Doomed[i];
        }

        s_Doomed.RemoveRange(kept, s_Doomed.Count - kept);
    }

    internal static void LoadPending()
    {
        for (int count = s_PendingLoads.Count; count > 0; count--)
            Perform(s_PendingLoads.Dequeue());
    }

    private static void Perform(SceneLoad load)
    {
        if (!load.Additive)
            Clear(load.Name);

        long started = Stopwatch.GetTimestamp();
        SceneObject[] roots = s_Prepared.TryRemove(load.Name, out var prepared)
            ? prepared.GetAwaiter().GetResult()
            : [.. s_Builders[load.Name]()];
        StartTrace.Took($"waited for the scene {load.Name}", started);
        started = Stopwatch.GetTimestamp();
        foreach (SceneObject root in roots)
            SetRoot(root, true);
        Lifecycle.Refresh(roots);
        StartTrace.Took($"brought the scene {load.Name} to life", started);

        load.IsDone = true;
        Loaded?.Invoke(load.Name);
    }

    private static void Clear(string nextName)
    {
        foreach (SceneObject root in s_Roots.FindAll(root => !root.SurvivesSceneLoad))
            root.DestroyNow();
        Name = nextName;
        Time.MarkSceneLoad();
    }

    private sealed record SceneLoad(string Name, bool Additive) : IOperation
    {
        public bool IsDone { get; set; }
    }
}
