namespace Backlot.Game;

/// <summary>Keeps the shoot-out's own camera looking just as the main camera does.</summary>
public sealed class PenaltyShootoutCameraSpecial : Behaviour
{
    /// <summary>The scene's main camera when not set.</summary>
    public Camera? p_MainCamera;

    /// <summary>The shoot-out's own camera.</summary>
    public required Camera p_SpecialCamera;

    protected override void LateTick()
    {
        var (main, special) = (p_MainCamera ??= CameraController.Instance.mainCamera, p_SpecialCamera);
        special.Transform.SetPose(main.Transform.Position, main.Transform.Rotation);
        special.Transform.LocalScale = main.Transform.LocalScale;
        (special.FieldOfView, special.Near, special.Far) = (main.FieldOfView, main.Near, main.Far);
    }
}
