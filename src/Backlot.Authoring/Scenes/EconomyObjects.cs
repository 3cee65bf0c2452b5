/*
 * Makes a new scene object at each call of Build; its arguments run in the order listed, so the
 * store manager is constructed before the others.
 */
namespace Backlot.Authoring;

/// <summary>The managers of the store and of progression.</summary>
internal static class EconomyObjects
{
    public static SceneObject Build() => new("Economy",
        new StoreManager(),
        new BulletinManager(),
        new FlashSaleMgr { debugSalesBulletin = TrialSales.Flash },
        new PushSaleMgr { debugSalesBulletin = TrialSales.Push },
        Missions.Build(),
        new ChallengeManager(),
        TokenHunt.Build(),
        MysteryBoxes.Build(),
        new TShirtDataManager());
}
