namespace Backlot.Game;

/// <summary>Poses the animations under its object at their first frame each time it is shown.</summary>
public sealed class ResetAnimations : Behaviour
{
    public void DoReset()
    {
        foreach (var animation in Object.GetAllInChildren<Animation>())
        {
            animation.Rewind();
            animation.Play();
            animation.Sample();
            animation.Stop();
        }
    }

    protected override void OnActivated() => DoReset();
}
