namespace Backlot.Engine;

/// <summary>An animation clip as plain fields, which is how a bundle stores it.</summary>
internal sealed class PackedClip
{
    /// <summary>The clip's name, by which an animation plays it.</summary>
    public string Name = "";

    /// <summary>Length of the clip in seconds.</summary>
    public float Length;

    /// <summary>What happens past the clip's end; null leaves it to the animation.</summary>
    public WrapMode? Wrap;

    /// <summary>The clip's tracks, each moving one bone.</summary>
    public Track[] Tracks = [];

    public static PackedClip Of(AnimationClip clip) =>
        new() { Name = clip.Name, Length = clip.Length, Wrap = clip.Wrap, Tracks = [.. clip.Tracks.Select(Track.Of)] };

    public AnimationClip Unpack() => new(Name, Length, [.. Tracks.Select(track => track.Unpack())]) { Wrap = Wrap };

    /// <summary>One track, with its motion's keys.</summary>
    internal sealed class Track
    {
        /// <summary>Path of the bone that the track moves, from the animated object.</summary>
        public string Path = "";

        /// <summary>Which part of the bone's pose the track sets: position, rotation or scale.</summary>
        public PoseChannel Channel;

        /// <summary>Adds the motion to the bone's rest pose instead of replacing it.</summary>
        public bool Relative;

        /// <summary>How the values between keys are found.</summary>
        public Interpolation Interpolation;

        /// <summary>The keys in the order of their times, in seconds.</summary>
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
