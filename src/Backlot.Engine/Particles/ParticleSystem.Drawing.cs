/*
 * Turns the live particles into quads and measures the box they fill. AddQuads works relative to
 * the view's origin and Bounds in world space, so each picks its matrix by whether the style
 * simulates in world space. Both only read the particles that Advance moves and ages.
 */
namespace Backlot.Engine;

public sealed partial class ParticleSystem
{
    public override Bounds Bounds
    {
        get
        {
            var toWorld = Style.WorldSpace ? Matrix.Identity : Transform.LocalToWorld;
            // Starts at a particle, as a box begun elsewhere would stretch to take in that point
            // too.
            var bounds = new Bounds(IsEmpty ? Transform.Position : toWorld.MultiplyPoint(m_Particles[0].Position), Vector3.Zero);
            foreach (ref var particle in Particles)
                bounds.Encapsulate(toWorld.MultiplyPoint(particle.Position));
            return new Bounds(bounds.Centre, bounds.Size + Vector3.One * (Style.Size.Max * Math.Max(1, Style.EndSize) * Scale));
        }
    }

    internal override bool IsEmpty => m_Particles.Count == 0;

    // Sizes follow the object's scale, so that an effect among widgets is authored in their units.
    private float Scale => Math.Abs(Transform.WorldScale.X);

    public override void AddQuads(in CameraView view, List<CanvasVertex> into)
    {
        var toView = Style.WorldSpace ? Matrix.Translate(-view.Origin) : view.Relative(Transform);
        var (right, up) = Style.Flat ? (Vector3.Right, Vector3.Forward) : (view.Right, view.Up);
        float scale = Scale;
        foreach (ref var particle in Particles)
        {
            float life = particle.Age / particle.Lifetime;
            // Half the width now: size 0.4, end size 2 and scale 1 give 0.3 at half a life.
            float radius = particle.Size * scale / 2 * Maths.Lerp(1, Style.EndSize, life);
            var centre = toView.MultiplyPoint(particle.Position);
            var colour = particle.Colour * Tint;
            colour.A *= Fade(life, Style.FadeIn) * Fade(1 - life, Style.FadeOut);

            if (Style.Stretch > 0)
            {
                var travel = toView.MultiplyVector(particle.Velocity) * (Style.Stretch / 2);
                // Seen from the view's origin, the centre is also the line of sight; crossing with
                // it turns the streak's width to the camera. Orthographic sight lines all run
                // forward.
                var side = Vector3.Cross(travel, view.Orthographic ? view.Forward : centre).Normalised;
                AddQuad(into, centre, side * radius, travel + travel.Normalised * radius, colour);
                continue;
            }
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Angle));
            float flip = Style.Flutter ? MathF.Cos(float.DegreesToRadians(particle.Angle) * 2.3f) : 1;
            AddQuad(into, centre, (right * cos + up * sin) * radius, (up * cos - right * sin) * (radius * flip), colour);
        }
    }

    /// <summary>
    /// A zero span never divides, as no share from 0 up is below it.
    /// </summary>
    private static float Fade(float share, float over) => share < over ? share / over : 1;
}
