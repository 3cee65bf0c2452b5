namespace Backlot.Playtest;

/// <summary>Saved data to start the game with.</summary>
public static class Profiles
{
    /// <summary>Has chosen a country and been through the tutorial.</summary>
    public static void Returning()
    {
        Preferences.SetString("Flag", "brazil");
        Preferences.SetInt("TutorialComplete", 1);
        Preferences.SetInt("SaveMe_OfferFreeGems", 0);
        Preferences.SetInt("FTUX_Level", (int)FTUX.Stage.Done);
    }

    /// <summary>A returning player who can afford anything.</summary>
    public static void Rich()
    {
        Returning();
        Preferences.SetInt("Currency_Coins", 500_000);
        Preferences.SetInt("Currency_Gems", 2_000);
    }

    /// <summary>A returning player who has unlocked the store, and has a few coins and upgrades.</summary>
    public static void Shopper()
    {
        Returning();
        Preferences.SetInt("TutorialLockState_ScreenStore", (int)TutorialController.eLockState.NOTIFIED);
        Preferences.SetInt("Currency_Coins", 1250);
        Preferences.SetInt("Upgrade_Magnet", 2);
        Preferences.SetInt("Upgrade_Rocket", 6);
    }

    /// <summary>A rich player who has unlocked the store and the outfit screen.</summary>
    public static void Dresser()
    {
        Shopper();
        Rich();
        Preferences.SetInt("TutorialLockState_ScreenOutfits", (int)TutorialController.eLockState.NOTIFIED);
    }

    /// <summary>A rich player of a high level, to whom every feature is open.</summary>
    public static void Veteran()
    {
        Rich();
        Preferences.SetInt("Currency_Trophies", 3000);
        Preferences.SetInt("GameStat_TotalRunsCompleted", 50);
        Preferences.SetInt("GameStat_TotalGoals", 1000);
        Preferences.SetInt("Boost_BoostStart", 5);
        Preferences.SetInt("Boost_ScoreBoost", 5);
        for (TutorialController.eTutorialLock feature = 0; feature < TutorialController.eTutorialLock._MAX; feature++)
            Preferences.SetInt($"TutorialLockState_{feature}", (int)TutorialController.eLockState.NOTIFIED);
    }

    internal static Action? Named(string? name) => name switch
    {
        null or "new" => null,
        "returning" => Returning,
        "shopper" => Shopper,
        "dresser" => Dresser,
        "rich" => Rich,
        "veteran" => Veteran,
        _ => throw new UsageException($"There is no profile called {name}."),
    };
}
