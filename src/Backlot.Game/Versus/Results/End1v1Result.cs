namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>The result page of a 1-v-1 or tournament match.</summary>
public sealed class End1v1Result : UISingletonScreen<End1v1Result>
{
    protected override string m_ScreenName => nameof(End1v1Result);

    public void ForceDisconnectionForfeit() { }
}
