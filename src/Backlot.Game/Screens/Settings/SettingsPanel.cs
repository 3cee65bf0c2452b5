namespace Backlot.Game;

/// <summary>One row of the settings: a title with either a switch or a plain button.</summary>
public sealed class SettingsPanel : Behaviour
{
    /// <summary>The row's title.</summary>
    public required Label m_MainName;

    /// <summary>The row's icon.</summary>
    public required Sprite m_MainIcon;

    /// <summary>The row's background.</summary>
    public required Sprite m_MainBackground;

    /// <summary>Holds the switch.</summary>
    public required SceneObject m_ToggleContainer;

    /// <summary>Flips the switch.</summary>
    public required Button m_ToggleButton;

    /// <summary>Slides the switch's knob.</summary>
    public required TweenSlider m_ToggleSlider;

    /// <summary>The plain button.</summary>
    public required Button m_ButtonMain;

    /// <summary>Faded once a one-shot row has been used.</summary>
    public required Widget m_ButtonAlpha;

    /// <summary>Ticks a one-shot row once it has been used.</summary>
    public required SceneObject m_ButtonTick;

    /// <summary>The plain button's background.</summary>
    public required Sprite m_ButtonBackground;

    /// <summary>The plain button's caption.</summary>
    public required Label m_ButtonLabel;

    [NotCloned] public Label mainName { get => m_MainName; set => m_MainName = value; }
    [NotCloned] public Sprite mainIcon { get => m_MainIcon; set => m_MainIcon = value; }
    [NotCloned] public Sprite mainBackground { get => m_MainBackground; set => m_MainBackground = value; }
    [NotCloned] public SceneObject toggleContainer { get => m_ToggleContainer; set => m_ToggleContainer = value; }
    [NotCloned] public Button toggleButton { get => m_ToggleButton; set => m_ToggleButton = value; }
    [NotCloned] public TweenSlider toggleSlider { get => m_ToggleSlider; set => m_ToggleSlider = value; }
    [NotCloned] public Button buttonMain { get => m_ButtonMain; set => m_ButtonMain = value; }
    [NotCloned] public Widget buttonAlpha { get => m_ButtonAlpha; set => m_ButtonAlpha = value; }
    [NotCloned] public SceneObject buttonTick { get => m_ButtonTick; set => m_ButtonTick = value; }
    [NotCloned] public Sprite buttonBackground { get => m_ButtonBackground; set => m_ButtonBackground = value; }
    [NotCloned] public Label buttonLabel { get => m_ButtonLabel; set => m_ButtonLabel = value; }
}
