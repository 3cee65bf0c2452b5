namespace Backlot.Game;

/// <summary>Widens the main camera's view while it culls, so that nothing the bend brings into view is dropped.</summary>
public sealed class CameraCullController : SingletonBehaviour<CameraCullController>
{
    /// <summary>Field of view while the camera culls, in degrees.</summary>
    public float preCullFOV = 179;

    /// <summary>Widens the view while culling; off culls with the camera's own view.</summary>
    public bool m_EnableOverdraw;

    private float _fovCache;

    protected override void OnActivated()
    {
        Camera.PreCull += Widen;
        Camera.PreRender += Restore;
    }

    protected override void OnDeactivated()
    {
        Camera.PreCull -= Widen;
        Camera.PreRender -= Restore;
    }

    private void Widen(Camera camera)
    {
        if (m_EnableOverdraw && camera.Object == Object)
            (_fovCache, camera.FieldOfView) = (camera.FieldOfView, preCullFOV);
    }

    private void Restore(Camera camera)
    {
        if (!m_EnableOverdraw || camera.Object != Object)
            return;
        camera.FieldOfView = _fovCache;
        camera.ResetMatrices();
    }
}
