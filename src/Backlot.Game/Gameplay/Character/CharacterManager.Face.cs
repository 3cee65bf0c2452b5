namespace Backlot.Game;

public abstract partial class CharacterManager
{
    private const int kNoFrame = -1;
    private const int kClosedEyes = 0;
    private const int kOpenEyes = 1;
    private const float kScaleChange = 0.01f;

    /// <summary>Draws the character's layout into the hero's texture; it is enabled only for that.</summary>
    public required Camera m_AvatarCamera;

    /// <summary>What the feet's height is measured from.</summary>
    public Transform? m_Floor;

    private RenderTexture? m_RenderTexture;
    private bool m_RenderAvatar;
    private bool m_FaceChangeEnabled = true;
    private Vector3 m_OldFaceBoneScale;
    private int m_EyeIndex = kNoFrame, m_OldEyeIndex = kNoFrame;
    private int m_MouthIndex = kNoFrame, m_OldMouthIndex = kNoFrame;
    private bool m_Blink;
    private float m_BlinkTimer;
    private bool m_LeftFootDown, m_RightFootDown;

    /// <summary>The copy that <see cref="StoreRenderTexture"/> made.</summary>
    public Texture? m_Texture { get; private set; }

    /// <summary>A head for each mouth frame, where the face is made of meshes.</summary>
    protected SceneObject?[] m_HeadMeshes { get; set; } = [];

    private static PerformanceDetector.PerformanceLevel Performance => PerformanceDetector.Instance.performanceLevel;

    public void RenderAvatar()
    {
        m_RenderAvatar = false;
        if (m_CurrentCharacter is not { } character)
            return;
        character.m_UVRefrence.SetActive(true);
        m_AvatarCamera.Enabled = true;
        m_AvatarCamera.Render();
        m_AvatarCamera.Enabled = false;
        character.m_UVRefrence.SetActive(false);
    }

    public void StoreRenderTexture() => m_Texture = m_RenderTexture?.Read();

    public void CharacterAdditiveColour(Colour colour) => m_AvatarMaterial.SetColour("_TBAddativeColor", colour);

    public void ResetFace()
    {
        (m_BlinkTimer, m_Blink, m_EyeIndex, m_MouthIndex) = (1, false, kOpenEyes, 0);
        Show(eAvatarSegments.Eyes, m_CurrentCharacter?.m_EyeTexture, kOpenEyes);
        Show(eAvatarSegments.Mouth, m_CurrentCharacter?.m_MouthTexture, 0);
    }

    /// <summary>Asks for the frames that a scale of the face bone stands for: z for the eyes, y for the mouth.</summary>
    public void ChangeFace(Vector3 scale)
    {
        if (m_CurrentCharacter is not { } character)
            return;
        m_EyeIndex = FrameFor(scale.Z, character.m_EyeTexture);
        m_MouthIndex = FrameFor(scale.Y, character.m_MouthTexture);
        m_OldFaceBoneScale = scale;
    }

    public void ResetShadow()
    {
        Hero.m_FloorTransform.Object.SetActive(true);
        Hero.m_FloorTransform.Rotation = Quaternion.Identity;
    }

    public void DoFootsteps()
    {
        if (m_CurrentCharacter is not { } character || !m_LeftFootBoneTransform.Exists() || !m_RightFootBoneTransform.Exists())
            return;
        Step(character, m_LeftFootBoneTransform, ref m_LeftFootDown);
        Step(character, m_RightFootBoneTransform, ref m_RightFootDown);
    }

    protected override void LateTick()
    {
        if (!TShirtEditorController.EditorActive)
        {
            if (m_CurrentCharacter is not { } character)
                return;
            if (ShouldDoFootstepSFX())
                DoFootsteps();
            else if (HipBoneTransform.Exists())
                Hero.m_FloorTransform.Position = HipBoneTransform.Position with { Y = Hero.Transform.Position.Y };

            if (m_FaceChangeEnabled && (ShouldForceFaceAnimation() || Performance == PerformanceDetector.PerformanceLevel.HIGH))
                UpdateFace(character);
        }

        if (m_RenderAvatar)
            RenderAvatar();
    }

    private static RenderTexture CreateTarget(string name)
    {
        int size = Performance == PerformanceDetector.PerformanceLevel.LOW ? 512 : 1024;
        // The tiles lie side by side in one plane, so the picture needs no depth buffer. Nor smaller copies: the hero is
        // seen at about this size or larger, and in software a texture with them made about one frame in six wait some
        // 3 ms while the rasteriser made its way of sampling it anew.
        return new RenderTexture(size, size) { Name = name, Mipmaps = false, Depth = false };
    }

    /// <summary>Clips key frame i as a scale of (i + 1) / 10.</summary>
    private static int FrameFor(float scale, Texture?[] frames) =>
        Maths.Clamp(Maths.RoundToInt(scale * 10) - 1, 0, frames.Length - 1);

    // A slow blend, or a fast display, can creep into another frame without one step that is large enough.
    private static bool HasMoved(float from, float to) =>
        MathF.Abs(to - from) >= kScaleChange || Maths.RoundToInt(to * 10) != Maths.RoundToInt(from * 10);

    private void Step(CharacterData character, Transform foot, ref bool wasDown)
    {
        bool isDown = foot.Position.Y - (m_Floor?.Position.Y ?? 0) < character.m_FoostepThreshold;
        if (isDown && !wasDown)
            character.m_FootSound?.PlayClip();
        wasDown = isDown;
    }

    private void StartFace(CharacterData character)
    {
        // No clip keys this scale, so the first real one counts as a change.
        m_OldFaceBoneScale = Vector3.One * 10;
        UpdateFace(character);
        (m_Blink, m_BlinkTimer, m_OldMouthIndex) = (false, Rng.Range(character.m_EyesOpenMin, character.m_EyesOpenMax), 0);
    }

    // A frame shows only once its scale has settled, so a blend between two doesn't flick through those in between.
    private void UpdateFace(CharacterData character)
    {
        if (!m_FaceBoneTransform.Exists())
            return;
        Vector3 scale = m_FaceBoneTransform.LocalScale;
        UpdateBlink(character);

        if (HasMoved(m_OldFaceBoneScale.Z, scale.Z))
            m_EyeIndex = FrameFor(scale.Z, character.m_EyeTexture);
        else if (!m_Blink && m_EyeIndex != kNoFrame)
            ShowPendingEyes(character);

        if (HasMoved(m_OldFaceBoneScale.Y, scale.Y))
            m_MouthIndex = FrameFor(scale.Y, character.m_MouthTexture);
        else if (!m_Blink && m_MouthIndex != kNoFrame)
            ShowPendingMouth(character);
        m_OldFaceBoneScale = scale;
    }

    private void UpdateBlink(CharacterData character)
    {
        m_BlinkTimer -= Time.Delta;
        if (m_BlinkTimer > 0)
            return;

        m_Blink = !m_Blink;
        m_BlinkTimer = m_Blink
            ? Rng.Range(character.m_EyesBlinkMin, character.m_EyesBlinkMax)
            : Rng.Range(character.m_EyesOpenMin, character.m_EyesOpenMax);
        if (m_Blink)
            Show(eAvatarSegments.Eyes, character.m_EyeTexture, kClosedEyes);
        else if (m_EyeIndex == kNoFrame)
            m_EyeIndex = m_OldEyeIndex;
    }

    private void ShowPendingEyes(CharacterData character)
    {
        Show(eAvatarSegments.Eyes, character.m_EyeTexture, m_EyeIndex);
        (m_OldEyeIndex, m_EyeIndex) = (m_EyeIndex, kNoFrame);
    }

    private void ShowPendingMouth(CharacterData character)
    {
        if (m_MouthIndex < character.m_MouthTexture.Length)
        {
            Show(eAvatarSegments.Mouth, character.m_MouthTexture, m_MouthIndex);
            if (character.m_UpdatedFace == eFaceRenderType.Mesh)
            {
                m_HeadMeshes.ElementAtOrDefault(m_OldMouthIndex)?.SetActive(false);
                m_HeadMeshes.ElementAtOrDefault(m_MouthIndex)?.SetActive(true);
            }

            m_OldMouthIndex = m_MouthIndex;
        }

        m_MouthIndex = kNoFrame;
    }

    /// <summary>The frames come with the head's bundle, so there may be none yet.</summary>
    private void Show(eAvatarSegments segment, Texture?[]? frames, int frame)
    {
        if (frame >= 0 && frame < frames?.Length)
            m_SegmentMaterial[(int)segment].Texture = frames[frame];
        m_RenderAvatar = true;
    }
}
