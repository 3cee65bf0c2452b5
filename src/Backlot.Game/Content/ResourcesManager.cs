namespace Backlot.Game;

/// <summary>Keeps resources for as long as anyone who loaded one has not unloaded it.</summary>
public sealed class ResourcesManager : SingletonBehaviour<ResourcesManager>
{
    private readonly Dictionary<string, Resource> m_Resources = [];

    public T? LoadResource<T>(string path) where T : class
    {
        if (m_Resources.TryGetValue(path, out var cached))
        {
            cached.m_Count++;
            return cached.m_Resource as T;
        }

        var loaded = Resources.Load<T>(path);
        if (loaded is not null)
            m_Resources.Add(path, new Resource(loaded));
        return loaded;
    }

    public void UnloadResource(string path)
    {
        if (!m_Resources.TryGetValue(path, out var cached) || --cached.m_Count > 0)
            return;
        m_Resources.Remove(path);
        Resources.Unload(path);
    }

    private sealed class Resource(object resource)
    {
        /// <summary>The resource that was loaded.</summary>
        public readonly object m_Resource = resource;

        /// <summary>Loads of the resource not yet unloaded; it is let go at 0.</summary>
        public int m_Count = 1;
    }
}
