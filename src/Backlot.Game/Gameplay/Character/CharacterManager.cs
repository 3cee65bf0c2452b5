namespace Backlot.Game;

/// <summary>Knows the characters and what each wears, and builds the chosen one under the runner.</summary>
public abstract partial class CharacterManager : SingletonBehaviour<CharacterManager>
{
    private const string kCurrentCharacterKey = "Current_Character";

    /// <summary>The character chosen when none is saved.</summary>
    public required string m_DefaultCharacter;

    /// <summary>The characters.</summary>
    public required CharacterData[] m_CharacterList;

    /// <summary>Paths below the body.</summary>
    public string m_MeshBone = "", m_FaceBone = "", m_HeadBone = "", m_RootBone = "", m_HipBone = "";

    /// <summary>Paths of the bones of the left and the right foot.</summary>
    public string m_LeftFootBone = "", m_RightFootBone = "";

    /// <summary>The default item of the category "Filter".</summary>
    public string m_DefaultFilter = "";

    private Transform? m_FaceBoneTransform;
    private Transform? m_RootBoneTransform;
    private Transform? m_LeftFootBoneTransform;
    private Transform? m_RightFootBoneTransform;
    private Transform[] m_BoneList = [];

    /// <summary>Raised with the name that was asked for and the new body.</summary>
    public event Action<string?, Transform>? CharacterCreated;

    /// <summary>The character on the hero. It stays set after its model is removed.</summary>
    public CharacterData? m_CurrentCharacter { get; private set; }

    /// <summary>The item worn in each category.</summary>
    private readonly Dictionary<string, string> m_CurrentOutfit = [];

    private Transform? m_HeadBoneTransform, m_HipBoneTransform;

    public Dictionary<string, string> CurrentOutfit => m_CurrentOutfit;
    public Transform? HipBoneTransform => m_HipBoneTransform;

    /// <summary>The asset names of all characters.</summary>
    public string[] Characters => [.. m_CharacterList.Select(character => character.m_AssetName)];

    public string? CharacterName => m_CurrentCharacter?.m_Name;
    public string? AssetName => m_CurrentCharacter?.m_AssetName;
    public int MaxTokens => m_CurrentCharacter?.m_MaxTokens ?? 0;
    public string TokenGraphicName => $"Icon_Chip_{CharacterName}";

    protected Transform? m_MeshTransform { get; private set; }

    private static PlayerController Hero => PlayerController.Instance;

    private CharacterData.OutfitCategory[] Categories => m_CurrentCharacter?.m_OutfitCategories ?? [];

    /// <summary>The saved setting that holds what a character wears in a category.</summary>
    public static string OutfitKey(string? character, string category) => $"Outfit_{character}_{category}";

    public bool IsValidCharacter([NotNullWhen(true)] string? name) => FindCharacter(name) is not null;

    public string? GetCharacterAssetName(string? name) => FindCharacter(name)?.m_AssetName;

    public int GetCategoryIndex(string? category) => m_CurrentCharacter?.GetCategoryIndex(category) ?? -1;

    public string GetSavedCharacter()
    {
        string? saved = User.Instance.SettingOr(kCurrentCharacterKey, m_DefaultCharacter);
        if (IsValidCharacter(saved))
            return saved;
        User.Instance.SetSetting(kCurrentCharacterKey, m_DefaultCharacter);
        return m_DefaultCharacter;
    }

    public void ChangeCharacter(string? name)
    {
        InitCharacter(name, true);
        if (CharacterName is { } chosen)
            User.Instance.SetSetting(kCurrentCharacterKey, chosen);
    }

    /// <summary>
    /// Before a change to that character: each item that the player chose for the one he leaves, other than its default,
    /// goes with him to a character who has chosen nothing of her own in its category (nothing saved, or her default).
    /// </summary>
    public void CarryChoicesTo(string? name)
    {
        if (m_CurrentCharacter is not { } leaving || FindCharacter(name) is not { } coming || coming == leaving)
            return;
        foreach (CharacterData.OutfitCategory entry in coming.m_OutfitCategories)
        {
            string category = entry.m_Category;
            int index = leaving.GetCategoryIndex(category);
            if (SavedItem(category) is not { } chosen || index < 0 || chosen == leaving.m_OutfitCategories[index].m_Default)
                continue;
            string key = OutfitKey(coming.m_Name, category), theirs = User.Instance.SettingOr(key, "");
            if (theirs is "" || theirs == entry.m_Default)
            {
                if (StoreManager.Instance.FindItemName(category, chosen) is { } item && item.CheckCharacter(coming.m_Name))
                    User.Instance.SetSetting(key, chosen);
            }
        }
    }

    public void CreateBootCharacter() => CreateCharacter(GetSavedCharacter(), true);

    public void ResetCharacter()
    {
        RemoveCharacter();
        CreateBootCharacter();
    }

    /// <summary>Shows a character in the given items, saving nothing. A category that no pair names gets its default.</summary>
    public void LoadCharacter(string? name, params IReadOnlyList<KeyValuePair<string, string?>> items)
    {
        InitCharacter(name, false);
        foreach (CharacterData.OutfitCategory category in items.Count > 0 ? Categories : [])
        {
            string? item = items.Where(pair => pair.Key == category.m_Category).Select(pair => pair.Value)
                .FirstOrDefault(category.m_Default);
            if (!string.IsNullOrEmpty(item))
                ChangeItem(category.m_Category, item, loadIfNotCached: true, null);
        }

        if (!TShirtEditorController.EditorActive)
            OutfitPowerManager.Instance.RegisterOutfit(CurrentOutfit);
    }

    /// <summary>Dresses the hero in what is saved.</summary>
    public void RefreshCharacter(bool canDownloadAssetBundles)
    {
        foreach (CharacterData.OutfitCategory category in Categories)
            LoadItem(category.m_Category, canDownloadAssetBundles, lPreventFallback: category.m_Segments.Length == 0);
        OutfitPowerManager.Instance.RegisterOutfit(CurrentOutfit);
    }

    public void LoadItem(string category, bool canDownloadAssetBundles, bool lPreventFallback)
    {
        if (m_CurrentCharacter is not { } character)
            return;
        if (SavedItem(category) is not { } item)
            User.Instance.SetSetting(OutfitKey(character.m_Name, category), item = character.GetDefault(category));
        ChangeItem(category, item, lPreventFallback, canDownloadAssetBundles, null);
    }

    /// <summary>Puts each saved item that the player can't wear back to its default; true when there was one.</summary>
    public bool CheckCharacterClothing()
    {
        bool anyReset = false;
        foreach (CharacterData.OutfitCategory entry in TShirtEditorController.EditorActive ? [] : Categories)
        {
            string category = entry.m_Category;
            if (SavedItem(category) is not { } item || CanWear(category, item))
                continue;
            string fallback = category == "Filter" ? m_DefaultFilter : entry.m_Default;
            User.Instance.SetSetting(OutfitKey(CharacterName, category), fallback);
            anyReset = true;
        }

        return anyReset;
    }

    /// <summary>Builds the character unless it is already the current one.</summary>
    public void InitCharacter(string? name, bool lUser)
    {
        if (m_CurrentCharacter is not null && m_CurrentCharacter.m_Name == name)
            return;
        RemoveCharacter();
        CreateCharacter(name, lUser);
    }

    /// <param name="name">An unknown one keeps the current character, or takes the first.</param>
    /// <param name="lUser">Whether to dress it in what the player has saved.</param>
    public void CreateCharacter(string? name, bool lUser)
    {
        CharacterData character = m_CurrentCharacter = ChooseCharacter(name);
        CheckCharacterClothing();

        Transform body = Hero.m_TumoAnimationTransform = Attach(character.m_CharacterBase, Hero.m_TumoTransform);
        Hero.m_TumoRigTransformRoot = body.Find("SquashStretchRoot");
        FindBones(character, body);

        var animations = Attach(character.m_AnimationManager, Hero.m_TumoTransformRoot).Require<AnimationManager>();
        Hero.m_TumoAnimationManager = animations;
        animations.m_Animation = body.GetInChildren<Animation>();
        animations.PreLoadAnimation();

        StartFace(character);
        ResetShadow();
        CreateCharacterPostProcess(body.Object);
        if (lUser)
            RefreshCharacter(false);
        AnnounceCreated(name, body);
    }

    public void RemoveCharacter()
    {
        if (m_CurrentCharacter is null)
            return;
        ClearCharacterItems();
        Hero.m_TumoAnimationManager?.Object.Destroy();
        Hero.m_TumoAnimationTransform?.Object.Destroy();
        (Hero.m_TumoAnimationManager, Hero.m_TumoAnimationTransform, Hero.m_TumoRigTransformRoot) = (null, null, null);
        CurrentOutfit.Clear();
    }

    protected override void OnStart()
    {
        m_AvatarMaterial.Texture = m_AvatarCamera.Target = m_RenderTexture = CreateTarget("Avatar Render Texture");
        m_AvatarCamera.Enabled = false;
        SkyMite.AddToggle(SkyMite.kFreshId, "Face Changes", true, enabled => m_FaceChangeEnabled = enabled);
    }

    protected abstract bool ShouldDoFootstepSFX();

    /// <summary>Whether the face moves on slow devices too.</summary>
    protected abstract bool ShouldForceFaceAnimation();

    protected virtual void CreateCharacterPostProcess(SceneObject body) { }

    private static Transform Attach(SceneObject template, Transform? parent)
    {
        Transform copy = template.Clone(parent).Transform;
        copy.SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One);
        return copy;
    }

    private CharacterData? FindCharacter(string? name) =>
        string.IsNullOrEmpty(name) ? null : Array.Find(m_CharacterList, character => character.m_Name == name);

    private CharacterData ChooseCharacter(string? name)
    {
        Log.Info($"lCharacter = {name} num chars = {m_CharacterList.Length}");
        foreach (CharacterData character in m_CharacterList)
        {
            Log.Info($"m_CharacterList[lCount].m_Name = {character.m_Name}");
            if (character.m_Name == name)
                return character;
        }

        return m_CurrentCharacter ?? m_CharacterList[0];
    }

    private string? SavedItem(string category) =>
        User.Instance.SettingOr(OutfitKey(CharacterName, category), "") is { Length: > 0 } item ? item : null;

    private bool CanWear(string category, string itemName)
    {
        if (StoreManager.Instance.FindItemName(category, itemName) is not { } item)
            return false;
        if (item.MetaTag?.Contains("BypassAssetBundle", StringComparison.Ordinal) == true)
            return true;
        bool isFree = item is { ItemEnabled: true, Costs: [] } && !CheckHidden(item);
        return _CheckItem(BundleName(category, itemName)) && (isFree || item.IsOwned());
    }

    private void FindBones(CharacterData character, Transform body)
    {
        m_HeadBoneTransform = body.Find(m_HeadBone);
        m_FaceBoneTransform = character.m_UpdatedFace == eFaceRenderType.None ? null : body.Find(m_FaceBone);
        m_RootBoneTransform = body.Find(m_RootBone);
        m_MeshTransform = body.Find(m_MeshBone);
        m_LeftFootBoneTransform = body.Find(m_LeftFootBone);
        m_RightFootBoneTransform = body.Find(m_RightFootBone);
        m_HipBoneTransform = body.Find(m_HipBone);

        List<Transform> rig = Hero.m_TumoRigTransformRoot?.GetAllInChildren<Transform>() ?? [];
        m_BoneList = [.. (body.Get<OutfitItem>()?.bones ?? []).Select(name => rig.Find(bone => bone.Name == name) ?? body)];
    }

    private void AnnounceCreated(string? name, Transform body)
    {
        try
        {
            CharacterCreated?.Invoke(name, body);
        }
        catch (Exception exception)
        {
            Log.Error($"Unhandled exception thrown by CharacterCreated callback {exception.Message}");
        }
    }
}
