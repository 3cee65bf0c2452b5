using System.Reflection;

namespace Backlot.Game.Tests;

/// <summary>Puts a test's own league among those that the match manager holds, as though the backend had served it.</summary>
internal static class HeldLeagues
{
    public static OneVsOneConfig Hold(OneVsOneConfig league)
    {
        var held = (Dictionary<string, MatchConfigBase>)typeof(MatchManager)
            .GetField("m_Configs", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(MatchManager.Instance)!;
        held[league.Category] = league;
        return league;
    }
}
