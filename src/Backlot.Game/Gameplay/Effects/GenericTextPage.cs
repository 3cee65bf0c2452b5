namespace Backlot.Game;

/// <summary>Shows short-lived texts over points of the world, from a small pool for each type.</summary>
public sealed class GenericTextPage : SingletonBehaviour<GenericTextPage>
{
    public enum eGenericTextType { None = -1, PlayerKick, TargetHit }

    /// <summary>A pool for each type of text.</summary>
    public List<GenericTextPool> m_Pools = [];

    private Camera? m_UICamera, m_GameCamera;

    /// <summary>None when the type has no pool or all its texts are showing.</summary>
    public SceneObject? ShowText(eGenericTextType type, Vector3 position)
    {
        if (m_GameCamera is null || m_UICamera is null)
            return null;
        foreach (var pool in m_Pools)
        {
            if (pool.type == type)
                return pool.ShowText(
                    TumoWorldBendController.get?.BendPoint(position, m_GameCamera) ?? position, m_GameCamera, m_UICamera);
        }

        return null;
    }

    public void Hide() => m_Pools.ForEach(static pool => pool.Hide());

    // Not at creation, when the cameras may not exist yet.
    protected override void OnStart()
    {
        m_GameCamera = Camera.Main;
        m_UICamera = Camera.All.FirstOrDefault(camera => camera.Sees(Object.Layer));
        if (m_GameCamera is null || m_UICamera is null || m_Pools.Count == 0)
        {
            m_Pools = [];
            SkyMite.LogError("[GenericTextPage] Not all objects could be found");
        }

        m_Pools.ForEach(pool => pool.Init(Transform));
    }

    /// <summary>The texts of one type.</summary>
    public sealed class GenericTextPool
    {
        /// <summary>Texts in each pool.</summary>
        public const int POOL_SIZE = 8;

        /// <summary>The type of text.</summary>
        public eGenericTextType m_Type = eGenericTextType.None;

        /// <summary>The text's template. It hides when its last tween ends.</summary>
        public required SceneObject m_Prefab;

        private readonly List<SceneObject> m_PoolList = [];

        public eGenericTextType type => m_Type;

        public void Init(Transform root)
        {
            var pool = Scene.Create($"Pool - {m_Type}");
            pool.Layer = root.Object.Layer;
            Generic.ObjectAttach(pool.Transform, root);
            for (var i = 0; i < POOL_SIZE; i++)
            {
                var text = m_Prefab.Clone(pool.Transform);
                Generic.ObjectLocalReset(text.Transform);
                text.SetLayerRecursively(pool.Layer);
                UIUtil.GetMaxTimeTween(text)?.Finished.Add(() => text.SetActive(false));
                text.SetActive(false);
                m_PoolList.Add(text);
            }
        }

        public SceneObject? ShowText(Vector3 position, Camera gameCamera, Camera uiCamera)
        {
            if (m_PoolList.Find(static text => !text.ActiveSelf) is not { Transform.Parent: { } pool } free)
            {
                SkyMite.LogError($"[GenericTextPool] '{m_Type}' Has ran out elements");
                return null;
            }

            var onScreen = uiCamera.ViewportToWorldPoint(gameCamera.WorldToViewportPoint(position));
            free.Transform.LocalPosition = pool.InverseTransformPoint(onScreen) with { Z = 0 };
            free.SetActive(true);
            return free;
        }

        public void Hide() => m_PoolList.ForEach(static text => text.SetActive(false));
    }
}
