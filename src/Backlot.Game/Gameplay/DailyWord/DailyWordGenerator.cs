namespace Backlot.Game;

/// <summary>Picks the word of the day, the same for every player.</summary>
public static class DailyWordGenerator
{
    private static readonly string[] wordList =
    [
        "Soccer", "Ball", "Pitch", "Goal", "Team", "Club", "Stadium", "Shot", "Assist", "Chest", "Coin", "Gems", "Boost",
        "Header", "Save", "Volley", "Trap", "Tackle", "Cross", "Corner", "Kick", "Pass", "Goalie", "Save", "Punt", "Throw",
        "Yellow", "Red", "Penalty", "Offside", "Box", "Score", "Cup", "League", "Flop", "Dive", "Field",
    ];

    /// <summary>The word of the day of play, which turns at the player's own midnight.</summary>
    public static string GetDailyWord() => GetDailyWord(GameCalendar.Today);

    public static string GetDailyWord(DateOnly date)
    {
        int day = date.DayOfYear, count = wordList.Length;
        if (day > count)
            Log.Error($"Dailyword: Day:{day} wordcount:{count} multiplier:{day / count} calc:{day / count * count}");
        return wordList[day % count];
    }
}
