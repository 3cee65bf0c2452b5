namespace Backlot.Playtest;

/// <summary>
/// The referee's chase after a stumble off a bus, by the real keys: he runs beside the hero away from the camera's view of
/// him and out of the bus, and keeps so as the hero changes lanes past a stall.
/// </summary>
internal sealed class BusChaseTour : Tour
{
    protected override void Walk()
    {
        Game.StartRunOn(LayerPlan.Layer("Chase").At(30, Lane.Middle, Things.Bus).At(44, Lane.Middle, Things.Bus)
            .At(75, Lane.Middle, Things.Stall));
        Game.Hero.m_DebugVelocityOverride = 14;
        Game.Press(Key.Right).RunTo(33).Press(Key.Left);
        Look("Chase.BesideBus", settle: 1);
        Game.RunTo(58).Press(Key.Left).Wait(0.5).Press(Key.Left);
        Look("Chase.AcrossLanes", settle: 0.4);
        Look("Chase.PastStall", settle: 1);
    }
}
