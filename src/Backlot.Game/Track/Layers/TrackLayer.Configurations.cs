/*
 * Keeps a layer's list of configurations and the activeConfigs masks of its objects in step.
 * Position i in the list owns bit i, so moving or removing an entry also rewrites the masks
 * through ChangeMasks. Lookups go the other way, from the lowest set bit of a mask to a list
 * entry. MirrorConfigs works in slices: it appends mirrored entries and clones the objects that
 * they need.
 */
namespace Backlot.Game;

public abstract partial class TrackLayer
{
    /// <summary>One variant of a layer.</summary>
    public sealed record Configuration
    {
        /// <summary>Name of the configuration, as the authoring tools and the log show it.</summary>
        public string name = "";

        /// <summary>Never chosen in a run.</summary>
        public bool ignore;

        /// <summary>The running speeds that the variant suits, both included.</summary>
        public float minSpeed, maxSpeed;

        /// <summary>A mirrored twin is added when the layer is loaded.</summary>
        public bool mirrorable = true;

        public bool IsSpeedInRange(float speed) => speed >= minSpeed && speed <= maxSpeed;
    }

    /// <summary>The layer's configurations; one is chosen for each placement by the hero's speed.</summary>
    public List<Configuration> configurations = [];

    /// <summary>The configurations shown while authoring.</summary>
    [TrackLayerConfig]
    public int visualisationConfigMask;

    public int configurationCount => configurations.Count;

    /// <summary>
    /// Equal bits leave the value as it is; differing bits are both flipped. With a = 0 and b = 2,
    /// 0b001 becomes 0b001 ^ 0b101 = 0b100.
    /// </summary>
    public static int SwapBit(int value, int a, int b) =>
        (value >> a & 1) == (value >> b & 1) ? value : value ^ (1 << a | 1 << b);

    public Configuration GetConfiguration(int index) => configurations[index];

    public bool HasConfigurationsForSpeed(float speed) =>
        configurations.Exists(configuration => configuration.IsSpeedInRange(speed));

    /// <summary>Adds a configuration for all speeds at an index (-1: last), and returns the index.</summary>
    public int AddConfiguration(string name, int index = -1)
    {
        configurations.Add(new Configuration { name = name, maxSpeed = 100 });
        if (index == -1)
            index = configurationCount - 1;
        // Neighbouring swaps keep the order of the entries passed and carry their mask bits along.
        // With three entries after the add and index 0, the swaps are (2, 1) and (1, 0).
        for (int i = configurationCount - 1; i > index; i--)
            SwapConfiguration(i, i - 1);
        return index;
    }

    public void SwapConfiguration(int a, int b)
    {
        (configurations[a], configurations[b]) = (configurations[b], configurations[a]);
        ChangeMasks(mask => SwapBit(mask, a, b));
        visualisationConfigMask = SwapBit(visualisationConfigMask, a, b);
    }

    /// <summary>Only the first sixteen configurations' bits are renumbered.</summary>
    public void RemoveConfiguration(int index)
    {
        configurations.RemoveAt(index);
        // The bits over the removed one, up to bit 15, which move down one place. For index 1 this
        // is 0xFFFC: a mask of 0b1101 keeps bit 0 and gains 0b1100 >> 1 = 0b110, so its low bits
        // become 0b111.
        int above = 0xFFFF & ~((2 << index) - 1);
        ChangeMasks(mask => mask & ~(above | 1 << index) | (mask & above) >> 1 | 1 << 30);
    }

    public void CycleConfiguration()
    {
        // With nothing active the lookup gives -1, so the cycle starts at entry 0; past the last
        // entry the remainder wraps to 0. An empty list would divide by zero.
        if (configurationCount > 0)
            visualisationConfigMask = 1 << (GetFirstActiveConfigurationIdx(visualisationConfigMask) + 1) % configurationCount;
    }

    /// <summary>
    /// Looks at the lowest set bit alone: if that lies beyond the list the result is -1, even when
    /// the mask is not zero.
    /// </summary>
    public int GetFirstActiveConfigurationIdx(int mask) =>
        int.TrailingZeroCount(mask) is var index && index < configurationCount && mask != 0 ? index : -1;

    public Configuration? GetFirstActiveConfiguration(int mask) =>
        configurations.ElementAtOrDefault(GetFirstActiveConfigurationIdx(mask));

    public Configuration? GetFirstActiveConfiguration() => GetFirstActiveConfiguration(visualisationConfigMask);

    public void ClearAllObjectsConfigFlags(int flag) => ChangeMasks(mask => mask & ~flag);

    public void SetAllObjectsConfigFlags(int flag) => ChangeMasks(mask => mask | flag);

    /// <summary>
    /// A dynamic reference qualifies at once. Another piece needs exactly one input and one output
    /// with the same lanes and alignment; without a reference the answer is false.
    /// </summary>
    public bool IsMirrorable() => isRefTrackDynamic ||
        _refTrack is { inputs: [var input], outputs: [var output] } && input.laneCount == output.laneCount &&
        input.GetAlignment() == output.GetAlignment() &&
            Enumerable.Range(0, input.laneCount).All(i => input.GetLane(i) == output.GetLane(i));

    /// <summary>Adds a mirrored twin of every mirrorable configuration. An object that several share is copied once.</summary>
    public IEnumerator MirrorConfigs(YieldTimer timer, int maxInstantiationsPerSlice)
    {
        var sources = AllObjects;
        var twins = new Dictionary<ITrackObjectData, ITrackObjectData>();
        int twinsAtResume = 0;
        // ToList lets the loop add to configurations without breaking its own enumeration, and
        // keeps the new entries from being mirrored in turn.
        foreach (var (index, configuration) in configurations.Index().Where(entry => entry.Item.mirrorable).ToList())
        {
            // Read before the add, so it is the new entry's bit: 1 << 2 when there are two
            // entries.
            int mirroredFlag = 1 << configurationCount;
            configurations.Add(configuration with { name = configuration.name + "(Mirrored)" });
            foreach (var source in sources)
            {
                // A stray bit here would show the unmirrored original in the mirrored
                // configuration.
                source.activeConfigs &= ~mirroredFlag;
                if ((source.activeConfigs & 1 << index) == 0 || !StandsOnCentreLine(source))
                    continue;
                if (!twins.TryGetValue(source, out var twin))
                    twins[source] = twin = MakeTwin(source);
                twin.activeConfigs |= mirroredFlag;

                // New clones count towards the limit, reused twins do not. A limit of zero or less
                // leaves the timer alone to end a slice.
                if (!timer.ShouldYield &&
                    (maxInstantiationsPerSlice <= 0 || twins.Count - twinsAtResume < maxInstantiationsPerSlice))
                {
                    continue;
                }

                yield return timer.NextFrame();
                twinsAtResume = twins.Count;
            }
        }
    }

    private static ITrackObjectData MakeTwin(ITrackObjectData source)
    {
        var twin = source.sceneObject.Clone(source.transform.Parent).Require<ITrackObjectData>();
        twin.name = source.name;
        // The caller adds the mirrored bits; any other bit would show the twin in an unmirrored
        // configuration.
        twin.activeConfigs = 0;
        twin.MirrorAboutSpline();
        return twin;
    }

    private bool StandsOnCentreLine(ITrackObjectData data)
    {
        // An object that fails this test gets no twin, so the mirrored configuration lacks it.
        if (string.IsNullOrEmpty(data.splineName) || data.splineName.StartsWith("Align", StringComparison.Ordinal))
            return true;
        DebugUtil.LogError(
            $"[TrackBuilder] Mirroring will probably not be about the track center if the object's spline:{data.splineName} " +
            $"is not a central alignment spline. TrackObjectData: {data.name} in layer:{Name}", data.sceneObject);
        return false;
    }

    private void ChangeMasks(Func<int, int> change) =>
        AllObjects.ForEach(data => data.activeConfigs = change(data.activeConfigs));
}
