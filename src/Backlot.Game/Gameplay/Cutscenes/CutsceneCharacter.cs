namespace Backlot.Game;

/// <summary>
/// A stand-in that a sequence moves: while it is active, and until the run starts, the hero goes where it goes.
/// </summary>
public sealed class CutsceneCharacter : Behaviour
{
    protected override void Tick()
    {
        if (PlayerController.Instance is { GameRunning: false } hero)
            hero.m_TumoTransform.SetPose(Transform.Position, Transform.Rotation);
    }
}
