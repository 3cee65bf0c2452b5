/*
 * Builds a tutorial overlay from a dark cover and a tapping hand, both hidden at first, inside a
 * panel that itself stays shown.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The overlay of the purchase tutorials, of which the game ships none.</summary>
internal static class PurchaseTutorialLayout
{
    public static Panel Build()
    {
        var darkening = Cover(Ink.Dim).With(new PurchaseTutorialBackBlocker()).Hidden();
        var tutorial = new PurchaseTutorial
        {
            blackoutOverlay = darkening.Object,
            tapInstruction = Panel(Panels.kTapInstruction, Depths.Hint + 1, Icon("Hud_Hand", 110).Pulsing(1.15f, 0.35f)).Hidden(),
        };
        // Added last, because the tutorial needs the cover and this button needs the tutorial.
        // Values of 1 keep the cover unchanged under a tap.
        darkening.With(new Button
        {
            Clicked = new EventList(tutorial.EmptyStepTapped),
            HoverZoom = 1,
            PressZoom = 1,
            PressShade = 1
        });
        return Panel("PurchaseTutorial", Depths.Hint, tutorial, darkening, tutorial.tapInstruction).AlwaysShown();
    }
}
