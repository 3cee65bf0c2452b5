/*
 * Builds the popups that offer the player more currency: the shortfall popups for coins and gems,
 * one with an advert, a free gift and a code entry panel. The three shortfall methods each create
 * a popup component with its message, pack tile and "more" button, then hand it to NeedMore, which
 * connects the buttons, adds the hints and lays out the window. The component has to exist before
 * the buttons are connected, because its own methods are their callbacks.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The popups that bring the player coins or gems.</summary>
internal static class TopUpLayout
{
    private const int kPackWidth = 250;

    // The width of the column beside the pack, which the shortfall may fill.
    private const int kExplanationWidth = 360;

    public static SceneObject NeedMoreCoins() => NeedMore(new NeedMoreCoinsPopup
    {
        m_msg = Shortfall(),
        m_iapTile = ShopTiles.CurrencyPack(ShopTiles.CoinColour, kPackWidth),
        m_more = MoreButton(),
    }, LocalisationEnum.Need_More_Coins, noPackHint: Words.Key("Need_More_Coins_Hint"));

    /// <summary>
    /// Gems are called tickets in the popup type and in the word keys; here only the tile's colour
    /// speaks of gems.
    /// </summary>
    public static SceneObject NeedMoreGems() => NeedMore(new NeedMoreTicketsPopup
    {
        m_msg = Shortfall(),
        m_iapTile = ShopTiles.CurrencyPack(ShopTiles.GemColour, kPackWidth),
        m_more = MoreButton(),
    }, LocalisationEnum.Need_More_Tickets, noPackHint: Words.Key("Need_More_Tickets_Hint"));

    public static SceneObject WatchAdvert()
    {
        // Kept in a local, unlike the two above, because the button passed as the other way needs
        // popup.WatchAdvert. No noPackHint is given, so NeedMore leaves m_NoPackHint and
        // m_FreeVideo unset for this popup.
        var popup = new WatchAdvertPopup
        {
            m_msg = Shortfall(),
            m_iapTile = ShopTiles.CurrencyPack(ShopTiles.CoinColour, kPackWidth),
            m_more = MoreButton(),
        };
        return NeedMore(popup, LocalisationEnum.Need_More_Coins,
            PrimaryButton(Words.Key("WatchAd_Button"), popup.WatchAdvert, Icons.Video).Named("Watch"));
    }

    /// <summary>Low and wide, under the revive offer that opens it, so that its countdown stays in sight.</summary>
    public static SceneObject FreeGems()
    {
        // The amount label is made empty inside the component and only placed below, so the
        // component and the showcase hold the same label.
        var gift = new FreeGems { m_Popup = true, m_AmountLabel = Golden("", 60).Pinned(Pivot.BottomRight, -12) };
        return Screen(gift, Window(LocalisationEnum.FreeGems,
                Row(StoreKit.Showcase(150, Icon("Icon_gemspack1", 140).PoppingIn(0.15f), gift.m_AmountLabel),
                    Column(Paragraph(LocalisationEnum.FreeGems_Message, 28, maxWidth: 400).Evenly(),
                        PrimaryButton(LocalisationEnum.Collect, gift.OnAcceptClicked).OnKeysOnceSeen(Keys.Confirm)
                            .With(KeyTag(LocalisationEnum.KeyEnter))).Spaced(18))
                    .Spaced(24))
            .Pinned(Pivot.Bottom, new Insets(36, 0, 36, 84)).Announced()).InFront();
    }

    public static SceneObject RedeemCode()
    {
        // The input keeps the bare code in a label of its own; the field shows it with dashes.
        var bare = Text("").Hidden();
        // Initialisers run in order: p_Input declares input, which p_Label then reads, so these
        // two can't be swapped.
        var panel = new RedeemCodePanel
        {
            m_Popup = true,
            p_Input = TextField("XXXX-XXXX-XXXX", 480, shown => new TextInput { Label = shown }).As(out var input),
            p_Label = input.Label,
            p_Button = PrimaryButton(LocalisationEnum.RedeemCode_Submit).Named("Redeem"),
        };
        // The assignment gives the input its hidden label and passes that same label on to With.
        // It must come after the panel has taken input.Label, or p_Label would be the hidden label
        // instead of the shown one.
        input.With(input.Label = bare);
        input.Changed.Add(panel.OnInput);
        input.Submitted.Add(panel.OnInputSubmitted);
        return Screen(panel, Window(LocalisationEnum.RedeemCode, panel.BackButton,
            Icon("Icon_Graphic_StarterPack", 140),
            Paragraph(LocalisationEnum.RedeemCode_Prompt, 28, maxWidth: 480).Evenly(),
            input,
            panel.p_Button.Calling(panel.OnSubmit)).Announced()).InFront();
    }

    private static Label Shortfall() => Paragraph("", 32, maxWidth: kExplanationWidth).Evenly();

    /// <summary>
    /// Takes no callback, because the popup is still being initialised when this runs; NeedMore
    /// connects it to OnMorePressed.
    /// </summary>
    private static SceneObject MoreButton() =>
        TextButton(Ink.Blue, LocalisationEnum.Need_More_AllPacks, null, Icons.Cart, 68).Object;

    /// <param name="otherWay">Takes the place of the hint beside the pack.</param>
    /// <param name="noPackHint">Tells what brings the currency, with the day's video, where no pack can be offered.</param>
    private static SceneObject NeedMore<T>(NeedMorePopup<T> popup, Words title, Button? otherWay = null,
        Words? noPackHint = null)
        where T : NeedMorePopup<T>
    {
        (popup.m_Popup, popup.m_purchaseButton) = (true, popup.m_iapTile.m_BuyButton.Named("Top up"));
        // Requires m_more to hold a Button, which MoreButton provides; any other object put there
        // by a new caller would break here.
        popup.m_more.Require<Button>().Calling(popup.OnMorePressed);
        var hint = Note(LocalisationEnum.Need_More_Hint, 24, maxWidth: 340).Evenly();
        // With another way to pay, this hint is neither given to the popup nor placed in the
        // column, where otherWay takes its position.
        if (otherWay is null)
            popup.m_hint = hint.Object;
        SceneElement[] others = [];
        if (noPackHint is { } words)
        {
            // Both start hidden and are handed to the popup, which can then show them when there
            // is no pack.
            var noPack = Note(words, 24, maxWidth: 340).Evenly().Hidden();
            var video = PrimaryButton(Words.Key("WatchAd_Button"), popup.WatchFreeVideo, Icons.Video).Named("Watch").Hidden();
            (popup.m_NoPackHint, popup.m_FreeVideo) = (noPack.Object, video.Object);
            others = [noPack, video];
        }
        // An empty others adds nothing to the column. The minimum width equals the widest the
        // shortfall may grow, so the column keeps its width while that message is still empty.
        var explanation = Column([popup.m_msg, (SceneElement?)otherWay ?? hint, .. others,
            StoreKit.Wallet(opensMiniShop: false), popup.m_more]).Spaced(20).AtLeast(kExplanationWidth);
        return Screen(
            popup, Window(title, popup.BackButton, Row(explanation, popup.m_iapTile).Spaced(32).Padded(new Insets(0, 12, 0, 0)))
            .Announced()).InFront();
    }
}
