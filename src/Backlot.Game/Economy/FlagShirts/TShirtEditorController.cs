namespace Backlot.Game;

/// <summary>
/// The authoring tool that places flags on shirts, in a scene of its own: the author picks a character, an outfit and a flag,
/// moves the flag with sliders and typed values, and saves the table. While it exists no player data is saved.
/// </summary>
public sealed class TShirtEditorController : SingletonBehaviour<TShirtEditorController>
{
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

    public required Panel m_ScrollPanel;
    public required ScrollView m_ScrollView;

    /// <summary>On the flag list: reports when the list settles on a row.</summary>
    public required Centring m_centerOnChild;

    /// <summary>Each under a parent that also holds the value's slider.</summary>
    public required TextInput rotationField, scale, uOffset, vOffset;

    /// <summary>Not used by the tool.</summary>
    public TShirtPostProcess? postProcessor;

    public string[] outfitNames = [];
    public string[] validCharacters = [];

    /// <summary>The tool's yes/no question.</summary>
    public required SceneObject dialog;

    public required Label title, message;

    private float timer;
    private bool viewingFront = true;
    private Texture? _currentFlag;
    private Texture[]? downloadedFlags;
    private int _currentCharacterIndex, _currentCharacterOutfit;
    private string _currentCountry = "", _lastCountry = "";
    private float _rotateAnimation = 1, _rotateStart, _rotateTarget;
    private Action? m_TickCallback, m_CancelCallback;

    // While the tool itself writes a field or a slider, whose change events would otherwise come back as edits.
    private bool m_Writing;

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

    /// <summary>Writes the side being viewed to the fields and their sliders.</summary>
    public void AssignValuesToUI()
    {
        if (activeData is null)
            return;
        var side = viewingFront ? activeData.front : activeData.back;
        Write(rotationField, Invariant(side.rotation), side.rotation / 360);
        Write(scale, $"({Invariant(side.textureScale.X)}, {Invariant(side.textureScale.Y)})", side.textureScale.X / 20);
        Write(uOffset, Invariant(side.uvoffset.X), side.uvoffset.X * 0.5f + 0.5f);
        Write(vOffset, Invariant(side.uvoffset.Y), side.uvoffset.Y * 0.5f + 0.5f);
        Redress();
    }

    public void ButtonEvent_RotateCharacter()
    {
        _rotateStart = _rotateAnimation < 1 ? _rotateTarget : Hero.m_TumoTransformRoot.Rotation.EulerAngles.Y;
        (_rotateTarget, _rotateAnimation) = (_rotateStart + 180, 0);
        viewingFront = !viewingFront;
        AssignValuesToUI();
    }

    public void ButtonEvent_SwitchCharacter()
    {
        _currentCharacterIndex = validCharacters.Length == 0 ? 0 : (_currentCharacterIndex + 1) % validCharacters.Length;
        Characters.LoadCharacter(CurrentCharacter);
        Hero.m_TumoAnimationManager?.PlayAnimation(AnimationManager.ePLayType.Play, kIdle);
        DressInOutfit();
    }

    public void ButtonEvent_SwitchOutfit()
    {
        _currentCharacterOutfit = outfitNames.Length == 0 ? 0 : (_currentCharacterOutfit + 1) % outfitNames.Length;
        DressInOutfit();
    }

    public void ButtonEvent_SaveAsDefault()
    {
        if (activeData is not null)
            TShirtDataManager.Instance.SaveAs(CurrentAssetName, CurrentOutfit, "default", activeData);
    }

    public void ButtonEvent_SaveAs()
    {
        if (activeData is not null)
            TShirtDataManager.Instance.SaveAs(CurrentAssetName, CurrentOutfit, _currentCountry, activeData);
    }

    public void ButtonEvent_ClearOverride() =>
        DisplayYesNoMessage("Are you sure?", "Are you sure you want to delete the overide settings for " + _currentCountry, () =>
        {
            TShirtDataManager.Instance.Remove(CurrentAssetName, CurrentOutfit, _currentCountry);
            activeData = null;
            SelectFlag(_currentFlag);
        }, null);

    public void DisplayYesNoMessage(string title, string message, Action? yes, Action? no)
    {
        dialog.SetActive(true);
        (this.title.Text, this.message.Text) = (title, message);
        (m_TickCallback, m_CancelCallback) = (yes, no);
    }

    public void ButtonEvent_YesPressed() => CloseDialog(m_TickCallback);

    public void ButtonEvent_NoPressed() => CloseDialog(m_CancelCallback);

    public void InputEvent_RotationChanged() => ValueChanged(Value.Rotation);

    public void InputEvent_ScaleChanged() => ValueChanged(Value.Scale);

    public void InputEvent_UChanged() => ValueChanged(Value.U);

    public void InputEvent_VChanged() => ValueChanged(Value.V);

    /// <summary>A value from a slider (0..1) of the side being viewed; answers the position the slider takes.</summary>
    public float? InputEvent_SliderChanged(Value value, float slider)
    {
        float amount = value switch
        {
            Value.Rotation => slider * 360,
            Value.Scale => slider * 20,
            _ => (slider - 0.5f) * 2,
        };
        return Store(value, amount);
    }

    /// <summary>A typed value of the side being viewed; answers the position its slider takes, none without a placement.</summary>
    public float? InputEvent_TextChanged(Value value, string text)
    {
        bool parsed = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float typed);
        float amount = value switch
        {
            Value.Rotation => ReduceRotation(parsed ? typed : 0),
            Value.Scale => Math.Clamp(parsed ? typed : 0, 0, 20),
            _ => Math.Clamp(parsed ? typed : 0, -1, 1),
        };
        return Store(value, amount);
    }

    /// <summary>
    /// A typed rotation brought into 0..360 by the remainder: 725 gives 5, 360 and 720 stay 360, -90 gives 270, and a value
    /// that is not a finite number gives 0.
    /// </summary>
    public static float ReduceRotation(float degrees)
    {
        if (!float.IsFinite(degrees))
            return 0;
        if (degrees > 360)
        {
            float rest = degrees % 360;
            return rest == 0 ? 360 : rest;
        }
        return degrees < 0 ? (degrees % 360 + 360) % 360 : degrees;
    }

    /// <summary>Placing the flag on a shirt image is the character manager's torso hook; the tool renders nothing itself.</summary>
    public void SetupRenderToTexture(Texture? flag, string path, string outputFile) { }

    // The field or slider that raised the event edits the value; the other one of the pair follows it.
    private void ValueChanged(Value value)
    {
        if (m_Writing || activeData is null)
            return;
        this.CancelInvokeTB(nameof(SelectFlag));
        TextInput field = FieldOf(value);
        Slider? slider = field.Transform.Parent?.Object.GetInChildren<Slider>();
        if (TextInput.Current == field)
        {
            if (InputEvent_TextChanged(value, field.Text) is { } position && slider is not null)
                Write(() => slider.Value = position);
        }
        else if (ProgressBar.Current is Slider moved && moved == slider)
        {
            float amount = value switch
            {
                Value.Rotation => moved.Value * 360,
                Value.Scale => moved.Value * 20,
                _ => (moved.Value - 0.5f) * 2,
            };
            InputEvent_SliderChanged(value, moved.Value);
            Write(() => field.Text = Invariant(amount));
        }
        else
        {
            return;
        }
        Redress();
    }

    private TextInput FieldOf(Value value) => value switch
    {
        Value.Rotation => rotationField,
        Value.Scale => scale,
        Value.U => uOffset,
        _ => vOffset,
    };

    private void Write(TextInput field, string text, float position) => Write(() =>
    {
        field.Text = text;
        if (field.Transform.Parent?.Object.GetInChildren<Slider>() is { } slider)
            slider.Value = position;
    });

    private void Write(Action change)
    {
        m_Writing = true;
        try
        {
            change();
        }
        finally
        {
            m_Writing = false;
        }
    }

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

    private float? Store(Value value, float amount)
    {
        if (activeData is null)
            return null;
        var side = viewingFront ? activeData.front : activeData.back;
        switch (value)
        {
            case Value.Rotation:
                side.rotation = amount;
                return amount / 360;
            case Value.Scale:
                side.textureScale = new Vector2(amount, amount);
                return amount / 20;
            case Value.U:
                side.uvoffset = side.uvoffset with { X = amount };
                return amount * 0.5f + 0.5f;
            default:
                side.uvoffset = side.uvoffset with { Y = amount };
                return amount * 0.5f + 0.5f;
        }
    }

    private void CloseDialog(Action? then)
    {
        dialog.SetActive(false);
        (m_TickCallback, m_CancelCallback) = (null, null);
        then?.Invoke();
    }

    private static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);
}
