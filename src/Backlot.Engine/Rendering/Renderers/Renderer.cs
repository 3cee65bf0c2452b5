namespace Backlot.Engine;

/// <summary>Something that cameras draw while it is active and enabled.</summary>
public abstract class Renderer : Behaviour
{
    private static readonly LiveSet<Renderer> s_Active = new();

    /// <summary>Shared with whatever else uses it; none means the plain material of the renderer's kind.</summary>
    public Material? Material;

    /// <summary>Cameras skip it, because a canvas draws it among its own batches.</summary>
    public bool DrawnByCanvas;

    /// <summary>
    /// Scenery that thins in the distance when the detail bias is below 1: past that share of the camera's reach it loses its
    /// fine detail, and past twice that it goes.
    /// </summary>
    public bool ThinsOut;

    /// <summary>Never dissolves for a camera that keeps its subject in sight: the subject's own things, such as his ball.</summary>
    public bool KeepsWhole;

    /// <summary>
    /// Metres round the lens of a camera that keeps its lens clear within which it dissolves, when that is farther than the
    /// camera's own: a thing hung over the road, which the camera rides just under once the subject has run beneath it.
    /// </summary>
    public float ClearOfLens;

    private Material? m_OwnMaterial;

    /// <summary>A copy of the material for this renderer alone, made at first use, to change without changing others.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (m_OwnMaterial is null || m_OwnMaterial != Material)
                Material = m_OwnMaterial = DrawnMaterial.Copy();
            return m_OwnMaterial;
        }
    }

    public Material DrawnMaterial => Material ?? PlainMaterial;

    /// <summary>In world space, before the bend.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Some active camera has it in view.</summary>
    public bool IsVisible
    {
        get
        {
            for (int i = 0; IsActiveAndEnabled && i < Camera.All.Count; i++)
                if (Camera.All[i].Sees(Object.Layer) && new CameraView(Camera.All[i]).Contains(Bounds, DrawnMaterial.Bends))
                    return true;
            return false;
        }
    }

    internal static ReadOnlySpan<Renderer> Active => s_Active.Members;

    internal abstract bool IsEmpty { get; }

    private protected virtual Material PlainMaterial => Material.Default;

    protected override void OnActivated() => s_Active.Add(this);

    protected override void OnDeactivated() => s_Active.Remove(this);
}
