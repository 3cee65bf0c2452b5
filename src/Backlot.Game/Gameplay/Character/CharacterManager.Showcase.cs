/*
 * Puts the hero on show through the cutscene camera, either over a screen or drawn into a texture.
 * DisplayCharacterWindow saves his pose and moves him to the character's stand;
 * DisplayCharacterPosition can then adjust him without touching the saved pose, which
 * StopDisplayCharacterWindow restores. OpenCharacterRenderWindow leaves him where he is and only
 * redirects the camera, until CloseCharacterRenderWindow releases the texture. Both ways share
 * that one camera, so opening or closing either stops the cutscene before changing it.
 */
namespace Backlot.Game;

public abstract partial class CharacterManager
{
    private const int kShowcaseCameraDepth = 15;

    private Vector3 m_OldCharacterPos;
    private Quaternion m_OldCharacterRot;
    private RenderTexture? m_WindowRenderTexture;

    /// <summary>The hero is on show over a screen.</summary>
    private bool m_CharacterWindowActive;

    /// <summary>
    /// Opening a render window doesn't set this.
    /// </summary>
    public bool IsCamraWindowActive => m_CharacterWindowActive;

    private static CutsceneManager Cutscenes => CutsceneManager.Instance;

    public void DisplayCharacterWindow(WindowDisplayData data) =>
        DisplayCharacterWindow(data.FocalPoint, data.Scale, data.Rotation);

    /// <summary>Shows the hero over a screen, until <see cref="StopDisplayCharacterWindow"/> puts him back.</summary>
    public void DisplayCharacterWindow(Vector2 focalPoint, float size, float rotation)
    {
        (m_OldCharacterPos, m_OldCharacterRot) = (Hero.Transform.Position, Hero.Transform.Rotation);
        Cutscenes.StopCutscene();
        Cutscenes.CutsceneCameraActive = true;
        Cutscenes.CutsceneCamera.Depth = kShowcaseCameraDepth;
        DisplayCharacterPosition(focalPoint, size, rotation);
        ResetShadow();
        m_CharacterWindowActive = true;
    }

    public void DisplayCharacterPosition(WindowDisplayData data) =>
        DisplayCharacterPosition(data.FocalPoint, data.Scale, data.Rotation);

    public void DisplayCharacterPosition(Vector2 focalPoint, float size, float rotation)
    {
        Cutscenes.CameraCenterFlocalPosition = focalPoint;
        // Size is a distance here: 2 puts him two units along Vector3.Forward from the stand.
        // Without a character or a stand he stays put, though the focal point has already changed.
        if (m_CurrentCharacter?.m_CharacterWindowPosition is { } stand)
            Hero.Transform.SetPose(stand.Position + Vector3.Forward * size, Quaternion.Euler(0, rotation, 0));
    }

    public void StopDisplayCharacterWindow()
    {
        Cutscenes.StopCutscene();
        Hero.Transform.SetPose(m_OldCharacterPos, m_OldCharacterRot);
        ResetShadow();
        m_CharacterWindowActive = false;
    }

    /// <summary>Draws the hero into a texture that a widget can show.</summary>
    public RenderTexture OpenCharacterRenderWindow(Vector2 focalPoint)
    {
        Cutscenes.StopCutscene();
        m_WindowRenderTexture = CreateTarget("Window Render Texture");
        Cutscenes.CutsceneCameraActive = true;
        Cutscenes.CutsceneCamera.Target = m_WindowRenderTexture;
        Cutscenes.CameraCenterFlocalPosition = focalPoint;
        return m_WindowRenderTexture;
    }

    public void CloseCharacterRenderWindow()
    {
        Cutscenes.StopCutscene();
        m_WindowRenderTexture?.Release();
        // The camera must not keep a released target, and the null field leaves a second close
        // nothing to release.
        Cutscenes.CutsceneCamera.Target = m_WindowRenderTexture = null;
    }
}
