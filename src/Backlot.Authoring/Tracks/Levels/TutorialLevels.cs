using static Backlot.Authoring.Lane;
using static Backlot.Authoring.LayerPlan;
using static Backlot.Authoring.Things;

namespace Backlot.Authoring;

/// <summary>
/// The first run's lessons, in order. A fall sends the hero back to the respawn point before the hint, and so does reaching
/// the next one without the goal that a kick lesson asks for.
/// </summary>
internal static class TutorialLevels
{
    public static IEnumerable<LayerPlan> All() =>
    [
        Lesson("LessonLanes")
            .At(4, Respawn()).At(12, Hint(Panels.kTutorialSwipeLeft)).Coins(18..42, Middle, Left).Row(46, Open, Stall, Stall)
            .At(56, Respawn()).At(62, Hint(Panels.kTutorialSwipeRight)).Coins(66..90, Left, Middle).Row(94, Stall, Open, Open)
            .Coins(96..114, Middle),

        Lesson("LessonJumpAndDuck")
            .At(2, Respawn()).At(10, Hint(Panels.kTutorialSwipeUp)).Row(40, Hurdle, Hurdle, Hurdle).Arc(40, Middle)
            .At(58, Respawn()).At(66, Hint(Panels.kTutorialSwipeDown)).Row(96, HighBar, HighBar, HighBar).Coins(88..106, Middle),

        Lesson("LessonKick")
            .At(2, Respawn()).At(10, Hint(Panels.kTutorialKickIntro1)).At(56, Middle, Goal())
            .At(62, Respawn()).At(68, Hint(Panels.kTutorialKickIntro2)).At(112, Right, Bullseye()),

        Lesson("LessonOver", Pieces.kShort)
            .At(2, Respawn()).At(6, Hint(Panels.kTutorialEnd)).At(6, Metric("Tutorial_Finished")).Coins(20..50, Middle),
    ];

    private static LayerPlan Lesson(string name, int length = Pieces.kLong) =>
        Layer(name, length).Is(LayerCategory.Tutorial).Unmirrored();
}
