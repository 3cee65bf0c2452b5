namespace Backlot.Game;

/// <summary>Plays named sequences one at a time, and keeps the two cameras that they and the showcase use.</summary>
public sealed class CutsceneManager : SingletonBehaviour<CutsceneManager>
{
    /// <summary>A sequence, on a scene object of its own, and the name it is asked for by.</summary>
    public sealed record CutsceneItem(string m_Name, Sequence m_Cutscene);

    /// <summary>Behind the main camera, until a screen raises it.</summary>
    private const float kCameraDepth = -2;

    /// <summary>Its children are the props, hidden whenever a cut-scene stops.</summary>
    public Transform? m_CutsceneObjects;

    /// <summary>The cameras of cut-scenes and of the showcase.</summary>
    public required Camera m_CutsceneCamera, m_SubCutsceneCamera;

    /// <summary>The cut-scenes, by name.</summary>
    public List<CutsceneItem> m_CutsceneList = [];

    private Sequence? m_CurrentCutscene;
    private Vector2 m_CenterFlocalPosition;
    private Matrix m_PrjectionMatrix = Matrix.Identity;

    public bool IsPlaying => m_CurrentCutscene is not null;
    public Camera CutsceneCamera => m_CutsceneCamera;
    public Camera SubCutsceneCamera => m_SubCutsceneCamera;

    [NotCloned]
    public bool CutsceneCameraActive
    {
        get => m_CutsceneCamera.Object.ActiveInHierarchy;
        set => m_CutsceneCamera.Object.SetActive(value);
    }

    public bool SubCutsceneCameraActive { set => m_SubCutsceneCamera.Object.SetActive(value); }

    /// <summary>Shifts the cut-scene camera's picture: 800 units are its height.</summary>
    [NotCloned]
    public Vector2 CameraCenterFlocalPosition
    {
        get => m_CenterFlocalPosition;
        set
        {
            m_CenterFlocalPosition = value;
            UpdateCameraProjection();
        }
    }

    public CutsceneItem? FindCutecene(string name) => m_CutsceneList.Find(item => item.m_Name == name);

    public void PlayCutscene(string name, bool lCamera)
    {
        if (FindCutecene(name) is not { m_Cutscene: var sequence })
        {
            SkyMite.LogError($"Cut-Scene {name} not found!");
            return;
        }

        if (IsPlaying)
            StopCutscene();
        if (lCamera)
            SwitchCamera(true);
        m_CurrentCutscene = sequence;
        sequence.Object.SetActive(true);
        sequence.Stop();
        sequence.Play();
    }

    public void StopCutscene()
    {
        m_CurrentCutscene?.Stop();
        m_CurrentCutscene?.Object.SetActive(false);
        m_CurrentCutscene = null;
        Generic.HideChildren(m_CutsceneObjects);

        (m_CutsceneCamera.Transform.LocalPosition, m_CutsceneCamera.Transform.LocalRotation) =
            (Vector3.Zero, Quaternion.Identity);
        m_CutsceneCamera.Target = m_SubCutsceneCamera.Target = null;
        SwitchCamera(false);
        SubCutsceneCameraActive = false;
        CameraCenterFlocalPosition = Vector2.Zero;
    }

    public void PauseCutscene() => m_CurrentCutscene?.Pause();

    public void ResumeCutscene() => m_CurrentCutscene?.Play();

    public void SetCutsceneTime(float seconds) => m_CurrentCutscene?.RunningTime = seconds;

    public void RestartCutscene() => SetCutsceneTime(0);

    public void UpdateCameraProjection()
    {
        var camera = m_CutsceneCamera;
        var top = camera.Near * MathF.Tan(camera.FieldOfView / 2 * Maths.DegToRad);
        var right = top * camera.Aspect;
        var shift = new Vector2(m_CenterFlocalPosition.X * 0.000218f, m_CenterFlocalPosition.Y * 2 * top / 800);
        PerspectiveOffCenter(-right - shift.X, right - shift.X, -top - shift.Y, top - shift.Y, camera.Near, camera.Far);
    }

    public void PerspectiveOffCenter(float left, float right, float bottom, float top, float near, float far) =>
        m_PrjectionMatrix = new Matrix
        {
            [0, 0] = 2 * near / (right - left),
            [0, 2] = (right + left) / (right - left),
            [1, 1] = 2 * near / (top - bottom),
            [1, 2] = (top + bottom) / (top - bottom),
            [2, 2] = -(far + near) / (far - near),
            [2, 3] = -2 * far * near / (far - near),
            [3, 2] = -1,
        };

    protected override void OnStart() => StopCutscene();

    protected override void LateTick()
    {
        // Worked out anew, because the window can be resized.
        UpdateCameraProjection();
        m_CutsceneCamera.Projection = m_PrjectionMatrix;
    }

    private void SwitchCamera(bool on)
    {
        m_CutsceneCamera.Depth = kCameraDepth;
        m_CutsceneCamera.Clear = CameraClear.Depth;
        CutsceneCameraActive = on;
    }
}
