using System.Runtime.InteropServices;

namespace Backlot.Engine;

/// <summary>Emits, moves and draws particles. Its operations reach the systems below it too, unless told otherwise.</summary>
public sealed partial class ParticleSystem : QuadRenderer
{
    // Apart from the game's random source, so that adding an effect never changes how a run plays out.
    private static readonly Random s_Random = new(1);

    /// <summary>How the particles are emitted, move, grow and colour over their lives.</summary>
    public ParticleStyle Style = new();

    /// <summary>Starts emitting as soon as the system becomes active.</summary>
    public bool PlayOnActivation;

    /// <summary>Multiplies every particle's colour.</summary>
    public Colour Tint = Colour.White;

    /// <summary>Off, the system plays on without making particles.</summary>
    public bool EmissionEnabled = true;

    /// <summary>Keeps moving while the game's time is stopped.</summary>
    public bool UnscaledTime;

    private readonly List<Particle> m_Particles = [];
    private float m_Time;
    private float m_Owed;
    private bool m_BurstDue;
    private bool m_Paused;

    public bool IsEmitting { get; private set; }

    /// <summary>True until the last particle has gone.</summary>
    public bool IsPlaying => !m_Paused && IsAlive(withChildren: false);

    /// <summary>The live particles, to read or change.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(m_Particles);

    public bool IsAlive(bool withChildren = true) =>
        IsEmitting || m_Particles.Count > 0 || (withChildren && AnyAliveBelow(Transform));

    /// <summary>Starts emitting. A looping system that already does carries on; any other starts over.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, 0, static (system, _) => system.Begin());

    /// <summary>Stops emitting; live particles see their time out.</summary>
    public void Stop(bool withChildren = true) =>
        ForEach(withChildren, 0, static (system, _) => (system.IsEmitting, system.m_Paused) = (false, false));

    public void Pause(bool withChildren = true) => ForEach(withChildren, 0, static (system, _) => system.m_Paused = true);

    public void Clear(bool withChildren = true) => ForEach(withChildren, 0, static (system, _) => system.m_Particles.Clear());

    /// <summary>Advances by hand. From then until it is played again, the frame loop leaves the system alone.</summary>
    public void Simulate(float seconds, bool withChildren = true) => ForEach(withChildren, seconds, static (system, step) =>
    {
        system.m_Paused = true;
        system.Advance(step);
    });

    public void Emit(int count)
    {
        for (int i = Math.Min(count, Style.MaxParticles - m_Particles.Count); i > 0; i--)
            m_Particles.Add(NewParticle());
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (PlayOnActivation)
            Begin();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Stop(withChildren: false);
        m_Particles.Clear();
    }

    private protected override void Present()
    {
        if (IsPlaying)
            Advance(UnscaledTime ? Time.UnscaledDelta : Time.Delta);
    }

    private static float Draw(Spread spread) => spread.At(s_Random.NextSingle());

    private static bool AnyAliveBelow(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Object.Get<ParticleSystem>()?.IsAlive() ?? AnyAliveBelow(parent.GetChild(i)))
                return true;
        return false;
    }

    private static void ForEachBelow(Transform parent, float value, Action<ParticleSystem, float> action)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Object.Get<ParticleSystem>() is { } system)
                action(system, value);
            ForEachBelow(child, value, action);
        }
    }

    private void ForEach(bool withChildren, float value, Action<ParticleSystem, float> action)
    {
        action(this, value);
        if (withChildren)
            ForEachBelow(Transform, value, action);
    }

    private void Begin()
    {
        m_Paused = false;
        if (IsActiveAndEnabled && !(IsEmitting && Style.Loop))
            (IsEmitting, m_BurstDue, m_Time, m_Owed) = (true, true, 0, 0);
    }

    private void Advance(float seconds)
    {
        var fall = Vector3.Up * (-Style.Gravity * seconds);
        float kept = MathF.Exp(-Style.Drag * seconds);
        foreach (ref var particle in Particles)
        {
            particle.Velocity = (particle.Velocity + fall) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            particle.Age += seconds;
        }
        m_Particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (IsEmitting)
            EmitFor(seconds);
    }

    private void EmitFor(float seconds)
    {
        m_Owed += Style.Rate * (Style.Loop ? seconds : Math.Min(seconds, Style.Duration - m_Time))
            + (m_BurstDue ? Style.Burst : 0);
        if (EmissionEnabled)
            Emit((int)m_Owed);
        m_Owed %= 1;
        m_Time += seconds;
        m_BurstDue = m_Time >= Style.Duration;
        if (m_BurstDue)
            (IsEmitting, m_Time) = (Style.Loop, 0);
    }

    private Particle NewParticle()
    {
        var position = Vector3.Scale(Style.Area, new Vector3(Draw((-0.5f, 0.5f)), Draw((-0.5f, 0.5f)), Draw((-0.5f, 0.5f))));
        var velocity = NewDirection() * Draw(Style.Speed);
        return new Particle
        {
            Position = Style.WorldSpace ? Transform.LocalToWorld.MultiplyPoint(position) : position,
            Velocity = Style.WorldSpace ? Transform.LocalToWorld.MultiplyVector(velocity) : velocity,
            Colour = Style.Colours[s_Random.Next(Style.Colours.Length)],
            Size = Draw(Style.Size),
            Angle = Style.Spin == default ? 0 : Draw((0, 360)),
            Spin = Draw(Style.Spin),
            Lifetime = Draw(Style.Lifetime),
        };
    }

    // Drawing the cosine, not the angle, spreads particles evenly instead of crowding them round the axis.
    private Vector3 NewDirection()
    {
        float along =
            Draw((MathF.Cos(float.DegreesToRadians(Style.Cone.Min)), MathF.Cos(float.DegreesToRadians(Style.Cone.Max))));
        float across = MathF.Sqrt(Math.Max(0, 1 - along * along));
        var (sin, cos) = MathF.SinCos(Draw((0, MathF.Tau)));
        return Quaternion.FromToRotation(Vector3.Up, Style.Direction) * new Vector3(cos * across, along, sin * across);
    }
}
