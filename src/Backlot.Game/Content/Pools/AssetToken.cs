/*
 * Ties one copy of a template to the handler that takes it back. InstantiateFromReference clones
 * the template, names the copy and wraps it in a token. Return passes the token to its handler; a
 * pool then calls OnReturnToPool, just as it calls OnTakenFromPool on a take, and both pass the
 * news to the message components of the copy. Destroy ends the copy and clears the asset.
 */
namespace Backlot.Game;

/// <summary>One instance on loan. Its taker calls <see cref="Return"/> exactly once, and never destroys it.</summary>
public sealed class AssetToken
{
    /// <summary>The id of an instance that belongs to no pool.</summary>
    public const int kUnpooled = -1;

    private const string kNoAsset = "(Null Asset)";

    /// <summary>
    /// Numbers unpooled copies across all templates, so copies of two different templates can be
    /// 0000 and 0001.
    /// </summary>
    private static int globalInstances;

    private readonly SceneObject? m_SceneObject;
    private readonly IAssetTokenMessages[] messageTargets;

    public AssetToken(IAssetTokenHandler source, object? asset, int instanceId)
        : this(source, instanceId, asset ?? throw new ArgumentException("Expected non null asset"), SceneObjectOf(asset)) { }

    public AssetToken(IAssetTokenHandler source, int instanceId, object? asset, SceneObject? sceneObject)
    {
        (sourcePool, instance, this.asset, m_SceneObject) = (source, instanceId, asset, sceneObject);
        // Gathered once, so a message component added to the object later hears of no take or
        // return.
        messageTargets = [.. sceneObject?.GetInterfaces<IAssetTokenMessages>() ?? []];
    }

    public IAssetTokenHandler sourcePool { get; }

    public int instance { get; }

    public string name { get; private set; } = kNoAsset;

    /// <summary>The name before the asset last changed.</summary>
    public string previousName { get; private set; } = "";

    /// <summary>A scene object, a component or a plain asset; none once destroyed.</summary>
    public object? asset
    {
        get;
        set
        {
            // Setting the same asset again must not overwrite previousName. Otherwise the right
            // side of the tuple is read first, so previousName gets the old name.
            if (field == value)
                return;
            (field, previousName, name) = (value, name, value is null ? kNoAsset : Generic.NameOf(value));
        }
    }

    public bool HasSceneObject => m_SceneObject.Exists();

    public SceneObject assetSceneObject => m_SceneObject ?? throw new InvalidOperationException($"{name} is no scene object.");

    public Transform assetTransform => assetSceneObject.Transform;

    public string debugTakenStackTrace { get; set; } = "Enable AssetPool.debugLostAssets for details";

    /// <summary>Something destroyed the instance instead of returning it.</summary>
    public bool IsLost => asset is null || (m_SceneObject is not null && !HasSceneObject);

    public static AssetToken InstantiateFromReference(IAssetTokenHandler source, object template, int instanceId)
    {
        object copy = InstantiateTemplate(template);
        // Pooled instance 3 of a template named Rail becomes "Rail 0003". The renaming comes
        // before the token is made, because the constructor reads the name from the asset.
        string copyName = $"{Generic.NameOf(template)} {(instanceId == kUnpooled ? globalInstances++ : instanceId):0000}";
        SceneObjectOf(copy)?.Name = copyName;
        (copy as Asset)?.Name = copyName;
        return new AssetToken(source, copy, instanceId);
    }

    public static object InstantiateTemplate(object template) => template switch
    {
        SceneElement element => element.Clone(),
        Asset plain => plain.ShallowCopy(),
        _ => throw new ArgumentException($"A {template.GetType().Name} can't be copied."),
    };

    public void Return() => sourcePool.Return(this);

    public void OnTakenFromPool()
    {
        foreach (var target in messageTargets)
            target.OnTakenFromPool();
    }

    public void OnReturnToPool()
    {
        foreach (var target in messageTargets)
            target.OnReturnToPool();
    }

    /// <summary>
    /// Null once destroyed; an asset of another type throws InvalidCastException.
    /// </summary>
    public T? GetAsset<T>() where T : class => (T?)asset;

    public T? GetCachedComponent<T>() where T : class => m_SceneObject?.Get<T>();

    public void Destroy()
    {
        // The whole object goes, even when the asset is just one component of it.
        m_SceneObject?.Destroy();
        asset = null;
    }

    private static SceneObject? SceneObjectOf(object? asset) => (asset as SceneElement)?.Object;
}
