namespace Backlot.Game;

/// <summary>The parts of the intro's model that its cut-scene needs.</summary>
public sealed class IntroModelController : Behaviour
{
    /// <summary>Scrolls the carpet's texture under the rider; null for none.</summary>
    public AnimateUVs? _UVAnimator;

    /// <summary>Where the rider stands on the carpet; null for none.</summary>
    public Transform? _RiderCarpetPosition;

    public AnimateUVs? carpetAnimator => _UVAnimator;

    public Transform? riderCarpetPosition => _RiderCarpetPosition;
}
