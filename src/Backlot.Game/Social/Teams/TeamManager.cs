namespace Backlot.Game;

// Not built yet: teams and sign-in.
/// <summary>Owns the player's team.</summary>
public sealed class TeamManager : SingletonBehaviour<TeamManager>
{
    public static event Action? OnTeamChanged { add { } remove { } }

    public bool isInTeam => false;

    public bool isTeamCaptain => false;

    public string? getTeamName => null;

    public int getTeamIcon => -1;

    public TeamPlayerData? m_PlayerData => null;

    public void SendPlayerRunData(int distance, int goals, int trophies, int oneVsOneWins, Action? completion) => completion?.Invoke();

    public void FetchEventPrizesFromServer() { }

    public void FetchFriends(Action<WispNetRequest> completion) => completion(new FetchFriends());
}
