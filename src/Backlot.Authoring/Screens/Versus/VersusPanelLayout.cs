using SkiaSharp;
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The pieces of the versus panels: a side's player card, and the shin pads that both sides wear.</summary>
public static class VersusPanelLayout
{
    private const int kPicture = 96;
    private const int kAvatarPixels = 192;
    private const int kBadge = 44;

    /// <summary>The local player's picture until his own is known: a figure on blue, the side he plays on.</summary>
    public static Texture UserAvatar => field ??= Avatar("Avatar_User", Ink.Blue);

    /// <summary>Other players' picture until theirs is known: the same figure on red.</summary>
    public static Texture OpponentAvatar => field ??= Avatar("Avatar_Opponent", Ink.Red);

    /// <summary>The character, initials, name, level and live score of one side of the match.</summary>
    public static OneVsOnePlayer PlayerCard(OneVsOnePlayer.PlayerType side, bool liveScore = true, int scoreSize = 72)
    {
        // Round, as its frame is: a character's bust is square.
        var photo = Photo(kPicture, kPicture);
        photo.Round = true;
        // What the photo shows until the side's character is known.
        photo.Texture = side == OneVsOnePlayer.PlayerType.User ? UserAvatar : OpponentAvatar;
        var level = Row(Icon(Icons.Star, 30), Heading("0", 24).As(out var levelLabel)).Named("Level").Spaced(4);
        Colour rim = side == OneVsOnePlayer.PlayerType.User ? Ink.Blue : Ink.Red;
        var badge = Badge(kBadge, rim, out var initials);
        badge.Pinned(Pivot.BottomRight).Shifted(10, -6);
        var card = new OneVsOnePlayer
        {
            mPlayerType = side,
            mTexture = photo,
            mName = Heading("", 30).ShowingName().AtMost(240),
            mScore = Golden("", scoreSize),
            mLevel = levelLabel,
            m_Badge = initials,
            mUpdateScore = liveScore,
        };
        Column(Overlay(Icon(Chrome.Disc, kPicture + 12).Tinted(rim), photo, badge).Sized(kPicture + 12, kPicture + 12),
                card.mName, level, card.mScore)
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
            mName = Heading("", 24).ShowingName().AtMost(170),
            mScore = Golden("0", 44),
        };
        var dot = Icon(Chrome.Disc, 22).Tinted(mine ? Ink.Blue : Ink.Red);
        SceneElement[] parts = mine ? [dot, card.mName, card.mScore] : [card.mScore, card.mName, dot];
        Chip(parts).Named(mine ? "Own Goals" : "Opponent's Goals").With(card);
        return card;
    }

    /// <summary>Each side's shin pads, sliding in from its own edge when they are known.</summary>
    public static OneVsOneShinPads ShinPads(int picture = 72)
    {
        var pads = new OneVsOneShinPads();
        var (mine, mineName, minePicture) = Side(-60, picture);
        var (theirs, theirName, theirPicture) = Side(60, picture);
        (pads.m_UserShinPadsRootUI, pads.m_UserShinpadName, pads.m_UserShinpadTexture) = (mine, mineName, minePicture);
        (pads.m_OpponentShinPadsRootUI, pads.m_OpponentShinpadName, pads.m_OpponentShinpadTexture) =
            (theirs, theirName, theirPicture);
        Row(mine.Require<Widget>(), Spacer(), theirs.Require<Widget>()).Named("Shin Pads").Stretched().With(pads);
        return pads;
    }

    private static (SceneObject Root, Label Name, TextureWidget Picture) Side(float from, int size)
    {
        var picture = Photo(size, size);
        // A long name wraps onto a second line beside its picture rather than shrinking.
        var name = Text("", 22).Lines(2).AtMost(180);
        var chip = Chip(Icon("Hud_ShinPad", 36), picture, name).Named("Side")
            .Tweened(new PositionTween { From = new Vector3(from, 0, 0), Duration = 0.35f, Ease = Ease.Out }, out PositionTween _);
        return (chip.Holder().Hidden().Object, name, picture);
    }

    private static Texture Avatar(string name, Colour backing) =>
        SpriteAtlas.Default.Find("Icon_Player") is { } figure
            ? Texture.Later(kAvatarPixels, kAvatarPixels, () => Texture.Draw(name, kAvatarPixels, kAvatarPixels, canvas =>
            {
                const float half = kAvatarPixels / 2f;
                using var disc = new SKRoundRect(new SKRect(0, 0, kAvatarPixels, kAvatarPixels), half, half);
                canvas.ClipRoundRect(disc, antialias: true);
                using var paint = new SKPaint { Color = Brush.Of(Colour.Lerp(Ink.Night, backing, 0.55f)), IsAntialias = true };
                canvas.DrawCircle(half, half, half, paint);
                // Head and shoulders, cut off by the rim at the bottom.
                canvas.Translate(kAvatarPixels * 0.1f, kAvatarPixels * 0.2f);
                figure.Draw(canvas, kAvatarPixels * 0.8f, kAvatarPixels * 0.8f);
            }))
            : Texture.White;
}
