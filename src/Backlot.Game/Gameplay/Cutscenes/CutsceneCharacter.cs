namespace Backlot.Game;

/// <summary>A stand-in that a sequence moves: while it is active the hero goes where it goes.</summary>
public sealed class CutsceneCharacter : Behaviour
{
    protected override void Tick() => PlayerController.Instance.m_TumoTransform.SetPose(Transform.Position, Transform.Rotation);
}
