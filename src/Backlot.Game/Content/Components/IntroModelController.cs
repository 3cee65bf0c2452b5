namespace Backlot.Game;

/// <summary>The parts of the intro's model that its cut-scene needs.</summary>
public sealed class IntroModelController : Behaviour
{
    public AnimateUVs? _UVAnimator;
    public Transform? _RiderCarpetPosition;

    public AnimateUVs? carpetAnimator => _UVAnimator;

    public Transform? riderCarpetPosition => _RiderCarpetPosition;
}
