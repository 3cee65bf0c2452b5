namespace Backlot.Authoring;

/// <summary>
/// Writes an animation clip:
/// <c>ClipBuilder.Loop("Run", 0.6f).Pitch("Hips/LegL", 40, -35).Mirror("Hips/LegL", "Hips/LegR", 0.5f)</c>.
/// Values are relative to the pose the model was built in. A key is (share of the clip, x, y, z); bare values are spread
/// evenly. A loop returns to its first key by itself.
/// </summary>
public sealed class ClipBuilder
{
    private readonly List<Line> m_Lines = [];
    private readonly string m_Name;
    private readonly float m_Length;
    private readonly WrapMode m_Wrap;

    private ClipBuilder(string name, float seconds, WrapMode wrap) => (m_Name, m_Length, m_Wrap) = (name, seconds, wrap);

    public static ClipBuilder Once(string name, float seconds) => new(name, seconds, WrapMode.Once);
    public static ClipBuilder Loop(string name, float seconds) => new(name, seconds, WrapMode.Loop);

    /// <summary>Plays once and stays on its last pose.</summary>
    public static ClipBuilder Hold(string name, float seconds) => new(name, seconds, WrapMode.ClampForever);

    public static implicit operator AnimationClip(ClipBuilder builder) => builder.ToClip();

    public ClipBuilder Move(string path, params (float At, float X, float Y, float Z)[] keys) =>
        Add(path, PoseChannel.Position, keys);
    public ClipBuilder Turn(string path, params (float At, float X, float Y, float Z)[] keys) =>
        Add(path, PoseChannel.Rotation, keys);
    public ClipBuilder Scale(string path, params (float At, float X, float Y, float Z)[] keys) =>
        Add(path, PoseChannel.Scale, keys);

    public ClipBuilder Move(string path, params Vector3[] offsets) => Move(path, Evenly(offsets));
    public ClipBuilder Turn(string path, params Vector3[] degrees) => Turn(path, Evenly(degrees));
    public ClipBuilder Scale(string path, params Vector3[] factors) => Scale(path, Evenly(factors));

    /// <summary>Turns about x alone: positive tips the top forward, and swings a hanging limb back.</summary>
    public ClipBuilder Pitch(string path, params float[] degrees) => Turn(path, Along(Vector3.Right, degrees));
    public ClipBuilder Yaw(string path, params float[] degrees) => Turn(path, Along(Vector3.Up, degrees));
    public ClipBuilder Roll(string path, params float[] degrees) => Turn(path, Along(Vector3.Forward, degrees));
    public ClipBuilder Bob(string path, params float[] heights) => Move(path, Along(Vector3.Up, heights));

    /// <summary>Scales the height and keeps the volume: below 1 squashes, above 1 stretches.</summary>
    public ClipBuilder Squash(string path, params float[] heights) =>
        Scale(path, Array.ConvertAll(heights, height => new Vector3(1 / MathF.Sqrt(height), height, 1 / MathF.Sqrt(height))));

    /// <summary>Turns steadily by these angles over the clip.</summary>
    public ClipBuilder Spin(string path, Vector3 degrees) =>
        Turn(path, (0, 0, 0, 0), (1, degrees.X, degrees.Y, degrees.Z)).Linear();

    /// <summary>Makes the last line move at a steady speed between its keys.</summary>
    public ClipBuilder Linear() => ChangeLast(line => line with { Interpolation = Interpolation.Linear });

    /// <summary>Makes the last line jump from key to key.</summary>
    public ClipBuilder Stepped() => ChangeLast(line => line with { Interpolation = Interpolation.Step });

    /// <summary>Makes the last line's values the local pose itself.</summary>
    public ClipBuilder Absolute() => ChangeLast(line => line with { Relative = false });

    /// <summary>Has another bone do the same, reflected left to right, and in a loop a share of the clip later.</summary>
    public ClipBuilder Mirror(string path, string onto, float later = 0)
    {
        foreach (var line in m_Lines.FindAll(line => line.Path == path))
        {
            var flip = line.Channel switch
            {
                PoseChannel.Position => new Vector3(-1, 1, 1),
                PoseChannel.Rotation => new Vector3(1, -1, -1),
                _ => Vector3.One,
            };
            m_Lines.Add(
                line with { Path = onto, Keys = [.. line.Keys.Select(key => (key.At + later, Vector3.Scale(key.Value, flip)))] });
        }
        return this;
    }

    /// <summary>Of two lines for one channel of one bone, the later holds.</summary>
    public AnimationClip ToClip() =>
        new(m_Name, m_Length,
            [.. Enumerable.Reverse(m_Lines).DistinctBy(line => (line.Path, line.Channel)).Select(ToTrack)])
        { Wrap = m_Wrap };

    private static Vector3[] Along(Vector3 axis, float[] amounts) => Array.ConvertAll(amounts, amount => axis * amount);

    private (float, float, float, float)[] Evenly(Vector3[] values)
    {
        float gaps = Math.Max(1, m_Wrap == WrapMode.Loop ? values.Length : values.Length - 1);
        return [.. values.Select((value, i) => (i / gaps, value.X, value.Y, value.Z))];
    }

    private ClipBuilder Add(string path, PoseChannel channel, (float At, float X, float Y, float Z)[] keys)
    {
        m_Lines.Add(new Line(path, channel, [.. keys.Select(key => (key.At, new Vector3(key.X, key.Y, key.Z)))]));
        return this;
    }

    private ClipBuilder ChangeLast(Func<Line, Line> change)
    {
        m_Lines[^1] = change(m_Lines[^1]);
        return this;
    }

    private ClipTrack ToTrack(Line line)
    {
        var keys = m_Wrap == WrapMode.Loop ? WithNeighbouringLaps(line.Keys) : line.Keys;
        var motion = new KeyedMotion(line.Interpolation, [.. keys.Select(key => (key.At * m_Length, key.Value))]);
        return new ClipTrack(line.Path, line.Channel, motion, line.Relative);
    }

    // With the laps before and after in place, the motion flows through the seam. A lap that ends elsewhere (a spin) carries on.
    private static IEnumerable<(float At, Vector3 Value)> WithNeighbouringLaps((float At, Vector3 Value)[] keys)
    {
        bool closed = keys[^1].At - keys[0].At > 0.9999f;
        var gain = closed ? keys[^1].Value - keys[0].Value : Vector3.Zero;
        return Enumerable.Range(-2, 4)
            .SelectMany(lap => keys.SkipLast(closed ? 1 : 0).Select(key => (key.At + lap, key.Value + gain * lap)));
    }

    private sealed record Line(
        string Path, PoseChannel Channel, (float At, Vector3 Value)[] Keys, Interpolation Interpolation = default,
            bool Relative = true);
}
