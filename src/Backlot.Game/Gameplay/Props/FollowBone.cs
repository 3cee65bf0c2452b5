namespace Backlot.Game;

/// <summary>Keeps its object on a bone of the hero.</summary>
public sealed class FollowBone : Behaviour
{
    /// <summary>A path from the parent of the hero's rig.</summary>
    public string m_BoneName = "";

    private Transform? m_Bone;

    protected override void OnActivated() =>
        m_Bone = PlayerController.InstanceOrNull?.m_TumoRigTransformRoot?.Parent?.Find(m_BoneName);

    protected override void OnDeactivated() => m_Bone = null;

    protected override void LateTick()
    {
        if (m_Bone.Exists())
            Transform.SetPose(m_Bone.Position, m_Bone.Rotation);
    }
}
