using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The coach's word at the start of the first match, above the road, where it hides nothing ahead.</summary>
internal static class CoachHintLayout
{
    public static SceneObject Build()
    {
        var words = Headline("", 30).Verbatim().AtMost(380).Lines(2).Evenly();
        var panel = Panel(Panels.kCoachHintInner, Depths.Hint,
            Bubble(Icon(Icons.Clock, 48), words).Across().Padded((28, 12))
                .Announced().PoppingIn(from: 0.6f).Pinned(Pivot.Top, new Insets(kMargin, 16))
                // Under the match clock and score, which the coach's match shows at the top.
                .Shifted(0, -160));
        return new SceneObject(nameof(CoachHint), panel, new CoachHint { m_Popup = true, m_Label = words });
    }
}
