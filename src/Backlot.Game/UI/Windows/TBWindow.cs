namespace Backlot.Game;

/// <summary>Borrows a frame while its object is active, keeps it behind the content, and can slide in and out.</summary>
public sealed class TBWindow : Behaviour
{
    private const float kScreenHeight = 800;
    private const string kTintPath = "Background/FadeBackground";

    /// <summary>Whether one of the pool's switchable parts shows.</summary>
    public sealed record ToggleObject(bool m_Toggle);

    /// <summary>The colour of one of the pool's tintable parts.</summary>
    public sealed record SptireObject(Colour m_Color);

    private enum eAnimationState
    {
        None,
        In,
        Out,
    }

    /// <summary>The pool to borrow from; empty for the default one.</summary>
    public string m_WindowName = "";

    /// <summary>Sizes the frame to the whole window, plus the padding, instead of the set width and height.</summary>
    public bool m_Fullscreen;

    /// <summary>Width of the frame, in widget units.</summary>
    public int m_Width;

    /// <summary>Height of the frame, in widget units.</summary>
    public int m_Height;

    /// <summary>Widget units added to the width of a full-screen frame.</summary>
    public int m_FullScreenPaddingX;

    /// <summary>Widget units added to the height of a full-screen frame.</summary>
    public int m_FullScreenPaddingY;

    /// <summary>The colour of the frame's decal.</summary>
    public Colour m_Colour = Colour.White;

    /// <summary>Darkens what lies behind the window.</summary>
    public bool m_TintBackground;

    /// <summary>Colour that darkens what lies behind the window, alpha included.</summary>
    public Colour m_TintBackgroundColor = Colour.Black;

    /// <summary>Blurs what lies behind the window.</summary>
    public bool m_BlurBackground;

    /// <summary>The depth of the frame's panel.</summary>
    public int m_Depth;

    /// <summary>Draws the window on the foreground interface layer, above the ordinary one.</summary>
    public bool m_UIForegroundLayer;

    /// <summary>Slides in and out.</summary>
    public bool m_Animate;

    /// <summary>Waits for <see cref="OpenWindow"/> instead of sliding in on activation.</summary>
    public bool m_Manual;

    /// <summary>Real seconds of a slide.</summary>
    public float m_Time = 0.5f;

    /// <summary>The local position off screen where slides start and end.</summary>
    public Vector3 m_StartPosition;

    /// <summary>Also gives this object's own widget the frame's size.</summary>
    public bool m_UpdateWidget;

    /// <summary>Whether each of the frame's switchable parts shows, by the part's place in the pool's list.</summary>
    public List<ToggleObject> m_ToggleObjects = [];

    /// <summary>The tint of each of the frame's named sprites, by the sprite's place in the pool's list.</summary>
    public List<SptireObject> m_SpriteObjects = [];

    private Transform? m_WindowRootTransform;
    private Transform? m_WindowTransform;
    private Widget? m_Widget;
    private Vector3? m_AnimateEndPosition;
    private float m_AnimateTime;
    private eAnimationState m_AnimateState;
    private eAnimationState m_CurrentAnimateState;
    private string m_ClosePanel = "";
    private int m_TargetLayer;

    public bool IsAnimating => m_AnimateTime > 0;

    [NotCloned]
    public int Width
    {
        get => m_Width;
        set
        {
            m_Width = value;
            UpdateWindow();
        }
    }

    [NotCloned]
    public int Height
    {
        get => m_Height;
        set
        {
            m_Height = value;
            UpdateWindow();
        }
    }

    private static TBWindowManager Manager => TBWindowManager.Instance;

    public void RefreshWindow()
    {
        m_WindowRootTransform ??= TBWindowManager.HasInstance ? Manager.PopWindow(m_WindowName) : null;
        if (m_WindowRootTransform is not { } frame)
            return;

        Generic.ForceLayer(frame.Object, m_TargetLayer);
        frame.Object.Get<Panel>()?.Depth = m_Depth;
        m_Widget = frame.Find("Background")?.Object.Get<Widget>();
        frame.Find(kTintPath)?.Object.SetActive(m_TintBackground);
        frame.Find("Background/BlurredBackground")?.Object.SetActive(m_BlurBackground);
        ResetTintBackgroundColor();
        m_WindowTransform = frame.Find("Texture Frame");
        UpdateWindow();
        ToggleObjects(frame);
        TintObjects(frame);

        (m_AnimateState, m_AnimateTime) = (eAnimationState.None, 0);
        // A window that slides starts unseen, also one that waits to be opened; a pooled frame may still be visible.
        m_Widget?.Alpha = m_Animate ? 0 : 1;
        if (m_Animate)
            ResetToStart();
        if (m_Animate && !m_Manual)
            OpenWindow();
        frame.Object.SetActive(true);
    }

    public void UpdateWindow()
    {
        if (m_WindowRootTransform == null || m_WindowTransform == null)
            return;
        m_WindowRootTransform.Position = Vector3.Zero;
        m_WindowTransform.Position = Transform.Position;
        m_WindowTransform.Rotation = Transform.Rotation;
        if (m_Fullscreen)
        {
            m_Width = (int)MathF.Round(kScreenHeight / Screen.Height * Screen.Width) + m_FullScreenPaddingX;
            m_Height = (int)kScreenHeight + m_FullScreenPaddingY;
        }
        Resize(m_WindowTransform.Object.Get<Widget>());
        if (m_UpdateWidget)
            Resize(Object.Get<Widget>());
        RepositionDecal(m_WindowTransform.Find("Texture Decal")?.Object.Get<Widget>());
    }

    public void OpenWindow() => Slide(eAnimationState.In, Manager.m_WindowAudioIn);

    /// <summary>Slides the window out and then hides the named panel.</summary>
    public void CloseWindow(string panelName = "")
    {
        m_ClosePanel = panelName;
        Slide(eAnimationState.Out, Manager.m_WindowAudioOut);
    }

    public void DisableWindow()
    {
        if (TBWindowManager.HasInstance)
            Manager.PushWindow(m_WindowName, m_WindowRootTransform);
        (m_WindowRootTransform, m_WindowTransform, m_Widget) = (null, null, null);
    }

    public void SetTintBackgroundColor(Colour colour) =>
        m_WindowRootTransform?.Find(kTintPath)?.Object.Get<Sprite>()?.Colour = colour;

    public void ResetTintBackgroundColor() => SetTintBackgroundColor(m_TintBackgroundColor);

    public void SetupCloseButton() { }

    protected override void OnCreate() =>
        m_TargetLayer = (int)(m_UIForegroundLayer ? GameController.GameLayers.UIFore : GameController.GameLayers.GUI);

    protected override void OnActivated() => RefreshWindow();

    protected override void OnDeactivated() => DisableWindow();

    protected override void LateTick()
    {
        if (m_AnimateState != eAnimationState.None)
            AdvanceSlide();
        m_WindowTransform?.Position = Transform.Position;
    }

    private void Resize(Widget? widget)
    {
        widget?.Width = m_Width;
        widget?.Height = m_Height;
    }

    private void RepositionDecal(Widget? decal)
    {
        const int kOffsets = 1024;
        // One texel a unit, from a random corner, so that no two windows show the same patch of the pattern.
        if (decal is TextureWidget { Texture: { } texture } pattern)
        {
            pattern.UvRect = new Rect(Rng.Range(0, kOffsets) / (float)kOffsets, Rng.Range(0, kOffsets) / (float)kOffsets,
                m_Width / (float)texture.Width, m_Height / (float)texture.Height);
        }
        decal?.Colour = m_Colour;
    }

    private void ToggleObjects(Transform frame)
    {
        for (var i = 0; i < m_ToggleObjects.Count; i++)
        {
            var part = Manager.FindSettings(m_WindowName)?.FindSceneObject(frame, i);
            part?.SetActive(m_ToggleObjects[i].m_Toggle);
            if (m_ToggleObjects[i].m_Toggle)
                part?.Get<Button>()?.Clicked.Set(HideScreen);
        }
    }

    private void TintObjects(Transform frame)
    {
        for (var i = 0; i < m_SpriteObjects.Count; i++)
            Manager.FindSettings(m_WindowName)?.FindSpriteObject(frame, i)?.Colour = m_SpriteObjects[i].m_Color;
    }

    private void HideScreen() => Object.GetInParents<UIScreenBase>()?.HideMenu();

    private void ResetToStart()
    {
        m_AnimateEndPosition ??= Transform.LocalPosition;
        Transform.LocalPosition = m_StartPosition;
        m_CurrentAnimateState = eAnimationState.Out;
    }

    private void Slide(eAnimationState direction, AudioPoolClip? sound)
    {
        if (!IsAnimating && m_CurrentAnimateState == direction)
            return;
        // A running slide turns round where it is.
        m_AnimateTime = IsAnimating ? m_Time - m_AnimateTime : m_Time;
        m_AnimateState = direction;
        sound?.PlayClip();
    }

    private void AdvanceSlide()
    {
        m_AnimateTime -= Time.UnscaledDelta;
        var opening = m_AnimateState == eAnimationState.In;
        var t = IsAnimating ? 1 - m_AnimateTime / m_Time : 1;
        var eased = IsAnimating ? Maths.Clamp01(Manager.m_WindowMovemnt_In.Evaluate(t)) : 1;
        m_AnimateEndPosition ??= Transform.LocalPosition;
        m_Widget?.Alpha = opening ? t : 1 - t;
        Transform.LocalPosition = Vector3.Lerp(m_StartPosition, m_AnimateEndPosition.Value, opening ? eased : 1 - eased);
        if (IsAnimating)
            return;
        (m_CurrentAnimateState, m_AnimateState) = (m_AnimateState, eAnimationState.None);
        if (!opening && m_ClosePanel != "")
            UI.Instance.DisplayPanel(m_ClosePanel, false);
    }
}
