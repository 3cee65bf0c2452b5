/*
 * Adds a check to the base validation: at least one collider found in the object's children must
 * carry the ObstacleLaneWalker tag, or it throws.
 */
namespace Backlot.Game;

/// <summary>The colliders of a plain lane walker.</summary>
public sealed class LaneWalkerCollision : TrackObjectCollision
{
    public override void RunValidation()
    {
        base.RunValidation();
        if (!Object.GetAllInChildren<Collider>().Any(collider => collider.Object.Tag == "ObstacleLaneWalker"))
            throw new ValidationException("Expected collider's with tag ObstacleLaneWalker on Train", Object);
    }
}
