namespace Backlot.Engine;

public enum PoseChannel
{
    Position,
    Rotation,
    Scale,
}

/// <summary>Moves one channel of the local pose of the transform at a path ("" is the animated object itself).</summary>
/// <param name="Relative">The values are offsets from, turns from or factors of the pose that the transform was built in.</param>
public sealed record ClipTrack(string Path, PoseChannel Channel, KeyedMotion Motion, bool Relative = false);

/// <summary>A named movement of the transforms below an <see cref="Animation"/>.</summary>
public sealed class AnimationClip : Asset
{
    public AnimationClip(string name, float length, params ClipTrack[] tracks) => (Name, Length, Tracks) = (name, length, tracks);

    public float Length { get; }
    public IReadOnlyList<ClipTrack> Tracks { get; }

    /// <summary>For states that name no wrap of their own.</summary>
    public WrapMode? Wrap { get; set; }
}
