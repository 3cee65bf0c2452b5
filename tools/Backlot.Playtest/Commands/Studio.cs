/*
 * Photographs templates one at a time with a single camera, film and floor that all shots share.
 * Take clones the template without its game components, plays its particles, frames it by its
 * bounds, poses it if a clip is named, renders and destroys it. The subject must be gone before
 * the next shot, or it would stand in that picture too. The caption gives size and triangles, or
 * the time within the clip.
 */
namespace Backlot.Playtest;

/// <summary>A camera, a sky and a floor of one-metre squares, where a template poses without its game logic.</summary>
internal sealed class Studio
{
    private const float kFieldOfView = 30;
    private const float kParticleStep = 1 / 60f;

    private readonly RenderTexture m_Film;
    private readonly Camera m_Camera;
    private readonly SceneObject m_Floor;

    public Studio(int width, int height)
    {
        m_Film = new RenderTexture(width, height);
        // Disabled, so that it draws when Take calls Render.
        m_Camera = new Camera { Target = m_Film, FieldOfView = kFieldOfView, Enabled = false };
        Scene.Create("Camera", m_Camera, new Bloom(), new Sky());
        // The parity of the two floored coordinates picks the shade: (0.5, 0.5) sums to 0 and gets
        // 0.14, (1.5, 0.5) sums to 1 and gets 0.2. Flooring keeps the pattern regular across zero.
        m_Floor = Scene.Add(new Model()
            .Floor(120, 120, Palette.Concrete).Stripes(Palette.Concrete, 1, Vector3.Right)
                .Stripes(Palette.Concrete, 1, Vector3.Forward)
            .Paint(spot => Palette.Concrete.Darker(((int)MathF.Floor(spot.X) + (int)MathF.Floor(spot.Z)) % 2 == 0 ? 0.14f : 0.2f))
            .ToObject("Floor"));
    }

    /// <param name="seconds">How long its particles have been playing.</param>
    public (Texture Picture, string Caption) Take(Shot shot, float seconds)
    {
        var subject = LooksOf(Resources.Require<SceneObject>(shot.Template));
        foreach (var particles in subject.GetAllInChildren<ParticleSystem>())
        {
            particles.Play(withChildren: false);
            for (float time = 0; time < seconds; time += kParticleStep)
                particles.Simulate(kParticleStep, withChildren: false);
        }
        // Measured before the clip is posed, so the share of a clip does not shift the framing
        // from picture to picture.
        var bounds = BoundsOf(subject);
        Frame(bounds, shot.Angle);
        // Three indices make a triangle, so 36 count as 12. A renderer without a mesh adds none.
        int triangles = subject.GetAllInChildren<MeshRenderer>().Sum(renderer => renderer.Mesh?.Triangles.Length / 3 ?? 0);
        string caption = shot.Clip is null
            ? FormattableString.Invariant(
                $"{bounds.Size.X:0.#} x {bounds.Size.Y:0.#} x {bounds.Size.Z:0.#} m, {triangles} triangles")
            : FormattableString.Invariant($"{Pose(subject, shot.Clip, shot.Share):0.00} s");
        m_Camera.Render();
        subject.DestroyNow();
        return (m_Film.Read(), caption);
    }

    private static SceneObject LooksOf(SceneObject template)
    {
        // Cloned under a dormant parent, so that no hook runs before the game's components are gone.
        var subject = new SceneObject("Subject");
        template.Clone(subject.Transform).SetActive(true);
        // Whatever is defined outside the engine's own assembly goes. Inactive ones must be
        // included, because the parent is not in the scene yet.
        foreach (var behaviour in subject.GetAllInChildren<Behaviour>(includeInactive: true))
            if (behaviour.GetType().Assembly != typeof(Behaviour).Assembly)
                behaviour.DestroyNow();
        return Scene.Add(subject);
    }

    private static Bounds BoundsOf(SceneObject subject)
    {
        var all = subject.GetAllInChildren<Renderer>().Where(renderer => renderer is not BlobShadow).Select(renderer =>
            renderer is SkinnedMeshRenderer { Mesh: { } mesh } ? mesh.Bounds.Transformed(renderer.Transform.LocalToWorld)
                : renderer.Bounds).ToList();
        // Starts from the first bounds rather than an empty box, which would stretch the result to
        // the origin.
        var bounds = all.FirstOrDefault();
        foreach (var each in all)
            bounds.Encapsulate(each);
        return bounds;
    }

    /// <summary>
    /// Poses the first animation that has the clip and returns the time reached: a share of 0.25 in
    /// a clip of 2 s gives 0.5. Clamping keeps a share of 1 on the last pose instead of wrapping to
    /// the first.
    /// </summary>
    private static float Pose(SceneObject subject, string clip, float share)
    {
        var animations = subject.GetAllInChildren<Animation>();
        foreach (var animation in animations)
        {
            if (animation[clip] is not { } state)
                continue;
            animation.Play(clip);
            (state.Wrap, state.NormalisedTime) = (WrapMode.ClampForever, share);
            animation.Sample();
            return state.Time;
        }
        var known = animations.SelectMany(animation => animation.States).Select(state => state.Name);
        throw new UsageException($"There is no clip {clip} among [{string.Join(", ", known)}].");
    }

    private void Frame(Bounds bounds, Angle angle)
    {
        // Fits a sphere around the bounds into the view. Half of 30 degrees is 15, whose sine is
        // about 0.259, so a radius of 1 m needs about 3.86 m, and a zoom of 2 halves that. The
        // minimum keeps an empty subject from giving a distance of zero.
        float distance = Math.Max(0.1f, bounds.Extents.Length) / float.SinPi(kFieldOfView / 360) / angle.Zoom;
        var rotation = Quaternion.Euler(angle.Pitch, angle.Yaw, 0);
        (m_Camera.Transform.Position, m_Camera.Transform.Rotation) =
            (bounds.Centre - rotation * Vector3.Forward * distance, rotation);
        (m_Camera.Near, m_Camera.Far) = (distance / 20, distance * 3 + 40);
        // The floor drops below a subject that reaches under zero but never rises to one that
        // floats: a lowest point of -0.5 puts it at -0.51, and one of 0.3 at -0.01. The centimetre
        // keeps the surfaces from coinciding.
        m_Floor.Transform.Position = Vector3.Up * (Math.Min(0, bounds.Min.Y) - 0.01f);
    }

    /// <summary>Yaw 0 is the player's view, from -z.</summary>
    public sealed record Angle(float Yaw, float Pitch, float Zoom);

    /// <summary>
    /// Without a clip the share is not used and the template keeps the pose it was cloned in.
    /// </summary>
    public sealed record Shot(string Template, Angle Angle, string? Clip = null, float Share = 0);
}
