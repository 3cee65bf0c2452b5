namespace Backlot.Game;

/// <summary>The pause screen of versus runs: resume and settings only.</summary>
public sealed class PauseScreenTournaments : PauseScreenBase
{
    protected override string m_ScreenName => Panels.kPauseTournamentsInternal;
}
