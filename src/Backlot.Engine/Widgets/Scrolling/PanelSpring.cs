namespace Backlot.Engine;

/// <summary>Eases a panel's object to a local position with its clip region kept still, then switches itself off.</summary>
public sealed class PanelSpring : Behaviour
{
    /// <summary>Local position that the object is eased to.</summary>
    public Vector3 Target;

    /// <summary>How fast it gets there: the larger, the quicker, as a rate a second.</summary>
    public float Strength = 10;

    private int m_BeganOnFrame;

    /// <summary>The centring that set it going, which is told how it gets on.</summary>
    internal Centring? Driver { get; set; }

    public static PanelSpring Begin(SceneObject panel, Vector3 target, float strength)
    {
        var spring = panel.Get<PanelSpring>() ?? panel.Add<PanelSpring>();
        if (!spring.Enabled || spring.m_BeganOnFrame == 0)
            spring.m_BeganOnFrame = Time.FrameCount;
        (spring.Target, spring.Strength, spring.Driver, spring.Enabled) = (target, strength, null, true);
        return spring;
    }

    protected override void Tick()
    {
        if (m_BeganOnFrame == Time.FrameCount)
            return;
        var remaining = Target - Transform.LocalPosition;
        bool arrived = remaining.LengthSquared < 0.1f;
        Require<Panel>().Scroll(arrived ? remaining : remaining * Damping.Fraction(Strength, Time.UnscaledDelta));
        Get<ScrollView>()?.UpdateScrollbars(false);
        Enabled = !arrived;
        if (Driver.Exists())
            Driver.OnSpringStep(arrived);
    }
}
