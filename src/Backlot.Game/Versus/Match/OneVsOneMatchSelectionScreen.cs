namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>Where a versus match is chosen.</summary>
public sealed class OneVsOneMatchSelectionScreen : UISingletonScreen<OneVsOneMatchSelectionScreen>
{
    public void ResetAdvertFlag() { }

    public void InitBadgeFosterChildren() { }
}
