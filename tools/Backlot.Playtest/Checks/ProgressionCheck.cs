/*
 * Gathers complaints from four sources into one list: the mission pools, the weekly hunt, the
 * level rewards and the mystery boxes. FindProblems spreads all four into a collection, so each
 * has run to its end before the caller sees the first line. They read the live manager singletons,
 * so the game must have loaded its content first. Missions and Hunt look at one entry at a time,
 * while Levels and Prizes are single queries that keep only what fails.
 */
namespace Backlot.Playtest;

/// <summary>Missions, the hunt, level rewards and prize tables name only what exists.</summary>
internal sealed class ProgressionCheck : IContentCheck
{
    public IEnumerable<string> FindProblems() => [.. Missions(), .. Hunt(), .. Levels(), .. Prizes()];

    private static bool LacksText(string key) => !LocalisationManager.Instance.HasLocalisation(key);

    private static IEnumerable<string> Missions()
    {
        var manager = MissionManager.Instance;
        // Union drops a mission that turns up in more than one of these sources, so that it isn't
        // taken for its own namesake below.
        var missions = manager.m_MissionPool.Concat(manager.GetActiveMissions().SelectMany(group => group.Missions))
            .Union(manager.m_LevelPools.SelectMany(pool => pool.m_LevelPools)).ToList();
        foreach (var mission in missions)
        {
            // Each namesake is reported in its turn, so two missions of one name give two lines.
            if (missions.Count(other => other.m_Name == mission.m_Name) > 1)
                yield return $"Two missions are called {mission.m_Name}.";
            if (!mission.GetMissionText().Contains(mission.GetScaledTarget().Grouped(), StringComparison.Ordinal))
                yield return $"The mission {mission.m_Name} has no text that gives its target.";
            if (!SpriteAtlas.Default.Contains(mission.GetSpriteName()))
                yield return $"The mission {mission.m_Name} has no icon.";
        }
    }

    private static IEnumerable<string> Hunt()
    {
        if (!WeeklyHuntManager.Instance.CanUpsellReward)
            yield return "The hunt's grand prize is not in the catalogue, or holds nothing to win.";
        foreach (var week in WeeklyHuntManager.Instance.m_huntData)
        {
            if (!SpriteAtlas.Default.Contains(week.m_atlasSprite) || LacksText(week.m_Id))
                yield return $"The hunt's prize {week.m_Id} lacks its icon or name.";
        }
    }

    /// <summary>
    /// Range takes a count, not an end: a cap of 50 gives 49 levels from 2, so 2 to 50. A level
    /// without a store item compares null with the row count, which is false, and the negation
    /// turns that into a problem.
    /// </summary>
    private static IEnumerable<string> Levels() => Enumerable.Range(2, TBS2GlobalConfig.Instance.GetLevelCap() - 1)
        .Where(level => !(LevelUpPopup.FindStoreItem(level)?.Rewards.Length <= LevelUpPopup.Instance.m_Items.Length))
        .Select(level => $"Level {level} has no rewards, or more than the popup has rows.");

    private static IEnumerable<string> Prizes() => Enum.GetValues<MysteryBoxManager.EMysteryBoxType>()
        .SelectMany(box => MysteryBoxManager.Instance.GetPrizesFromEnum(box)?.m_rarities ?? [])
        .SelectMany(category => category.prizes)
        .Where(prize => prize.m_rewardModel is null || !(prize.probability > 0) || LacksText(prize.m_Id))
        .Select(prize => $"The prize {prize.m_Id} lacks its model, weight or name.");
}
