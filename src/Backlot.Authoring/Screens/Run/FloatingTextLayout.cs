/*
 * Builds the prefabs for the words that rise from a hit target or a kick, and a page that pools
 * them by type. Hit and Kick differ in their labels, words and colours, but both wrap their lines
 * in Drifting, which adds the movement, fade and pop. The path itself comes from s_Drifts, shared
 * by both.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The words that float up from a goal or a kick.</summary>
internal static class FloatingTextLayout
{
    /// <summary>
    /// Movement and fade both last this long, so a text is gone just as it stops.
    /// </summary>
    private const float kSeconds = 0.9f;

    /// <summary>Out over the houses, where they hide nothing that is coming.</summary>
    private static readonly BallText.MovementData[] s_Drifts =
        [new(new Vector2(-300, 70), 10), new(new Vector2(-240, 110), 6), new(new Vector2(250, 90), -10)];

    public static Panel Build()
    {
        var page = new GenericTextPage
        {
            m_Pools =
            [
                new() { m_Type = GenericTextPage.eGenericTextType.TargetHit, m_Prefab = Hit() },
                new() { m_Type = GenericTextPage.eGenericTextType.PlayerKick, m_Prefab = Kick() },
            ],
        };
        // One step below the HUD's depth, so the texts pass behind it.
        return Panel("Floating Texts", Depths.Hud - 1, page).AlwaysShown();
    }

    /// <summary>
    /// Only the points are listed for colouring; the word keeps its own look.
    /// </summary>
    private static SceneObject Hit()
    {
        var (points, word) = (Headline("", 84), Headline("", 40));
        return new SceneObject("Hit Text", Drifting(out var drift, points, word), new BallHitText
        {
            m_MovementTweens = [drift],
            m_MovementDatas = s_Drifts,
            m_RandomWordLabel = word,
            m_WordList = WordsStarting("HitWord_"),
            m_HitLabel = points,
            m_ColourWidgets = [points],
        });
    }

    /// <summary>
    /// A kick has no points, so the word takes one of the colours itself.
    /// </summary>
    private static SceneObject Kick()
    {
        var word = Headline("", 40);
        return new SceneObject("Kick Text", Drifting(out var drift, word), new BallKickText
        {
            m_MovementTweens = [drift],
            m_MovementDatas = s_Drifts,
            m_RandomWordLabel = word,
            m_WordList = WordsStarting("KickWord_"),
            m_ColourWidgets = [word],
            m_Colours = [Colour.White, Ink.Gold, Ink.Orange.Lighter(0.3f)],
        });
    }

    /// <summary>
    /// Collects names of enum members, which are text ids and not the words to show. A new
    /// LocalisationEnum member such as one starting "HitWord_" joins the list by itself; the match
    /// is case-sensitive.
    /// </summary>
    private static string[] WordsStarting(string prefix) =>
        [.. Enum.GetNames<LocalisationEnum>().Where(id => id.StartsWith(prefix, StringComparison.Ordinal))];

    /// <summary>
    /// The slide has no target here; it is passed out so that the text can give it one of the
    /// drifts. The fade's curve stays at 0 up to 0.7 of the time, so the text keeps its alpha for
    /// 0.63 seconds and vanishes over the last 0.27.
    /// </summary>
    private static Widget Drifting(out PositionTween drift, params SceneElement[] lines) => Column(lines).Spaced(-24)
        .OnShow(drift = new PositionTween { Duration = kSeconds, Ease = Ease.Out })
        .OnShow(new AlphaTween { To = 0, Duration = kSeconds, Curve = Curve.Lines((0, 0), (0.7f, 0), (1, 1)) })
        .PoppingIn(from: 0.3f);
}
