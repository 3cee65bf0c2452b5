namespace Backlot.Game;

/// <summary>Base of a component of which the scene holds one. Nothing is created on demand.</summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>
{
    private static T? m_Instance;

    public static bool HasInstance => m_Instance.Exists();

    /// <summary>Throws when there is none; where that can be, ask <see cref="HasInstance"/> first.</summary>
    public static T Instance =>
        m_Instance.Exists() ? m_Instance : throw new InvalidOperationException($"The scene holds no {typeof(T).Name}.");

    public static T? InstanceOrNull => m_Instance.OrNull();

    /// <summary>For authoring tools: also finds one that has not been created yet.</summary>
    public static T? EditorInstance => InstanceOrNull ?? Scene.Find<T>(includeInactive: true);

    /// <summary>Registers a component whose creation hook has not run, as in a tool that works on dormant objects.</summary>
    public void ExecuteInEditModeFix()
    {
        if (!HasInstance)
            OnCreate();
    }

    /// <summary>Overrides call this first.</summary>
    protected override void OnCreate()
    {
        if (HasInstance && m_Instance != this)
            Log.Error($"[Singleton] Did not expect duplicate instances of {GetType().Name}");
        else
            m_Instance = (T)this;
    }
}
