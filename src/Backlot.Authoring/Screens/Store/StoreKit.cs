using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The pieces that any screen which sells something needs.</summary>
internal static class StoreKit
{
    /// <summary>The player's coins and gems, always up to date. A tap on either opens the mini shop.</summary>
    public static Widget Wallet(bool opensMiniShop = true) => Row(
        Purse(new CoinsContainer { m_coins = Heading("0", 30) }, "Coins", Icons.Coin, opensMiniShop),
        Purse(new DiamondContainer { m_coins = Heading("0", 30) }, "Gems", Icons.Gem, opensMiniShop)).Named("Wallet").Spaced(10);

    /// <summary>A green button round a price that code sets, after any other content.</summary>
    public static Button BuyButton(out PriceRewardLabel price, int height = 72, params SceneElement?[] content) =>
        RaisedButton(Ink.Green, null, height, [.. content, price = PriceTag(height * 4 / 9), new PlaySound()])
            .AtLeast(height * 5 / 2).Named("Buy");

    public static PriceRewardLabel PriceTag(int size) => Price(out var currency, out var amount, size).Object
        .Add(new PriceRewardLabel { m_Sprite = currency, m_SoftCurrencyCostLabel = amount });

    /// <summary>An item on a glow, in front of turning rays.</summary>
    public static Widget Showcase(int size, params SceneElement?[] item) => Overlay(
    [
        Rays(size * 3 / 2, Colour.White.WithAlpha(0.22f)),
        Icon(Chrome.Glow, size * 3 / 2).Tinted(Ink.Blue.Lighter(0.3f).WithAlpha(0.6f)).Pinned(),
        .. item,
    ]).Named("Showcase").Sized(size, size);

    private static Sprite Purse(CurrencyContainerBase counter, string name, string icon, bool opensMiniShop)
    {
        counter.m_updateValuesEveryFrame = true;
        var chip = Chip(Icon(icon, 46), counter.m_coins.AtMost(100).Growing(), counter).Named($"{name} Counter").Spaced(8)
            .AtLeast(140);
        if (opensMiniShop)
        {
            chip.With(Surface(Chrome.Disc, Icon(Icons.Plus, 28)).Tinted(Ink.Green).Sized(40, 40)).Padded(new Insets(8, 6, 9, 6))
                .Clickable(counter.AddCoinsCallback);
        }
        return chip;
    }
}
