using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The card that stands in for an advert, and the message that asks for one between runs.</summary>
internal static class AdvertLayout
{
    /// <summary>Name of the message of an interstitial between runs.</summary>
    public const string kInterstitial = nameof(MainMenuInterstitialMessage);

    /// <summary>Above the white fade that a revive puts up behind its advert.</summary>
    private const int kDepth = Depths.Fade + 50;

    private static readonly AdvertCard.Tip[] s_Tips =
    [
        new(Icons.Ball, "AdvertTip_Goals"),
        new(Icons.Coin, "AdvertTip_Coins"),
        new("Icon_Graphic_Duck", "AdvertTip_Colours"),
        new(Icons.Gem, "AdvertTip_Gems"),
        new("Icon_Graphic_MissionChangeLane", "AdvertTip_Stumble"),
        new("Icon_DailyChallenge", "AdvertTip_Word"),
    ];

    public static SceneObject Card()
    {
        var panel = Panel("AdvertCard", kDepth).Hidden();
        panel.Object.Tag = kNestedPanelTag;
        var card = new AdvertCard
        {
            m_Card = panel.Object,
            m_Tips = s_Tips,
            m_Picture = Icon(Icons.Ball, 220),
            m_Title = Golden("", 60).AtMost(560),
            m_Tip = Paragraph("", 32, maxWidth: 560).Left(),
            m_Countdown = Row(
                Text(Words.Key("Advert_RewardIn"), 30).Tinted(Ink.Mist),
                Bar(Ink.Green).Wide(400).As(out var bar),
                Heading("", 44).AtLeast(40).As(out var seconds)).Object,
            m_CountdownBar = bar,
            m_CountdownLabel = seconds,
            m_Continue = PrimaryButton(LocalisationEnum.Continue).OnKeys(Keys.Confirm).As(out var proceed).Object,
        };
        proceed.Calling(card.Close);

        var picture = Box(Rays(420, Ink.Gold.WithAlpha(0.45f)), card.m_Picture.Bobbing().Pinned()).Sized(320, 320);
        var words = Column(Tag(Words.Key("Advert_Tip"), Ink.Orange), card.m_Title, card.m_Tip).Items(Align.Start).Wide(560);
        panel.With(
            Cover(Colour.White, "Backdrop"),
            Column(Plate(picture, words).Across().Spaced(40).Padded(40), card.m_Countdown, card.m_Continue).Spaced(36).Pinned(),
            CloseButton(card.Close).Named("Close advert").Pinned(Pivot.TopRight, kMargin));
        return new SceneObject("Adverts", card, panel).InFront();
    }

    /// <summary>It is never seen, but the hub wants a panel of its name.</summary>
    public static SceneObject Interstitial() =>
        new(kInterstitial, new MainMenuInterstitialMessage { m_Popup = true }, new SceneObject(kInterstitial, new Panel()));
}
