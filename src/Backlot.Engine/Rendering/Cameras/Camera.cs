namespace Backlot.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    /// <summary>As a solid colour; both show the <see cref="Engine.Sky"/> when one is active.</summary>
    Sky,
    SolidColour,
    Depth,
    Nothing,
}

/// <summary>Draws the layers in its mask, looking along its object's z axis, into the window or a texture.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string kMainTag = "MainCamera";

    private static readonly List<Camera> s_All = [];

    /// <summary>Cameras of greater depth draw later, over the others.</summary>
    public float Depth;

    /// <summary>The layers that the camera draws, one bit for each layer.</summary>
    public int CullingMask = ~0;

    /// <summary>What the camera wipes before it draws: its colour, only its depth, or nothing.</summary>
    public CameraClear Clear = CameraClear.SolidColour;

    /// <summary>Colour that the camera wipes to when there is no sky.</summary>
    public Colour Background = new(0.55f, 0.78f, 0.98f, 1);

    /// <summary>Draws without perspective, showing twice the orthographic size in height.</summary>
    public bool Orthographic;

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize = 5;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 60;

    /// <summary>Nearest distance drawn, in metres from the camera.</summary>
    public float Near = 0.3f;

    /// <summary>Farthest distance drawn, in metres from the camera.</summary>
    public float Far = 300;

    /// <summary>Drawn into instead of the window.</summary>
    public RenderTexture? Target;

    /// <summary>A character's feet. Rigid meshes that come between the camera and him dissolve where they would hide him.</summary>
    public Transform? KeepsInSight;

    /// <summary>What that character stands or will land on; nothing below it dissolves. None: his feet.</summary>
    public Transform? KeepsInSightFloor;

    /// <summary>
    /// Half the width of the road along the world's z, about x = 0, that he travels, in metres: what stands above his floor
    /// between the camera and him dissolves where it would hide the road. 0 for none.
    /// </summary>
    public float KeepsRoadClear;

    /// <summary>Metres round the lens within which rigid meshes dissolve, so that nothing passing it fills the view.</summary>
    public float KeepsLensClear;

    private Matrix? m_Projection;

    /// <summary>Raised before a camera decides what is in view.</summary>
    public static event Action<Camera>? PreCull;

    /// <summary>Raised after that, before it draws.</summary>
    public static event Action<Camera>? PreRender;

    /// <summary>The active cameras.</summary>
    public static IReadOnlyList<Camera> All => s_All;

    /// <summary>The active camera tagged <see cref="kMainTag"/>, or none.</summary>
    public static Camera? Main => s_All.Find(static camera => camera.Object.Tag == kMainTag);

    public int PixelWidth => Target?.Width ?? Screen.Width;
    public int PixelHeight => Target?.Height ?? Screen.Height;
    public float Aspect => (float)PixelWidth / Math.Max(1, PixelHeight);

    /// <summary>For column vectors, looking down -z. Once assigned it stays until <see cref="ResetMatrices"/>.</summary>
    [NotCloned]
    public Matrix Projection
    {
        get => m_Projection ?? AutomaticProjection();
        set => m_Projection = value;
    }

    public void ResetMatrices() => m_Projection = null;

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Draws into the target now, whether or not the camera is enabled.</summary>
    public void Render()
    {
        if (Target is not null)
            Graphics.Device?.Render(this, Target);
    }

    /// <summary>x and y run from 0 to 1 from the bottom left; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Quaternion.Inverse(Transform.Rotation) * (world - Transform.Position);
        var projection = Projection;
        float w = ClipW(projection, local.Z);
        if (w == 0)
            return Vector3.Zero;
        return new Vector3(
            (projection[0, 0] * local.X + ClipShift(projection, 0, local.Z)) / w * 0.5f + 0.5f,
            (projection[1, 1] * local.Y + ClipShift(projection, 1, local.Z)) / w * 0.5f + 0.5f,
            local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var projection = Projection;
        float w = ClipW(projection, viewport.Z);
        var local = new Vector3(
            ((viewport.X * 2 - 1) * w - ClipShift(projection, 0, viewport.Z)) / projection[0, 0],
            ((viewport.Y * 2 - 1) * w - ClipShift(projection, 1, viewport.Z)) / projection[1, 1],
            viewport.Z);
        return Transform.Position + Transform.Rotation * local;
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);
    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>Fills the list with the active cameras in the order they draw: textures first, then by depth.</summary>
    public static void InDrawingOrder(List<Camera> into)
    {
        into.Clear();
        foreach (var camera in s_All)
        {
            int place = into.Count;
            while (place > 0 && camera.DrawsBefore(into[place - 1]))
                place--;
            into.Insert(place, camera);
        }
    }

    internal void RaisePreCull() => PreCull?.Invoke(this);
    internal void RaisePreRender() => PreRender?.Invoke(this);

    protected override void OnActivated() => s_All.Add(this);
    protected override void OnDeactivated() => s_All.Remove(this);

    private static float ClipW(in Matrix projection, float distance) => ClipShift(projection, 3, distance);
    private static float ClipShift(in Matrix projection, int row, float distance) =>
        projection[row, 3] - projection[row, 2] * distance;

    private bool DrawsBefore(Camera other) => Target is null == other.Target is null ? Depth < other.Depth : Target is not null;

    private Matrix AutomaticProjection()
    {
        var projection = default(Matrix);
        projection[1, 1] = 1 / (Orthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
        projection[0, 0] = projection[1, 1] / Aspect;
        float range = Far - Near;
        if (Orthographic)
            (projection[2, 2], projection[2, 3], projection[3, 3]) = (-2 / range, -(Far + Near) / range, 1);
        else
            (projection[2, 2], projection[2, 3], projection[3, 2]) = (-(Far + Near) / range, -2 * Far * Near / range, -1);
        return projection;
    }
}
