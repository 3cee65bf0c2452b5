using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The two screens of the local profile: achievements and best scores.</summary>
internal static class ProfileLayout
{
    private static readonly Colour[] s_Medals = [Ink.Gold, Colour.Hex(0xC9D4E3), Colour.Hex(0xD98A48)];

    public static SceneObject Achievements()
    {
        (AchievementsScreen.Feat Feat, Sprite Card)[] feats =
        [
            Feat("Targets", "Icon_Graphic_Target", GameServiceIds.TargetsHit, 25, 500, 5000),
            Feat("Runs", Icons.Trophy, GameServiceIds.RunsCompleted, 3, 50, 500),
            Feat("Smashes", "Icon_Graphic_MissionDestroy", GameServiceIds.ObstaclesDestroyed, 10, 200, 2000),
            Feat("Tacklers", "Icon_Graphic_MissionJump", GameServiceIds.EnemiesJumped, 5, 50, 500),
            Feat("Words", "Icon_DailyChallenge", GameServiceIds.DailyWords, 1, 3, 7),
            Feat("Purchases", "Icon_Graphic_CoinBag", GameServiceIds.Purchases, 1, 20, 100),
            Feat("Shootouts", "Icon_Graphic_MysteryBox", GameServiceIds.ShootoutPrizes, 1, 20, 200),
        ];
        var screen = new AchievementsScreen { m_Popup = true, m_Feats = [.. feats.Select(feat => feat.Feat)] };
        return Screen(screen, Window(Words.Key("Profile_Achievements"), screen.HideMenu,
            [.. feats.Chunk(2).Select(pair => Row([.. pair.Select(feat => feat.Card)]))])).InFront();
    }

    public static SceneObject BestScores()
    {
        var places = Enumerable.Range(0, LocalGameProfile.kScoresKept).Select(Place).ToArray();
        var screen = new BestScoresScreen { m_Popup = true, m_Places = [.. places.Select(place => place.Labels)] };
        return Screen(screen, Window(Words.Key("Profile_BestScores"), screen.HideMenu,
            Row([.. places.Chunk(places.Length / 2).Select(half => Column([.. half.Select(place => place.Card)]).Spaced(10))])))
            .InFront();
    }

    private static (AchievementsScreen.Feat, Sprite) Feat(string key, string icon, string[] ids, params int[] steps)
    {
        Sprite[] stars = [.. ids.Select(_ => Icon(Icons.Star, 36))];
        var feat = new AchievementsScreen.Feat
        {
            Ranks = [.. ids.Zip(steps)],
            TaskKey = $"Feat_{key}_Task",
            Stars = [.. stars.Select(star => star.Object)],
            Task = Text("", 22).Tinted(Ink.Mist).AtMost(300),
            Bar = Bar(Ink.Green).Wide(300),
            Count = Heading("", 20),
        };
        var ranks = Row([.. stars.Select(star => Overlay(Icon(Icons.Star, 36).Tinted(Ink.Night), star))]).Spaced(0);
        return (feat, Card(
            Column(Icon(icon, 76), ranks).Spaced(4),
            Column(Heading(Words.Key($"Feat_{key}"), 28).AtMost(300), feat.Task, Overlay(feat.Bar, feat.Count)).Items(Align.Start)
                .Spaced(6))
            .Across().Spaced(12).Padded((16, 8)));
    }

    private static (BestScoresScreen.Place Labels, Sprite Card) Place(int index)
    {
        var labels = new BestScoresScreen.Place(Heading("", 36).AtMost(150), Text("", 22).Tinted(Ink.Mist));
        var medal = Overlay(
            Icon(Chrome.Disc, 52).Tinted(index < s_Medals.Length ? s_Medals[index] : Ink.Navy), Heading($"{index + 1}", 28));
        return (labels, Card(medal, labels.Score, Spacer(), labels.Day).Across().Padded((16, 12)).Wide(420));
    }
}
