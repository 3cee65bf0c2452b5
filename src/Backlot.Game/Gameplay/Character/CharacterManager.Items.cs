namespace Backlot.Game;

public abstract partial class CharacterManager
{
    /// <summary>The first segment that items provide; those before it belong to the face.</summary>
    private const int kOutfitIndexOffset = (int)eAvatarSegments.FaceSkin;

    private const int kSmallestRealHatTexture = 64;

    /// <summary>One for each of <see cref="eAvatarSegments"/>, named "Avatar_" and the segment.</summary>
    public required Material[] m_SegmentMaterial;

    /// <summary>What every item's model is drawn with; its texture is redrawn from the segments'.</summary>
    public required Material m_AvatarMaterial;

    /// <summary>The texture of each segment that items provide.</summary>
    public Texture?[] m_AvatarTextures = new Texture?[7];

    /// <summary>The wingsuit's textures, one for each segment.</summary>
    public Texture?[] m_WingsuitTextures = new Texture?[7];

    /// <summary>The model in each texture slot.</summary>
    private readonly Dictionary<int, SceneObject> m_ClothingObject = [];

    private bool m_Wingsuit;

    /// <summary>Raised with the category, the item and the download queue when a change starts.</summary>
    public event Action<string, string, int>? ChangingItemCallback;

    public static bool _CheckItem(string bundleName) =>
        AssetBundleManager.Instance.GetLoadedState(bundleName) != AssetBundleManager.LoadedState.NotLoaded;

    /// <summary>The given texture when the path names it; otherwise the resource, letting go of the given one if asked.</summary>
    public static Texture? LoadTextureResource(string path, Texture? texture, bool unload)
    {
        if (texture is not null && path.EndsWith(texture.Name, StringComparison.Ordinal))
            return texture;
        if (unload && texture is not null)
            Resources.Unload(texture);
        return Resources.Load<Texture>(path);
    }

    /// <summary>A bundle's texture, or the PNG in the data folder that stands in for it.</summary>
    public static Texture? LoadTextureFromAssetBundle(string bundleName, string textureName)
    {
        if (LoadFromBundle<Texture>(bundleName, textureName) is { } texture)
            return texture;
        string file = FallbackFile(bundleName, textureName);
        return File.Exists(file) ? Texture.FromPng(File.ReadAllBytes(file)) : null;
    }

    public bool ChangeItem(string lCatagory, string lName, bool loadIfNotCached, Action? lCallback) =>
        ChangeItem(lCatagory, lName, false, loadIfNotCached, lCallback);

    /// <summary>Starts putting an item on. True when its bundle has to be fetched first.</summary>
    public bool ChangeItem(string lCatagory, string lName, bool lPreventFallback, bool loadIfNotCached, Action? lCallback)
    {
        int index = GetCategoryIndex(lCatagory);
        if (index < 0)
        {
            Log.Error($"[CharacterManager] Trying to change items for unknow category: {lCatagory}");
            return false;
        }

        CharacterData.OutfitCategory category = Categories[index];
        if (!lPreventFallback && !loadIfNotCached && !_CheckItem(BundleName(lCatagory, lName)))
            lName = category.m_Default;

        int queue = index + 1;
        string bundleName = BundleName(lCatagory, lName);
        AssetBundleManager.Instance.CancelAllInQueue(queue);
        bool downloads = !_CheckItem(bundleName);
        AssetBundleManager.Instance.LoadAllAssetsAsync(
            bundleName, typeof(SceneObject), queue, loaded => _ChangeItemMulti(loaded, category, lCallback));
        CurrentOutfit[lCatagory] = lName;
        ChangingItemCallback?.Invoke(lCatagory, lName, queue);
        return downloads;
    }

    public void ClearCharacterItems()
    {
        for (int queue = 1; queue <= Categories.Length; queue++)
            AssetBundleManager.Instance.CancelAllInQueue(queue);
        foreach (SceneObject clothing in m_ClothingObject.Values)
            clothing.Destroy();
        m_ClothingObject.Clear();
        Array.Clear(m_AvatarTextures);
        m_HeadMeshes = [];
    }

    /// <summary>Chooses between the outfit's textures and the wingsuit's.</summary>
    public void WingSuit(bool lState)
    {
        m_Wingsuit = lState;
        Texture? hat = m_AvatarTextures[(int)eAvatarSegments.Headgear - kOutfitIndexOffset];
        m_CurrentCharacter?.m_HatRender?.SetActive(lState || hat is not { Width: < kSmallestRealHatTexture });
        UpdatedTeuxtures(lState ? m_WingsuitTextures : m_AvatarTextures);
        m_RenderAvatar = true;
    }

    public void LoadWingsuit()
    {
        foreach (var (index, name) in (m_CurrentCharacter?.m_DefaultWingsuit ?? []).Index())
        {
            AssetBundleManager.Instance.LoadAssetAsync("wingsuit", name, typeof(Texture), 1, loaded =>
            {
                if (WasLoaded(loaded) && LoadFromBundle<Texture>("wingsuit", name) is { } texture)
                    (m_WingsuitTextures[index + 1] = texture).Name = name;
            });
        }
    }

    public void UpdatedTeuxtures(IReadOnlyList<Texture?> textures)
    {
        for (int i = 0; i < textures.Count; i++)
            m_SegmentMaterial[i + kOutfitIndexOffset].Texture = textures[i];
    }

    protected static T? LoadFromBundle<T>(string bundleName, string assetName) where T : class =>
        AssetBundleManager.Instance.GetLoadedAssetBundle(bundleName, out _)?.m_AssetBundle.Load(assetName, typeof(T)) as T;

    /// <summary>Runs after each segment of an item has been put on.</summary>
    protected virtual void _ChangeItemPostProcess(string bundleName, string segment, int slot, SceneObject model) { }

    // Item names come from the catalogue and from saved data, so no separator of either kind may survive.
    private static string FallbackFile(string bundleName, string textureName) =>
        Path.Combine(Application.DataFolder, string.Join('_', $"{bundleName}_{textureName}.png".Split('/', '\\', ':')));

    private static bool WasLoaded(AssetBundleLoadedArgs loaded)
    {
        if (loaded.loadedBundle is null)
            Log.Error(AssetBundleManager.Instance.GetDownloadError(loaded.bundleName) ?? $"{loaded.bundleName} did not load");
        return loaded.loadedBundle is not null;
    }

    private string BundleName(string category, string item) => $"{AssetName}/{category}/{item}";

    private void _ChangeItemMulti(AssetBundleLoadedArgs loaded, CharacterData.OutfitCategory category, Action? callback)
    {
        if (loaded.operation is not AssetBundleLoadAssetsOperation || !WasLoaded(loaded) || loaded.bundleName is null)
            return;
        foreach (string segment in category.m_Segments)
            _ChangeItem(loaded.bundleName, segment);
        callback?.Invoke();
    }

    private void _ChangeItem(string bundleName, string segment)
    {
        int slot = Array.FindIndex(m_SegmentMaterial, material => material.Name == $"Avatar_{segment}") - kOutfitIndexOffset;
        if (slot < 0)
        {
            Log.Error($"[CharacterManager] Could not find coresponding material for perfabName: {segment}");
            return;
        }

        if (m_ClothingObject.Remove(slot, out SceneObject? worn))
            worn.Destroy();
        if (slot >= m_AvatarTextures.Length || m_AvatarTextures[slot]?.Name == segment)
            return;
        if (LoadTextureFromAssetBundle(bundleName, segment) is not { } texture)
        {
            string file = FallbackFile(bundleName, segment);
            Log.Error($"Could not find texture {segment} in asset bundle {bundleName} or {file} on disk");
            return;
        }

        texture.Name = $"{segment}/{bundleName}";
        m_AvatarTextures[slot] = texture;
        WingSuit(m_Wingsuit);
        _ChangeItemPostProcess(bundleName, segment, slot, m_ClothingObject[slot] = PutOnModel(bundleName, segment));
    }

    private SceneObject PutOnModel(string bundleName, string segment)
    {
        SceneObject? template = LoadFromBundle<SceneObject>(bundleName, segment);
        if (template is null)
            Log.Error($"[CharacterManager] Could not find model {segment} in asset bundle {bundleName}");

        SceneObject model = Attach(template ?? new SceneObject(segment), m_MeshTransform).Object;
        model.Name = segment;
        foreach (SkinnedMeshRenderer skin in model.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true))
            (skin.RootBone, skin.Bones, skin.Material) = (m_RootBoneTransform, m_BoneList, m_AvatarMaterial);
        return model;
    }
}
