namespace Backlot.Game;

/// <summary>Fills the table of an event board from its rows, league by league, and scrolls to the player's row.</summary>
internal sealed class EventBoardLayout(Arranger grid, Panel? panel, ScrollView? view, SceneObject divider, SceneObject entry,
    SceneObject playerEntry)
{
    private readonly Vector3[] m_Corners = new Vector3[4];

    /// <summary>The world height of the top edge of the visible rows.</summary>
    public float TriggerLine => panel is null ? 0 : panel.GetWorldCorners(m_Corners)[1].Y;

    /// <summary>Out of the layout at once; gone at the end of the frame.</summary>
    public static void Clear(Arranger table)
    {
        foreach (var row in table.Transform.Children.ToList())
        {
            row.Object.SetActive(false);
            row.Object.Destroy();
        }
    }

    /// <summary>Says on the board why it holds no rows: no connection, or the server's failure; none hides it.</summary>
    public static void ShowFailure(Label? notice, WispNetError? error)
    {
        if (notice is null)
            return;
        notice.Object.SetActive(error is not null);
        if (error is not null)
            notice.Text = Texts.Get(error is WispnetNetworkAccessError ? LocalisationEnum.NeedConnection
                : LocalisationEnum.Error_GenericServerError);
    }

    /// <summary>League, position, name and id of a player or a team row.</summary>
    public static (int League, int Position, string? Name, string? Uid) Place(WispNetObject row) => row switch
    {
        PlayerLeaderboardEntry player => (player.bracket, player.position, player.name, player.uid),
        TeamLeaderboardEntry team => (team.bracket, team.position, team.name, team.uid),
        _ => (0, 0, null, null),
    };

    /// <summary>Adds the rows in board order and answers the player's league, or none when the player has no row.</summary>
    public int? Build<TEntry>(TEntry?[] rows, LeaderboardBracket[]? brackets, string playerId, string arrowPrefix,
        Action<SceneObject, TEntry, bool> fill, Action<int>? newLeague, Action<BracketDivider, LeaderboardBracket>? setUp)
        where TEntry : WispNetObject
    {
        int? previous = null, playerLeague = null;
        Transform? playerRow = null;
        foreach (var row in rows)
        {
            if (row is null)
                continue;
            var (league, position, name, uid) = Place(row);
            if (previous != league)
            {
                previous = league;
                newLeague?.Invoke(league);
                var head = Add(divider, $"{league} 0");
                if (league >= 0 && league < (brackets?.Length ?? 0) && brackets![league] is { } bracket
                    && head.Get<BracketDivider>() is { } line)
                    setUp?.Invoke(line, bracket);
            }

            bool isPlayer = playerId != "" && uid == playerId;
            var made = Add(isPlayer ? playerEntry : entry, $"{league} {position} {name}");
            if (made.Get<PositionDeltaTracker>() is { } tracker)
            {
                if (row is PlayerLeaderboardEntry player)
                    tracker.SetPositionContext(arrowPrefix, player);
                else if (row is TeamLeaderboardEntry team)
                    tracker.SetPositionContext(arrowPrefix, team);
            }
            fill(made, row, isPlayer);
            if (isPlayer)
                (playerRow, playerLeague) = (made.Transform, league);
        }

        if (panel is not null)
            UIUtil.PlayTweens(panel.Object, true);
        grid.Reposition();
        if (playerRow is not null)
            UIUtil.CenterOnChildInstant(panel, view, playerRow);
        else
            view?.ResetPosition();
        return playerLeague;
    }

    private SceneObject Add(SceneObject template, string name)
    {
        var made = template.Clone(grid.Transform);
        made.Name = name;
        made.SetActive(true);
        return made;
    }
}
