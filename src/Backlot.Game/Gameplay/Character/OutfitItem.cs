namespace Backlot.Game;

/// <summary>On a character's body: the bones that clothes are skinned to and that carry the ball.</summary>
public sealed class OutfitItem : Behaviour
{
    /// <summary>The rig's bone names, in the order that every item's model is skinned to.</summary>
    public string[] bones = [];

    /// <summary>The bone that carries the ball; null for none.</summary>
    public Transform? p_BallBone;

    /// <summary>Where the ball sits while the hero flies.</summary>
    public Transform? p_BallBoneFlying;

    public Transform? ballBone => Reported(p_BallBone, "[OutfitItem] Has no ball bone");

    public Transform? ballBoneFlying => Reported(p_BallBoneFlying, "[OutfitItem] Has no ball bone flying");

    private static Transform? Reported(Transform? bone, string whenMissing)
    {
        if (bone is null)
        {
            Log.Error(whenMissing);
            SkyMite.LogError(whenMissing);
        }

        return bone;
    }
}
