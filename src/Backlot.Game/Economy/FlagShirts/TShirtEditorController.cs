namespace Backlot.Game;

// Not built yet: the shirt tool's own scene, its widgets and its re-dressing of the hero.

/// <summary>
/// The authoring tool that places flags on shirts: the author picks a character, an outfit and a flag, moves the flag with
/// sliders and typed values, and saves the table. While it exists no player data is saved.
/// </summary>
public sealed class TShirtEditorController : SingletonBehaviour<TShirtEditorController>
{
    public const float kIdleTimer = 7;

    /// <summary>One flag the author can choose.</summary>
    public sealed record FlagData(string CountryName, Texture FlagTexture);

    /// <summary>Which value of the side being viewed a field edits.</summary>
    public enum Value { Rotation, Scale, U, V }

    public string[] outfitNames = [];
    public string[] validCharacters = [];

    private float timer;
    private bool viewingFront = true;
    private Texture? _currentFlag;
    private Texture[]? downloadedFlags;
    private int _currentCharacterIndex, _currentCharacterOutfit;
    private string _currentCountry = "", _lastCountry = "";
    private float _rotateAnimation = 1, _rotateStart, _rotateTarget;
    private Action? m_YesCallback, m_NoCallback;

    /// <summary>True from the tool's creation on; player data is then no longer saved.</summary>
    public static bool EditorActive { get; private set; }

    /// <summary>The placement being edited; after a save, the table's own.</summary>
    public TShirtData? activeData { get; private set; }

    public bool isViewingFront => viewingFront;
    public string currentCountry => _currentCountry;
    public IReadOnlyList<FlagData> flags { get; private set; } = [];

    /// <summary>The yes/no question on show, if any.</summary>
    public (string Title, string Message)? dialog { get; private set; }

    private string CurrentCharacter => validCharacters.Length == 0 ? "" : validCharacters[_currentCharacterIndex];
    private string CurrentOutfit => outfitNames.Length == 0 ? "" : outfitNames[_currentCharacterOutfit];

    protected override void OnCreate()
    {
        base.OnCreate();
        EditorActive = true;
    }

    protected override void Tick()
    {
        timer += Time.Delta;
        if (timer >= kIdleTimer)
            timer -= kIdleTimer;
        if (_rotateAnimation < 1)
            _rotateAnimation += Time.Delta;
    }

    /// <summary>The hero's yaw during a turn: from start to target the shorter way round, over one second.</summary>
    public float currentYaw => _rotateStart + Maths.DeltaAngle(_rotateStart, _rotateTarget) * Math.Clamp(_rotateAnimation, 0, 1);

    /// <summary>The flags in the order of their countries' shown names.</summary>
    public void FlagsDownloaded(IEnumerable<Texture> textures, Func<string, string> countryName)
    {
        downloadedFlags = [.. textures];
        flags = [.. downloadedFlags.Select(flag => new FlagData(countryName(flag.Name), flag)).OrderBy(flag => flag.CountryName,
            StringComparer.Ordinal)];
    }

    public void SelectFlag(Texture? flag)
    {
        if (downloadedFlags is not { Length: > 0 })
            return;
        _currentFlag = flag ?? downloadedFlags[0];
        _currentCountry = _currentFlag.Name;
        if (activeData is null || _currentCountry != _lastCountry)
        {
            activeData = new TShirtData(TShirtDataManager.Instance.GetData(CurrentCharacter, CurrentOutfit, _currentCountry));
            AssignValuesToUI();
        }
        _lastCountry = _currentCountry;
    }

    /// <summary>The side being viewed, as the fields show it.</summary>
    public (string Rotation, string Scale, string U, string V)? AssignValuesToUI()
    {
        if (activeData is null)
            return null;
        var side = viewingFront ? activeData.front : activeData.back;
        return (Invariant(side.rotation), $"({Invariant(side.textureScale.X)}, {Invariant(side.textureScale.Y)})",
            Invariant(side.uvoffset.X), Invariant(side.uvoffset.Y));
    }

    public void ButtonEvent_RotateCharacter()
    {
        _rotateStart = _rotateAnimation < 1 ? _rotateTarget : currentYaw;
        (_rotateTarget, _rotateAnimation) = (_rotateStart + 180, 0);
        viewingFront = !viewingFront;
        AssignValuesToUI();
    }

    public void ButtonEvent_SwitchCharacter() =>
        _currentCharacterIndex = validCharacters.Length == 0 ? 0 : (_currentCharacterIndex + 1) % validCharacters.Length;

    public void ButtonEvent_SwitchOutfit() =>
        _currentCharacterOutfit = outfitNames.Length == 0 ? 0 : (_currentCharacterOutfit + 1) % outfitNames.Length;

    public void ButtonEvent_SaveAsDefault()
    {
        if (activeData is not null)
            TShirtDataManager.Instance.SaveAs(CurrentCharacter, CurrentOutfit, "default", activeData);
    }

    public void ButtonEvent_SaveAs()
    {
        if (activeData is not null)
            TShirtDataManager.Instance.SaveAs(CurrentCharacter, CurrentOutfit, _currentCountry, activeData);
    }

    public void ButtonEvent_ClearOverride() =>
        DisplayYesNoMessage("Are you sure?", "Are you sure you want to delete the overide settings for " + _currentCountry, () =>
        {
            TShirtDataManager.Instance.Remove(CurrentCharacter, CurrentOutfit, _currentCountry);
            activeData = null;
            SelectFlag(_currentFlag);
        }, null);

    public void DisplayYesNoMessage(string title, string message, Action? yes, Action? no)
    {
        dialog = (title, message);
        (m_YesCallback, m_NoCallback) = (yes, no);
    }

    public void ButtonEvent_YesPressed() => CloseDialog(m_YesCallback);

    public void ButtonEvent_NoPressed() => CloseDialog(m_NoCallback);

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
        dialog = null;
        (m_YesCallback, m_NoCallback) = (null, null);
        then?.Invoke();
    }

    private static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);
}
