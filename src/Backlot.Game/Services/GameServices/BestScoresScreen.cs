/*
 * Fills its places by position from the best-score board each time the menu is shown, and
 * registers itself on creation as the screen that the local profile opens for leaderboards.
 */
namespace Backlot.Game;

/// <summary>Shows the local profile's best scores.</summary>
public sealed class BestScoresScreen : UISingletonScreen<BestScoresScreen>
{
    /// <summary>The best first.</summary>
    public Place[] m_Places = [];

    protected override string m_ScreenName => Panels.kBestScores;

    public override void ShowMenu()
    {
        base.ShowMenu();
        var scores = DeviceServices.GameServices.LoadScores(GameServiceIds.Of(LeaderboardType.BestScore));
        foreach (var (index, place) in m_Places.Index())
        {
            // With fewer scores than places this is null, and the place shows "-" and no day.
            // Scores beyond the last place are left out.
            var score = scores.ElementAtOrDefault(index);
            // Groups digits by the current culture, so 12500 reads "12,500" in English.
            place.Score.Text = score?.Value.ToString("N0") ?? "-";
            place.Day.Text = score?.Day.ToString("d MMM yyyy") ?? "";
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LocalGameProfile.LeaderboardsScreen = ShowMenu;
    }

    /// <summary>The labels of one place.</summary>
    public sealed record Place(Label Score, Label Day);
}
