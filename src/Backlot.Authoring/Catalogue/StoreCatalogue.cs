namespace Backlot.Authoring;

/// <summary>
/// Everything that can be bought or won. The game and the server both read it from the files under
/// assets/resources/PreCache/Default: after an edit, `./playtest.sh catalogue` writes them anew.
/// </summary>
public static class StoreCatalogue
{
    public static StoreFront[] Build() =>
    [
        ShopFronts.Boosts(),
        ShopFronts.Upgrades(),
        ShopFronts.Currency(),
        ShopFronts.Packs(),
        ShopFronts.Discounts(),
        ShootoutFront.Prizes(),
        .. WardrobeFronts.All(),
        ProgressFronts.LevelUps(WardrobeFronts.All()),
        ProgressFronts.HuntPrizes(),
    ];
}
