/*
 * Turns a mission's objective into the text and icon that present it. Description maps the
 * objective to a text key and an icon; GetMissionText extends the key and fills in the target,
 * while GetSpriteName returns the icon or, for a specific pickup, derives it from the pickup.
 */
namespace Backlot.Game;

public sealed partial class Mission
{
    private const string kMissingIcon = "Icon_No_Off";

    /// <summary>
    /// Meaningful only when the objective asks for a specific pickup. The cast is unchecked, so an
    /// undefined number passes through and ends at the missing icon.
    /// </summary>
    private ePickups Pickup => (ePickups)m_Param2;

    /// <summary>
    /// A new objective needs an arm here, or it gets the key "Null" and the missing icon. The
    /// specific pickup has a null icon because its picture depends on Pickup.
    /// </summary>
    private (string? TextKey, string? Icon) Description => m_ObjectiveType switch
    {
        EObjectiveType.k_completeDailyChallenge => ("Missions_DailyChallenge", "Icon_DailyChallenge"),
        EObjectiveType.k_jump => ("Missions_Jump", "Icon_Graphic_MissionJump"),
        EObjectiveType.k_runInSameLane => ("Missions_StaySameLane", "Icon_Graphic_Time"),
        EObjectiveType.k_collectPoints => ("Missions_ScorePoints", "Icon_Graphic_Score"),
        EObjectiveType.k_collectCoins => ("Missions_CollectCoins", "Icon_Graphic_Coin"),
        EObjectiveType.k_collectPickups => ("Missions_PickupPowerups", "Icon_Graphic_Magnet"),
        EObjectiveType.k_collectSpeficicPickup => ("Missions_PickupSpecificPowerup", null),
        EObjectiveType.k_roll => ("Missions_RollInLane", "Icon_Graphic_MissionRoll"),
        EObjectiveType.k_coinMagnet => ("Missions_CoinsWithMagnet", "Icon_Graphic_Magnet"),
        EObjectiveType.k_spendCoins => ("Missions_SpendCoins", "Icon_Graphic_Coin"),
        EObjectiveType.k_triggerRevivals => ("Missions_TriggerRevival", "Icon_No_Off"),
        EObjectiveType.k_boostStart => ("Missions_BoostStart", "Icon_Graphic_BoostStart"),
        EObjectiveType.k_flyThroughRings => ("Missions_FlyThroughRings", "Icon_Graphic_MissionStarsCircle"),
        EObjectiveType.k_collectFriendCoins => ("Missions_CollectFriendCoins", "Icon_Graphic_Coin"),
        EObjectiveType.k_pokeFriends => ("Missions_PokeFriends", "Icon_Facebook"),
        EObjectiveType.k_jumpSmallObstacles => ("Missions_JumpObstacles", "Icon_Graphic_Jump"),
        EObjectiveType.k_duckSmallObstacles => ("Missions_DuckObstacles", "Icon_Graphic_Duck"),
        EObjectiveType.k_findHiddenRoutes => ("Missions_FindHiddenRoutes", "Icon_Graphic_HiddenRoute"),
        EObjectiveType.k_noCoinsDistance => ("Missions_CollectNoCoins", "Icon_Graphic_NoCoins"),
        EObjectiveType.k_targetsHit => ("Missions_TargetsHit", "Icon_Graphic_Target"),
        EObjectiveType.k_obstaclesDestroyed => ("Missions_ObstaclesDestroyed", "Icon_Graphic_MissionDestroy"),
        EObjectiveType.k_runOnRooftops => ("Missions_RunOnRooftops", "Icon_Graphic_MissionCloud"),
        EObjectiveType.k_laneChange => ("Missions_ChangeLanes", "Icon_Graphic_MissionChangeLane"),
        EObjectiveType.k_jumpSlam => ("Missions_JumpSlam", "Icon_Graphic_MissionSlam"),
        _ => (null, null),
    };

    public string GetMissionText()
    {
        if (Description.TextKey is null)
            Log.Info("Mission without text description");
        string key = Description.TextKey ?? "Null";
        // A jump mission for one run looks up "Missions_JumpOneRun", and one over several runs
        // "Missions_Jump". The no-coins objective uses the same key for both lengths.
        if (m_MissionLength == EMissionLength.k_oneSession && m_ObjectiveType != EObjectiveType.k_noCoinsDistance)
            key += "OneRun";
        string pickup = m_ObjectiveType == EObjectiveType.k_collectSpeficicPickup ? Texts.Get(Pickup.ToString()) : "";
        // Called without a level, so it takes level 1: (1 - 1) / 5 = 0, the first scaling target,
        // which is also the one IsComplete checks.
        int target = GetScaledTarget();
        // The raw number chooses the counted form; the grouped number then fills {0} and the
        // pickup's name {1}. Texts without {1} ignore the name, but a higher placeholder would
        // throw.
        string text = LocalisationManager.Instance.GetLocalisationCounted(key, target);
        return string.Format(CultureInfo.CurrentCulture, text, target.Grouped(), pickup);
    }

    public string GetSpriteName()
    {
        if (m_ObjectiveType != EObjectiveType.k_collectSpeficicPickup)
            return Description.Icon ?? MissingIcon("mission", m_ObjectiveType);
        // The enum member's name is part of the sprite name, as in "Icon_Graphic_Magnet", so
        // renaming a member changes which sprite is requested.
        return Pickup switch
        {
            ePickups.Rocket => "Icon_Graphic_BoostStart",
            ePickups.Magnet or ePickups.ScoreMultiplier or ePickups.CoinMultiplier or ePickups.Invincibility
                or ePickups.CoinJump => $"Icon_Graphic_{Pickup}",
            _ => MissingIcon("pickup", Pickup),
        };
    }

    /// <summary>
    /// Logs the gap and still returns a usable name, so GetSpriteName never yields null.
    /// </summary>
    private static string MissingIcon(string what, Enum kind)
    {
        Log.Error($"[Mission] A {what} does not have a graphic: {kind}");
        return kMissingIcon;
    }
}
