/*
 * Hands ball requests on to the HeroBall held in Ball, while HasBall reads the pickup flag of the
 * shared BallController instead.
 */
namespace Backlot.Game;

// Carrying and kicking the football (HeroBall), as others ask for it.
public sealed partial class PlayerController
{
    internal HeroBall Ball { get; }

    public bool HasBall => BallController.Instance.isPickedUp;
    public Transform BallBone => Ball.BallBone;
    public Transform BallBoneFlying => Ball.BallBoneFlying;

    public void SetBallBone(OutfitItem outfitItem) => Ball.SetBallBone(outfitItem);
    public void TakeBall(bool instant) => Ball.TakeBall(instant);
    public void PickupBall(bool instant) => Ball.PickupBall(instant);
    public void KickBall() => Ball.KickBall();

    protected override bool ControlsTap()
    {
        // The tap is reported as handled whatever the kick comes to.
        Ball.KickBall();
        return true;
    }
}
