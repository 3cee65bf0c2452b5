using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The pieces of the versus panels: a side's player card, and the shin pads that both sides wear.</summary>
public static class VersusPanelLayout
{
    private const int kPicture = 96;

    /// <summary>Picture, name, level and live score of one side of the match.</summary>
    public static OneVsOnePlayer PlayerCard(OneVsOnePlayer.PlayerType side, bool liveScore = true)
    {
        var photo = Photo(kPicture, kPicture);
        var picture = new FacebookPicture();
        photo.Object.Add(picture);
        var level = Row(Icon(Icons.Star, 30), Heading("0", 24).As(out var levelLabel)).Named("Level").Spaced(4);
        var card = new OneVsOnePlayer
        {
            mPlayerType = side,
            mTexture = photo,
            mName = Heading("", 30).Verbatim().AtMost(240),
            mScore = Golden("", 72),
            mLevel = levelLabel,
            m_Avatar = picture,
            mUpdateScore = liveScore,
        };
        Colour rim = side == OneVsOnePlayer.PlayerType.User ? Ink.Blue : Ink.Red;
        Column(Overlay(Icon(Chrome.Disc, kPicture + 12).Tinted(rim), photo), card.mName, level, card.mScore)
            .Named(side == OneVsOnePlayer.PlayerType.User ? "Player Card" : "Opponent Card").Spaced(4).AtLeast(240)
            .With(card);
        return card;
    }

    /// <summary>A side's name and live goals over the run, in the side's colour, the goals towards the clock.</summary>
    public static OneVsOnePlayer ScoreChip(OneVsOnePlayer.PlayerType side)
    {
        bool mine = side == OneVsOnePlayer.PlayerType.User;
        var card = new OneVsOnePlayer
        {
            mPlayerType = side,
            mName = Heading("", 24).Verbatim().AtMost(170),
            mScore = Golden("0", 44),
        };
        var dot = Icon(Chrome.Disc, 22).Tinted(mine ? Ink.Blue : Ink.Red);
        SceneElement[] parts = mine ? [dot, card.mName, card.mScore] : [card.mScore, card.mName, dot];
        Chip(parts).Named(mine ? "Own Goals" : "Opponent's Goals").With(card);
        return card;
    }

    /// <summary>Each side's shin pads, sliding in from its own edge when they are known.</summary>
    public static OneVsOneShinPads ShinPads()
    {
        var pads = new OneVsOneShinPads();
        var (mine, mineName, minePicture) = Side(-60);
        var (theirs, theirName, theirPicture) = Side(60);
        (pads.m_UserShinPadsRootUI, pads.m_UserShinpadName, pads.m_UserShinpadTexture) = (mine, mineName, minePicture);
        (pads.m_OpponentShinPadsRootUI, pads.m_OpponentShinpadName, pads.m_OpponentShinpadTexture) =
            (theirs, theirName, theirPicture);
        Row(mine.Require<Widget>(), Spacer(), theirs.Require<Widget>()).Named("Shin Pads").Stretched().With(pads);
        return pads;
    }

    private static (SceneObject Root, Label Name, TextureWidget Picture) Side(float from)
    {
        var picture = Photo(72, 72);
        var name = Text("", 22).AtMost(180);
        var chip = Chip(Icon("Hud_ShinPad", 36), picture, name).Named("Side")
            .Tweened(new PositionTween { From = new Vector3(from, 0, 0), Duration = 0.35f, Ease = Ease.Out }, out PositionTween _);
        return (chip.Holder().Hidden().Object, name, picture);
    }
}
