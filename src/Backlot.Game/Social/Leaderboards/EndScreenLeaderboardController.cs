namespace Backlot.Game;

/// <summary>
/// The score page's carousel of event boards: the player's league on the player board and, for a player in a team, the
/// team's league on the team board. A board is fetched the first time it is centred after the page calls
/// <see cref="Populate"/>.
/// </summary>
public sealed class EndScreenLeaderboardController : Behaviour
{
    /// <summary>Name of the player board in the carousel.</summary>
    public const string PLAYER_BOARD_NAME = "PlayerScore";

    /// <summary>Name of the team board in the carousel.</summary>
    public const string TEAM_BOARD_NAME = "TeamScore";
    private const float kDisabledAlpha = 0.3f;

    /// <summary>Lays the boards out side by side.</summary>
    public required Arranger m_GridComponent;

    /// <summary>Centres one board at a time.</summary>
    public required Centring m_CenterComponent;

    /// <summary>The rows of the player board.</summary>
    public required PlayerLeaderboardTile[] m_PlayerTiles;

    /// <summary>Names the player's league.</summary>
    public required Label m_PlayerLeagueLabel;

    /// <summary>Shows the player's league.</summary>
    public required LeagueIcon m_PlayerLeagueIcon;

    /// <summary>Shown while the player board is fetched.</summary>
    public required SceneObject m_PlayersWaitIndicator;

    /// <summary>Shown with the player board once it has arrived.</summary>
    public SceneObject[] m_PlayerBoardElements = [];

    /// <summary>Holds the team board; shown to a player in a team.</summary>
    public required SceneObject m_TeamEntriesRoot;

    /// <summary>The rows of the team board.</summary>
    public required TeamLeaderboardTile[] m_TeamTiles;

    /// <summary>Names the team's league.</summary>
    public required Label m_TeamLeagueLabel;

    /// <summary>Shows the team's league.</summary>
    public required LeagueIcon m_TeamLeagueIcon;

    /// <summary>Shown while the team board is fetched.</summary>
    public required SceneObject m_TeamsWaitIndicator;

    /// <summary>Shown with the team board once it has arrived.</summary>
    public SceneObject[] m_TeamBoardElements = [];

    /// <summary>Turn the carousel to the left and to the right.</summary>
    public required SceneObject p_ButtonLeft, p_ButtonRight;

    private SceneObject? m_CentredObject;
    private bool m_Populated, m_PlayersLoaded, m_TeamsLoaded;

    public bool populated => m_Populated;

    /// <summary>The board in the middle, which the arrows move from.</summary>
    public SceneObject? CentredBoard => m_CentredObject;

    protected override void OnStart() => m_CenterComponent.Centred += OnBoardCentred;

    protected override void OnActivated()
    {
        m_PlayersWaitIndicator.SetActive(true);
        m_TeamsWaitIndicator.SetActive(true);
        m_PlayerLeagueLabel.Object.SetActive(false);
        m_PlayerLeagueIcon.Object.SetActive(false);
        m_TeamLeagueLabel.Object.SetActive(false);
        m_TeamLeagueIcon.Object.SetActive(false);
        foreach (var element in m_PlayerBoardElements.Concat(m_TeamBoardElements))
            element.SetActive(false);
        (m_Populated, m_PlayersLoaded, m_TeamsLoaded) = (false, false, false);
    }

    public void Populate()
    {
        if (m_Populated)
            return;
        m_Populated = true;
        bool inTeam = TeamManager.Instance.isInTeam;
        m_TeamEntriesRoot.SetActive(inTeam);
        p_ButtonLeft.SetActive(inTeam);
        p_ButtonRight.SetActive(inTeam);
        m_GridComponent.Reposition();
        // Centred afresh, so that the board in the middle is reported even when it was already there.
        var boards = m_CenterComponent.Transform;
        var first = m_CentredObject.Exists() ? m_CentredObject.Transform : boards.ChildCount > 0 ? boards.GetChild(0) : null;
        if (first is not null)
            m_CenterComponent.CenterOn(first);
    }

    public void OnBoardCentred(SceneObject? board)
    {
        if (!board.Exists())
            return;
        m_CentredObject = board;
        Enable(p_ButtonLeft, true);
        Enable(p_ButtonRight, true);
        var boards = m_CenterComponent.Transform;
        if (board.Transform == boards.GetChild(0))
            Enable(p_ButtonLeft, false);
        else if (board.Transform == boards.GetChild(boards.ChildCount - 1))
            Enable(p_ButtonRight, false);

        switch (board.Name)
        {
            case PLAYER_BOARD_NAME:
                if (m_Populated && !m_PlayersLoaded)
                {
                    m_PlayersLoaded = true;
                    LeaderboardEventManager.Instance.FetchLeaderboard(LeaderboardEventManager.BOARD_TYPE.PLAYERS_GLOBAL,
                        OnPlayerBoardFetched);
                }
                break;
            case TEAM_BOARD_NAME:
                if (m_Populated && !m_TeamsLoaded && TeamManager.Instance.isInTeam)
                {
                    m_TeamsLoaded = true;
                    LeaderboardEventManager.Instance.FetchLeaderboard(LeaderboardEventManager.BOARD_TYPE.TEAMS_GLOBAL,
                        OnTeamBoardFetched);
                }
                break;
            default:
                SkyMite.LogError("[EndScreenLeaderboardController] Unexpected board name, cannot load leaderboards");
                break;
        }
    }

    public void ChangeBoard(int step)
    {
        var boards = m_CenterComponent.Transform;
        int target = (m_CentredObject.Exists() ? m_CentredObject.Transform.SiblingIndex : 0) + step;
        if (target < 0 || target >= boards.ChildCount)
        {
            SkyMite.LogError("[EndScreenLeaderboardController] Board scroll view does not contain child of the target index");
            return;
        }
        m_CenterComponent.CenterOn(boards.GetChild(target));
    }

    public void ChangeBoardLeft() => ChangeBoard(-1);

    public void ChangeBoardRight() => ChangeBoard(1);

    public void OnPlayerBoardFetched(WispNetRequest request)
    {
        if (request.wispnetError is not null)
            return;
        var rows = (request.wispnetResponse as ActiveEventPlayerLeaderboardResponse)?.board?.data ?? [];
        string me = AnonymousIdentifierManager.AnonymousIdentifier;
        Show(rows, me, m_PlayersWaitIndicator, m_PlayerBoardElements, m_PlayerLeagueLabel, m_PlayerLeagueIcon, m_PlayerTiles,
            (tile, row) => tile.SetDetails(row, row.uid == me, false));
    }

    public void OnTeamBoardFetched(WispNetRequest request)
    {
        if (request.wispnetError is not null)
            return;
        var rows = (request.wispnetResponse as ActiveEventTeamLeaderboardResponse)?.board?.data ?? [];
        string team = TeamManager.Instance.getTeamId ?? "";
        Show(rows, team, m_TeamsWaitIndicator, m_TeamBoardElements, m_TeamLeagueLabel, m_TeamLeagueIcon, m_TeamTiles,
            (tile, row) => tile.SetDetails(row, row.uid == team));
    }

    /// <summary>Moves an index by a step within the rows, only into a row of the same league.</summary>
    public static bool IncPlayerIndex(ref int index, int step, PlayerLeaderboardEntry?[] rows) => Step(ref index, step, rows);

    public static bool IncTeamIndex(ref int index, int step, TeamLeaderboardEntry?[] rows) => Step(ref index, step, rows);

    /// <summary>
    /// The first of the tiles' rows: as far back in the row's league as the tiles allow, so the window ends with the row
    /// when enough of its league come before it. A row not on the board starts the window after the last row.
    /// </summary>
    public static (int Start, int League, bool Found) Window<TEntry>(TEntry?[] rows, string id, int tiles) where TEntry : WispNetObject
    {
        int k = Array.FindIndex(rows, row => row is not null && EventBoardLayout.Place(row).Uid == id);
        bool found = k >= 0;
        int league = found ? EventBoardLayout.Place(rows[k]!).League : 0;
        if (!found)
            k = rows.Length;
        for (int i = 0; i < tiles - 1; i++)
        {
            if (k > 0 && rows[k - 1] is { } before && EventBoardLayout.Place(before).League == league)
                k--;
        }
        return (k, league, found);
    }

    private void Show<TTile, TEntry>(TEntry?[] rows, string id, SceneObject wait, SceneObject[] elements, Label leagueLabel,
        LeagueIcon leagueIcon, TTile[] tiles, Action<TTile, TEntry> fill) where TTile : Component where TEntry : WispNetObject
    {
        wait.SetActive(false);
        foreach (var element in elements)
            element.SetActive(true);
        var (start, league, found) = Window(rows, id, tiles.Length);
        if (found)
        {
            leagueLabel.Text = TeamManager.GetLeagueName(league);
            leagueIcon.SetLeague(league);
        }
        leagueLabel.Object.SetActive(found);
        leagueIcon.Object.SetActive(found);
        for (int i = 0; i < tiles.Length; i++)
        {
            int at = start + i;
            bool shown = at < rows.Length && rows[at] is { } row && EventBoardLayout.Place(row).League == league;
            if (shown)
                fill(tiles[i], rows[at]!);
            tiles[i].Object.SetActive(shown);
        }
    }

    private static bool Step<TEntry>(ref int index, int step, TEntry?[] rows) where TEntry : WispNetObject
    {
        int target = index + step;
        if (index < 0 || index >= rows.Length || target < 0 || target >= rows.Length || rows[index] is not { } current
            || rows[target] is not { } next || EventBoardLayout.Place(next).League != EventBoardLayout.Place(current).League)
            return false;
        index = target;
        return true;
    }

    private static void Enable(SceneObject button, bool enabled)
    {
        button.Get<Button>()?.IsEnabled = enabled;
        button.GetInChildren<Sprite>()?.Alpha = enabled ? 1 : kDisabledAlpha;
    }
}
