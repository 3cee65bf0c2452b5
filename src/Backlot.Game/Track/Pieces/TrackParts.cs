namespace Backlot.Game;

/// <summary>Makes the scene objects that pieces and the builder consist of.</summary>
internal static class TrackParts
{
    /// <summary>Gives a component an object of its own, dormant until it is put under a live parent.</summary>
    public static T OnNewObject<T>(this T component, string name, Transform? parent = null, bool active = true) where T
        : Component
    {
        var holder = new SceneObject(name, component);
        holder.SetActive(active);
        if (parent is not null)
            Generic.ObjectAttach(holder.Transform, parent);
        return component;
    }

    public static T NewSpline<T>(Spline? takeOptionsFrom) where T : Spline, new()
    {
        var spline = new T().OnNewObject(typeof(T).Name);
        if (takeOptionsFrom is not null)
            spline.CopyPropertiesFrom(takeOptionsFrom, includeUpdateProps: true);
        return spline;
    }

    public static T WithDefaultPoints<T>(T spline) where T : Spline
    {
        spline.Append(Vector3.Zero);
        spline.Append(new Vector3(0, 0, 10));
        return spline;
    }
}
