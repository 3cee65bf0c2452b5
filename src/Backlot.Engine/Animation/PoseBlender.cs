/*
 * Applies each enabled state's tracks to channels, one for each pairing of a transform and a pose
 * part, so states that key the same thing meet in the same channel. Apply first sums the shares,
 * then lets each state add its values at its fraction of that sum, and only then writes the
 * channels out. Channels outlive the call, because they hold the rest pose and whether they were
 * keyed last time.
 */
namespace Backlot.Engine;

/// <summary>Mixes the playing states into one pose. What a state leaves unkeyed, it holds as the model was built.</summary>
internal sealed class PoseBlender
{
    private readonly List<Channel> m_Channels = [];

    public void Apply(Transform root, List<AnimationState> states)
    {
        float total = 0;
        foreach (var state in states)
            if (state.Enabled)
                total += Share(state);
        // Only when no state is enabled; the transforms then keep the pose last written.
        if (total == 0)
            return;

        foreach (var state in states)
        {
            if (!state.Enabled)
                continue;
            // Bound once per state; a path that found nothing stays null and isn't looked up
            // again.
            var channels = state.Channels ??= Bind(root, state.Clip);
            float time = state.ClipTime, weight = Share(state) / total;
            for (int i = 0; i < channels.Length; i++)
                channels[i]?.Add(state.Clip.Tracks[i], time, weight);
        }
        foreach (var channel in m_Channels)
            channel.Write();
    }

    // Never quite zero, so that a state that fades in from nothing playing shows at once.
    private static float Share(AnimationState state) => Math.Max(state.Weight, 1e-6f);

    private Channel?[] Bind(Transform root, AnimationClip clip) => [.. clip.Tracks.Select(track => ChannelOf(root, track))];

    private Channel? ChannelOf(Transform root, ClipTrack track)
    {
        if ((track.Path.Length == 0 ? root : root.Find(track.Path)) is not { } target)
            return null;
        // Sharing the channel also keeps its first rest pose, where a new one would take an
        // already animated pose for rest.
        var channel = m_Channels.Find(known => known.Target == target && known.Kind == track.Channel);
        if (channel is null)
            m_Channels.Add(channel = new Channel(target, track.Channel));
        return channel;
    }

    /// <summary>The position, rotation or scale of one transform, summed over the states that key it.</summary>
    internal sealed class Channel(Transform target, PoseChannel kind)
    {
        private readonly Vector3 m_Rest = kind == PoseChannel.Scale ? target.LocalScale : target.LocalPosition;
        private readonly Quaternion m_RestRotation = target.LocalRotation;
        private Vector3 m_Value;
        private Quaternion m_Rotation;
        private float m_Weight;
        private bool m_WasKeyed;

        public Transform Target => target;
        public PoseChannel Kind => kind;

        public void Add(ClipTrack track, float time, float weight)
        {
            var value = track.Motion.Evaluate(time);
            if (kind == PoseChannel.Rotation)
                Mix(default, track.Relative ? m_RestRotation * Quaternion.Euler(value) : Quaternion.Euler(value), weight);
            else if (track.Relative)
                Mix(kind == PoseChannel.Scale ? Vector3.Scale(m_Rest, value) : m_Rest + value, default, weight);
            else
                Mix(value, default, weight);
        }

        public void Write()
        {
            // A channel that has just lost its last key is written once more, wholly from rest,
            // and then left alone.
            bool keyed = m_Weight > 0;
            if ((keyed || m_WasKeyed) && target.Exists())
            {
                // States that don't key this channel leave their share to the rest pose: keyed at
                // 0.3, it takes 0.7 from rest. The margin allows for rounding in the sum.
                if (m_Weight < 0.9999f)
                    Mix(m_Rest, m_RestRotation, 1 - m_Weight);
                if (kind == PoseChannel.Position)
                    target.LocalPosition = m_Value;
                else if (kind == PoseChannel.Rotation)
                    target.LocalRotation = m_Rotation;
                else
                    target.LocalScale = m_Value;
            }
            (m_WasKeyed, m_Weight) = (keyed, 0);
        }

        private void Mix(Vector3 value, Quaternion rotation, float weight)
        {
            // A running weighted mean: 0 at weight 0.25, then 4 at 0.75, moves 0.75 / 1 of the
            // way, to 3. The first value replaces what the last frame left.
            bool first = m_Weight == 0;
            m_Weight += weight;
            if (kind == PoseChannel.Rotation)
                m_Rotation = first ? rotation : Quaternion.Lerp(m_Rotation, rotation, weight / m_Weight);
            else
                m_Value = first ? value : Vector3.Lerp(m_Value, value, weight / m_Weight);
        }
    }
}
