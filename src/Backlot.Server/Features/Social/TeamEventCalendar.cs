namespace Backlot.Server;

/// <summary>The running team event: a week from Monday 00:00 UTC, with the leagues and prizes of the shipped configuration.</summary>
internal sealed class TeamEventCalendar(ShippedDocuments documents, TimeProvider clock)
{
    public const int kLeagues = 7;
    private static readonly TimeSpan s_Length = TimeSpan.FromDays(7);

    public enum Board { Players, Teams, Trophies }

    public DateTimeOffset Start
    {
        get
        {
            var now = clock.GetUtcNow();
            var midnight = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero);
            return midnight.AddDays(-(((int)midnight.DayOfWeek + 6) % 7));
        }
    }

    public DateTimeOffset End => Start + s_Length;

    /// <summary>How much of the event has gone by, 0 to 1.</summary>
    public double Progress => Math.Clamp((clock.GetUtcNow() - Start) / s_Length, 0, 1);

    public EventData Describe()
    {
        var (start, end) = (Start, End);
        var leagues = Configuration().Maps("leagues") ?? [];
        return new()
        {
            id = $"week-{start:yyyy-MM-dd}",
            start = start.ToString("O", CultureInfo.InvariantCulture),
            end = end.ToString("O", CultureInfo.InvariantCulture),
            startTime = start.ToUnixTimeMilliseconds(),
            endTime = end.ToUnixTimeMilliseconds(),
            brackets = [.. leagues.Select(league => new EventBracket
            {
                percentage = league.Int("percentage") ?? 0,
                rewards = league.Text("rewards"),
            })],
        };
    }

    /// <summary>The leagues of a board, best first; each holds the scores from its floor up to the next league's.</summary>
    public LeaderboardBracket[] Brackets(Board board)
    {
        string key = board switch { Board.Players => "playerFloors", Board.Teams => "teamFloors", _ => "trophyFloors" };
        int[] floors = [.. (Configuration().List(key) ?? []).Select(floor => Convert.ToInt32(floor, CultureInfo.InvariantCulture))];
        return
        [
            .. floors.Select((floor, index) => new LeaderboardBracket
            {
                index = index,
                lower = floor,
                upper = index == 0 ? floor * 2 - 1 : floors[index - 1] - 1,
            }),
        ];
    }

    private JsonMap Configuration() =>
        documents.ServerMap("TeamEvent") ?? throw new RefusedException("The team event is damaged.");
}
