namespace Backlot.Engine;

/// <summary>An animation clip as plain fields, which is how a bundle stores it.</summary>
internal sealed class PackedClip
{
    public string Name = "";
    public float Length;
    public WrapMode? Wrap;
    public Track[] Tracks = [];

    public static PackedClip Of(AnimationClip clip) =>
        new() { Name = clip.Name, Length = clip.Length, Wrap = clip.Wrap, Tracks = [.. clip.Tracks.Select(Track.Of)] };

    public AnimationClip Unpack() => new(Name, Length, [.. Tracks.Select(track => track.Unpack())]) { Wrap = Wrap };

    /// <summary>One track, with its motion's keys.</summary>
    internal sealed class Track
    {
        public string Path = "";
        public PoseChannel Channel;
        public bool Relative;
        public Interpolation Interpolation;
        public MotionKey[] Keys = [];

        public static Track Of(ClipTrack track) => new()
        {
            Path = track.Path,
            Channel = track.Channel,
            Relative = track.Relative,
            Interpolation = track.Motion.Interpolation,
            Keys = [.. track.Motion.Keys],
        };

        public ClipTrack Unpack() =>
            new(Path, Channel, new KeyedMotion(Interpolation, [.. Keys.Select(key => (key.Time, key.Value))]), Relative);
    }
}
