namespace Backlot.Game;

/// <summary>A key of an <see cref="IntegerAnimCurve"/>.</summary>
public sealed record IntegerKeyframe(int time, int value);

/// <summary>A curve over whole numbers that holds each value until the next key.</summary>
public sealed class IntegerAnimCurve : IComparer<IntegerKeyframe>
{
    /// <summary>In order of time.</summary>
    public readonly List<IntegerKeyframe> keys = [];

    /// <summary>What the curve answers before its first key.</summary>
    public WrapMode preWrapMode;

    /// <summary>What the curve answers after its last key.</summary>
    public WrapMode postWrapMode;

    public IntegerAnimCurve(params IEnumerable<IntegerKeyframe> initialKeys)
    {
        foreach (var key in initialKeys)
            AddKey(key);
    }

    public IntegerAnimCurve(Curve curve) => FromAnimationCurve(curve);

    public int keyCount => keys.Count;

    public int Compare(IntegerKeyframe? x, IntegerKeyframe? y) => Nullable.Compare(x?.time, y?.time);

    public void SortKeys() => keys.Sort(this);

    public int AddKey(int time, int value) => AddKey(new IntegerKeyframe(time, value));

    /// <summary>Replaces a key of the same time. Returns the key's index.</summary>
    public int AddKey(IntegerKeyframe key)
    {
        int index = keys.BinarySearch(key, this);
        if (index >= 0)
            keys[index] = key;
        else
            keys.Insert(index = ~index, key);
        return index;
    }

    public void RemoveKeyAtTime(int time) => keys.RemoveAll(key => key.time == time);

    public void ClearKeys() => keys.Clear();

    public int GetKeyValue(int index) => keys[index].value;

    public int GetKeyTime(int index) => keys[index].time;

    public int Evaluate(int time)
    {
        if (keyCount == 0)
            return 0;
        if (time < keys[0].time)
            return Beyond(keys[0], preWrapMode, nameof(preWrapMode));
        if (time > keys[^1].time)
            return Beyond(keys[^1], postWrapMode, nameof(postWrapMode));

        int index = keys.BinarySearch(new IntegerKeyframe(time, 0), this);
        return keys[index >= 0 ? index : ~index - 1].value;
    }

    public Curve ToAnimationCurve(bool isFixedPoint)
    {
        Func<int, float> convert = isFixedPoint ? FxMath.ToFloat : whole => whole;
        return new Curve([.. keys.Select(key => AnimationCurveExtensions.Step(convert(key.time), convert(key.value)))])
        {
            PreWrap = preWrapMode,
            PostWrap = postWrapMode,
        };
    }

    /// <summary>Times and values are rounded up.</summary>
    public void FromAnimationCurve(Curve curve)
    {
        ClearKeys();
        foreach (var key in curve.Keys)
            AddKey(Maths.CeilToInt(key.Time), Maths.CeilToInt(key.Value));
        (preWrapMode, postWrapMode) = (curve.PreWrap, curve.PostWrap);
    }

    private static int Beyond(IntegerKeyframe end, WrapMode mode, string modeName)
    {
        if (mode is WrapMode.Once or WrapMode.ClampForever)
            return end.value;
        Log.Error($"Unsupported {modeName}: {mode}");
        return 0;
    }
}
