namespace Backlot.Game;

/// <summary>
/// The authoring tool that places flags on shirts, in a scene of its own: the author picks a character, an outfit and a flag,
/// moves the flag with sliders and typed values, and saves the table. While it exists no player data is saved.
/// </summary>
public sealed partial class TShirtEditorController : SingletonBehaviour<TShirtEditorController>
{
    /// <summary>Seconds without input after which the hero turns to show the other side.</summary>
    public const float kIdleTimer = 7;

    private const string kIdle = "UI_Idle";
    private const string kTwitch = "UI_IdleTwitch02";
    private const float kTwitchBlend = 0.3f;

    /// <summary>One flag the author can choose.</summary>
    public sealed record FlagData(string CountryName, Texture FlagTexture);

    /// <summary>Which value of the side being viewed a field edits.</summary>
    public enum Value { Rotation, Scale, U, V }

    /// <summary>One row per flag.</summary>
    public required Table flagGrid;

    /// <summary>A flag row with a texture widget and a button.</summary>
    public required SceneObject flagTemplate;

    /// <summary>The panel that clips the list of flags.</summary>
    public required Panel m_ScrollPanel;

    /// <summary>Scrolls the list of flags.</summary>
    public required ScrollView m_ScrollView;

    /// <summary>On the flag list: reports when the list settles on a row.</summary>
    public required Centring m_centerOnChild;

    /// <summary>Each under a parent that also holds the value's slider.</summary>
    public required TextInput rotationField, scale, uOffset, vOffset;

    /// <summary>Not used by the tool.</summary>
    public TShirtPostProcess? postProcessor;

    /// <summary>The outfits of the current character that can carry a flag.</summary>
    public string[] outfitNames = [];

    /// <summary>The characters that can wear a flag.</summary>
    public string[] validCharacters = [];

    /// <summary>The tool's yes/no question.</summary>
    public required SceneObject dialog;

    /// <summary>Title and text of the question that the tool asks.</summary>
    public required Label title, message;

    private float timer;
    private bool viewingFront = true;
    private Texture? _currentFlag;
    private Texture[]? downloadedFlags;
    private int _currentCharacterIndex, _currentCharacterOutfit;
    private string _currentCountry = "", _lastCountry = "";
    private float _rotateAnimation = 1, _rotateStart, _rotateTarget;

    /// <summary>True from the tool's creation on; player data is then no longer saved.</summary>
    public static bool EditorActive { get; private set; }

    /// <summary>The placement being edited; after a save, the table's own.</summary>
    public TShirtData? activeData { get; private set; }

    public bool isViewingFront => viewingFront;
    public string currentCountry => _currentCountry;
    public string currentCharacter => CurrentCharacter;
    public string currentOutfit => CurrentOutfit;
    public IReadOnlyList<FlagData> flags { get; private set; } = [];

    private string CurrentCharacter => validCharacters.Length == 0 ? "" : validCharacters[_currentCharacterIndex];
    private string CurrentOutfit => outfitNames.Length == 0 ? "" : outfitNames[_currentCharacterOutfit];
    private static CharacterManager Characters => CharacterManager.Instance;
    private static PlayerController Hero => PlayerController.Instance;
    private string CurrentAssetName => Characters.GetCharacterAssetName(CurrentCharacter) ?? CurrentCharacter;

    protected override void OnCreate()
    {
        base.OnCreate();
        EditorActive = true;
    }

    protected override void OnStart()
    {
        LocalisationManager.Instance.Init();
        (_currentCharacterIndex, _currentCharacterOutfit) = (0, 0);
        Characters.LoadCharacter(CurrentCharacter, KeyValuePair.Create("Gear", (string?)CurrentOutfit));
        Characters.ChangeItem("Boots", CurrentOutfit, loadIfNotCached: false, null);
        Hero.m_TumoAnimationManager?.PlayAnimation(AnimationManager.ePLayType.Play, kIdle);
        AssetBundleManager.Instance.LoadAllAssetsAsync(FlagSelection.kBundle, typeof(Texture), -1, FlagsDownloaded);
        m_centerOnChild.Finished.Add(CenteredOnFlag);
    }

    protected override void Tick()
    {
        timer += Time.Delta;
        if (timer >= kIdleTimer)
        {
            Hero.m_TumoAnimationManager?.PlayAnimation(AnimationManager.ePLayType.CrossFade, kTwitch);
            Hero.m_TumoAnimationManager?.PlayAnimation(AnimationManager.ePLayType.CrossFadeQueue, kIdle);
            timer -= kIdleTimer;
        }

        if (_rotateAnimation < 1)
        {
            Hero.SetInitialPositionAndRotation(Vector3.Zero, Quaternion.Euler(0, currentYaw, 0));
            _rotateAnimation += Time.Delta;
        }
    }

    /// <summary>The hero's yaw during a turn: from start to target the shorter way round, over one second.</summary>
    public float currentYaw => _rotateStart + Maths.DeltaAngle(_rotateStart, _rotateTarget) * Math.Clamp(_rotateAnimation, 0, 1);

    public void FlagsDownloaded(AssetBundleLoadedArgs loaded)
    {
        Generic.DestroyChildren(flagGrid.Transform);
        if (loaded.operation is AssetBundleLoadAssetsOperation operation)
        {
            if (loaded.loadedBundle is null)
            {
                Log.Error(AssetBundleManager.Instance.GetDownloadError(loaded.bundleName) ?? $"{loaded.bundleName} did not load");
                return;
            }

            FlagsDownloaded(operation.GetAssets<Texture>(), flag => Texts.Get($"country_{flag}"));
            foreach (FlagData flag in flags)
            {
                FlagSelection.AddFlagRow(
                    flagTemplate, flagGrid.Transform, flag.CountryName, flag.FlagTexture, this, nameof(SelectFlag));
            }
        }
        flagGrid.Reposition();
    }

    /// <summary>The flags in the order of their countries' shown names.</summary>
    public void FlagsDownloaded(IEnumerable<Texture> textures, Func<string, string> countryName)
    {
        downloadedFlags = [.. textures];
        flags = [.. downloadedFlags.Select(flag => new FlagData(countryName(flag.Name), flag)).OrderBy(flag => flag.CountryName,
            StringComparer.Ordinal)];
    }

    public void CenteredOnFlag()
    {
        if (m_centerOnChild.CentredObject?.GetInChildren<TextureWidget>() is { Texture: { } flag })
            SelectFlag(flag);
    }

    public void SelectFlag(Texture? flag)
    {
        if (downloadedFlags is not { Length: > 0 })
            return;
        _currentFlag = flag ?? downloadedFlags[0];
        _currentCountry = _currentFlag.Name;
        if (activeData is null || _currentCountry != _lastCountry)
        {
            activeData = new TShirtData(TShirtDataManager.Instance.GetData(CurrentAssetName, CurrentOutfit, _currentCountry));
            AssignValuesToUI();
        }
        _lastCountry = _currentCountry;

        if (Button.Current is { } clicked && clicked.Transform.IsChildOf(flagGrid.Transform))
            m_centerOnChild.CenterOn(clicked.Transform);
        if (FlagSelection.HasInstance)
            FlagSelection.Instance.m_CurrentFlagTexture = _currentFlag;
        Redress();
    }

    /// <summary>Placing the flag on a shirt image is the character manager's torso hook; the tool renders nothing itself.</summary>
    public void SetupRenderToTexture(Texture? flag, string path, string outputFile) { }

    // An outfit's boots and the head "head1" are put on where the wardrobe has them; otherwise the character's own are.
    private void DressInOutfit()
    {
        Characters.ChangeItem("Gear", CurrentOutfit, loadIfNotCached: true, null);
        Characters.ChangeItem("Boots", CurrentOutfit, loadIfNotCached: false, null);
        Characters.ChangeItem("Head", "head1", loadIfNotCached: false, null);
    }

    // Puts the current outfit on again, which runs the torso hook and so prints the flag afresh.
    private void Redress()
    {
        if (CharacterManager.HasInstance && CurrentOutfit != "")
            Characters.ChangeItem("Gear", CurrentOutfit, loadIfNotCached: true, null);
    }
}
