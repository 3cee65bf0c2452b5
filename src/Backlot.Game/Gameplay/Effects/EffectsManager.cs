namespace Backlot.Game;

/// <summary>Gives the world the look of its zone, at once or blended over a stretch of track.</summary>
public sealed class EffectsManager : SingletonBehaviour<EffectsManager>
{
    /// <summary>Blends colours round the hue circle instead of through grey.</summary>
    public bool useHSBColorLerp = true;

    /// <summary>The camera that the look applies to.</summary>
    public required Camera m_MainCamera;

    /// <summary>One pixel wide. It receives the sky's gradient.</summary>
    public required Texture m_GradientTexture;

    /// <summary>The scene's light; null for none.</summary>
    public Light? m_Sun;

    /// <summary>The looks of the zones.</summary>
    public EffectsState[] m_EffectStates = [];

    /// <summary>Applies the look every frame, for tuning it live.</summary>
    public bool editMode;

    private EffectsState? m_LastEffect, m_NextEffect;
    private float m_BloomTime, m_BloomTimeDelta, m_TransitionStartPosition, m_TransitionLength;

    /// <summary>The look shown now; during a change, the blend of the two.</summary>
    private EffectsState? m_CurrentEffect;

    public EffectsState? CurrentEffect => m_CurrentEffect;
    public bool IsTransitioning => m_NextEffect is not null;

    /// <summary>The main camera's bloom, when it has one.</summary>
    private Bloom? m_FastBloom => m_MainCamera.Get<Bloom>();

    private static float HeroFront => PlayerController.Instance.GetTumoCollisionFront().Z;

    public float GetMaxDrawDistance() => m_CurrentEffect?.fog2End ?? 0;

    /// <summary>The last of the context's themes that has a look.</summary>
    public string? FindZoneName(Context context)
    {
        for (var i = context.count - 1; i >= 0; i--)
        {
            if (FindEffectsState(context[i]) is not null)
                return context[i];
        }

        return null;
    }

    public EffectsState? FindEffectsState(string? zoneName) => Array.Find(m_EffectStates, state => state.effectName == zoneName);

    /// <summary>Switches at once to the look of a theme context.</summary>
    public void ApplyZone(Context context) => DoEffect(FindZoneName(context));

    /// <summary>Switches at once to the look of the track that the hero is on.</summary>
    public void ApplyCurrentZone()
    {
        if (GameController.Instance.endlessController.currentNode is { themeContext: { } context })
            ApplyZone(context);
    }

    public void DoEffect(string? zoneName, float transitionLength = 0, float startOffset = 0)
    {
        if (FindEffectsState(zoneName) is { } state)
            DoEffect(state, transitionLength, startOffset);
        else
            SkyMite.LogError($"[EffectsManager] Unknown transition: {zoneName}");
    }

    public void DoEffect(EffectsState state, float transitionLength = 0, float startOffset = 0)
    {
        var distance = PlayerController.Instance.DistanceUnscaled;
        SkyMite.Log($"[Effects] Zone Change : {state.effectName} evaluated at Unscaled Distance: (Unscaled:{distance}) ");
        var alreadyThere = !IsTransitioning && m_CurrentEffect?.effectName == state.effectName;
        m_LastEffect = m_NextEffect = null;
        if (!state.renderChange)
            return;

        if (m_CurrentEffect is null || alreadyThere || Maths.Approximately(transitionLength, 0))
        {
            ApplyLerped(m_CurrentEffect = state.Copy());
            return;
        }

        (m_LastEffect, m_NextEffect) = (m_CurrentEffect.Copy(), state.Copy());
        m_BloomTime = Math.Max(0.001f, m_LastEffect.bloomTime);
        m_BloomTimeDelta = 1 / m_BloomTime;
        (m_TransitionStartPosition, m_TransitionLength) = (HeroFront + startOffset, transitionLength);
    }

    /// <summary>Any list of looks is valid.</summary>
    public void RunValidation() { }

    protected override void OnStart() => m_FastBloom?.Enabled = false;

    protected override void LateTick()
    {
        if (m_CurrentEffect is not { } current)
            return;
        if (m_LastEffect is { } last && m_NextEffect is { } next)
            Blend(current, last, next);
        else if (editMode)
            ApplyLerped(current);
    }

    private void Blend(EffectsState current, EffectsState last, EffectsState next)
    {
        m_BloomTime = Math.Max(0, m_BloomTime - Time.Delta);
        var share = Maths.Clamp01((HeroFront - m_TransitionStartPosition) / m_TransitionLength);
        current.Lerp(last, next, share, next.BloomCurve.Evaluate(1 - m_BloomTime * m_BloomTimeDelta), useHSBColorLerp);
        ApplyLerped(current);
        if (share >= 1 && m_BloomTime == 0)
            (m_CurrentEffect, m_LastEffect, m_NextEffect) = (next, null, null);
    }

    private void ApplyLerped(EffectsState look)
    {
        CameraController.Instance.WorldBendController.SetFogs(look);
        if (look.lighting is { } lighting)
            m_Sun?.Lighting = lighting;

        if (m_FastBloom is { } bloom)
        {
            bloom.Enabled = PerformanceDetector.Instance.performanceLevel == PerformanceDetector.PerformanceLevel.HIGH;
            (bloom.Threshold, bloom.Intensity) = (look.bloomThreshold, look.bloomIntensity);
        }

        SetGradientTexture(look.skyQuadGradient, EffectsState.kGradientTextureHeight);
        m_MainCamera.Background = look.cameraClearColor;
        m_MainCamera.Clear =
            look.backgroundMode == EffectsState.eBackground.SkyCamera ? CameraClear.Depth : CameraClear.SolidColour;
        CameraController.Instance.mainCameraSkyGradient.SetActive(look.backgroundMode == EffectsState.eBackground.SkyQuad);
    }

    private void SetGradientTexture(Gradient gradient, int height)
    {
        if (m_GradientTexture.Width != 1 || m_GradientTexture.Height != height)
            m_GradientTexture.Resize(1, height);
        for (var row = 0; row < height; row++)
            m_GradientTexture.SetPixel(0, row, gradient.Evaluate(1 - row / (height - 1f)));
        m_GradientTexture.Apply();
    }
}
