namespace Backlot.Game;

/// <summary>Asks for the player's country, and holds the flag that is printed on the hero's shirt.</summary>
public sealed class FlagSelection : UISingletonScreen<FlagSelection>, IMessage
{
    /// <summary>Name of the bundle that holds the flags.</summary>
    public const string kBundle = "flags";

    /// <summary>Stands in for a stored flag that the bundle lacks.</summary>
    public const string kDefaultFlag = "default";

    private const string kFlagKey = "Flag";

    /// <summary>The table that holds one row for each country.</summary>
    public required Table m_table;

    /// <summary>A row with a label, a texture widget and a button, copied for each country.</summary>
    public required SceneObject m_languageRowTemplate;

    /// <summary>The panel that clips the list of countries.</summary>
    public required Panel m_ScrollPanel;

    /// <summary>Scrolls the list of countries.</summary>
    public required ScrollView m_ScrollView;

    /// <summary>Shown while the flags load.</summary>
    public required SceneObject m_Downloading;

    /// <summary>None until a country has been chosen.</summary>
    [NotCloned] public Texture? m_CurrentFlagTexture;

    protected override string m_ScreenName => Panels.kFlagSelection;

    private static AssetBundleManager Bundles => AssetBundleManager.Instance;

    private static string? StoredFlag => User.Instance.GetSetting(kFlagKey, out string flag) ? flag : null;

    private static bool FlagsAreAvailable =>
        Device.NetworkIsReachable || Bundles.GetLoadedState(kBundle) != AssetBundleManager.LoadedState.NotLoaded;

    public override void ShowMenu()
    {
        RequestFlags(FlagsDownloaded);
        if (FlagsAreAvailable)
            base.ShowMenu();
        else
            Message.Instance.DisplayConnectionRequired();
    }

    public override void ShowMenu_InvokeNextFrame()
    {
        m_Downloading.SetActive(true);
        base.ShowMenu_InvokeNextFrame();
        RequestFlags(FlagsDownloaded);
    }

    public void MessageSetup(MessageManager.MessageData? message)
    {
        if (StoredFlag is not null)
            RequestFlags(FlagsDownloadedDirect);
        RequestFlags(FlagsDownloaded);
    }

    public bool ReadyToDisplayMessage() => StoredFlag is null && FlagsAreAvailable;

    public void OnMessageManagerWillShow() { }

    public void OnTestMessage(ref object? payload) => payload = null;

    public void SelectFlag(Texture flag)
    {
        m_CurrentFlagTexture = flag;
        User.Instance.SetSetting(kFlagKey, flag.Name);
        CharacterManager.Instance.RefreshCharacter(true);
        HideMenu();
    }

    public void FlagsDownloaded(AssetBundleLoadedArgs loaded)
    {
        m_Downloading.SetActive(false);
        m_ScrollView.ResetPosition();
        Generic.DestroyChildren(m_table.Transform);
        if (loaded is not { loadedBundle: not null, operation: AssetBundleLoadAssetsOperation operation })
        {
            Log.Error(Bundles.GetDownloadError(loaded.bundleName) ?? $"{kBundle} did not load");
            return;
        }

        Transform? chosen = null;
        var flags = operation.GetAssets<Texture>().Select(flag => new FlagData(Texts.Get($"country_{flag.Name}"), flag));
        foreach (var flag in flags.OrderBy(flag => flag.CountryName, StringComparer.CurrentCulture))
        {
            var row = AddRow(flag);
            if (chosen is null || string.Equals(flag.FlagTexture.Name, StoredFlag, StringComparison.OrdinalIgnoreCase))
                chosen = row;
        }
        m_table.Reposition();
        UIUtil.CenterOnChildInstant(m_ScrollPanel, m_ScrollView, chosen);
    }

    public void FlagsDownloadedDirect(AssetBundleLoadedArgs loaded)
    {
        m_CurrentFlagTexture = Find(StoredFlag ?? "") ?? Find(kDefaultFlag);
        Bundles.UnloadAssetBundle(kBundle);

        static Texture? Find(string name) => Bundles.LoadAssetSync(kBundle, name, typeof(Texture)) as Texture;
    }

    private static void RequestFlags(Action<AssetBundleLoadedArgs> onLoaded) =>
        Bundles.LoadAllAssetsAsync(kBundle, typeof(Texture), AssetBundleManager.kAnyQueue, onLoaded);

    private Transform AddRow(FlagData flag) =>
        AddFlagRow(m_languageRowTemplate, m_table.Transform, flag.CountryName, flag.FlagTexture, this, nameof(SelectFlag));

    /// <summary>A copy of a row template showing a country, whose button calls the target's method with the flag.</summary>
    internal static Transform AddFlagRow(SceneObject template, Transform list, string countryName, Texture flag, object target,
        string method)
    {
        var row = template.Clone();
        row.GetInChildren<Label>(includeInactive: true)?.Text = countryName;
        row.GetInChildren<TextureWidget>(includeInactive: true)?.Texture = flag;
        row.GetInChildren<Button>(includeInactive: true)?.Clicked.Add(target, method, flag);
        Generic.ObjectAttach(row.Transform, list);
        return row.Transform;
    }

    /// <summary>A flag, and its country's name in the player's language.</summary>
    public sealed record FlagData(string CountryName, Texture FlagTexture);
}
