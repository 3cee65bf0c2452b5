namespace Backlot.Game;

/// <summary>Keeps the pools of decorated frames that windows borrow while they show.</summary>
public sealed class TBWindowManager : SingletonBehaviour<TBWindowManager>
{
    /// <summary>A named part of a frame.</summary>
    public sealed record ObjectSettings(string m_Name, string m_Path);

    /// <summary>One pool, and the parts of its frames that a window can switch or tint.</summary>
    public sealed class WindowSettings
    {
        /// <summary>Its children are the frames, and its name is the pool's.</summary>
        public required Transform m_PoolRoot;

        /// <summary>The named scene objects of each frame, which windows switch on and off.</summary>
        public ObjectSettings[] m_SceneObjects = [];

        /// <summary>The named sprites of each frame, which windows tint.</summary>
        public ObjectSettings[] m_SpriteObjects = [];

        public SceneObject? FindSceneObject(Transform frame, int index) => Find(m_SceneObjects, frame, index);

        public Sprite? FindSpriteObject(Transform frame, int index) => Find(m_SpriteObjects, frame, index)?.Get<Sprite>();

        private static SceneObject? Find(ObjectSettings[] parts, Transform frame, int index) =>
            parts.ElementAtOrDefault(index) is { m_Path.Length: > 0 } part ? frame.Find(part.m_Path)?.Object : null;
    }

    /// <summary>The pools of frames, one for each look of window.</summary>
    public WindowSettings[] m_WindowPools = [];

    /// <summary>The easing of a window's slide, in and out.</summary>
    public required Curve m_WindowMovemnt_In;

    /// <summary>Sound of a window sliding in; null for silence.</summary>
    public AudioPoolClip? m_WindowAudioIn;

    /// <summary>Sound of a window sliding out; null for silence.</summary>
    public AudioPoolClip? m_WindowAudioOut;

    private readonly Dictionary<string, Stack<Transform>> m_WindowsTransformStack = [];
    private string m_DefaultName = "Window";
    private string m_CloseButtonPath = "";

    /// <summary>Kept for the windows; none of them reads it.</summary>
    public string CloseButtonPath
    {
        get => m_CloseButtonPath;
        set => m_CloseButtonPath = value;
    }
    public string[] WindowNameList => [.. m_WindowsTransformStack.Keys];

    public void AddPool(Transform root, string name)
    {
        m_WindowsTransformStack[name] = [];
        foreach (var frame in root.Children)
            PushWindow(name, frame);
    }

    /// <summary>Takes a frame, still switched off; none when the pool is unknown or empty.</summary>
    public Transform? PopWindow(string poolName) => Pool(poolName) is { Count: > 0 } pool ? pool.Pop() : null;

    public void PushWindow(string poolName, Transform? frame)
    {
        if (!frame.Exists() || Pool(poolName) is not { } pool)
            return;
        pool.Push(frame);
        frame.Object.SetActive(false);
    }

    public WindowSettings? FindSettings(string poolName) =>
        Array.Find(m_WindowPools, settings => settings.m_PoolRoot.Object.Name == Resolve(poolName));

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_WindowPools is [var first, ..])
            m_DefaultName = first.m_PoolRoot.Object.Name;
        else
            AddPool(Transform, m_DefaultName);
        foreach (var settings in m_WindowPools)
            AddPool(settings.m_PoolRoot, settings.m_PoolRoot.Object.Name);
    }

    private string Resolve(string poolName) => poolName == "" ? m_DefaultName : poolName;

    private Stack<Transform>? Pool(string poolName) => m_WindowsTransformStack.GetValueOrDefault(Resolve(poolName));
}
