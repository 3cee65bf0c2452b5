/*
 * Keeps one instance for each concrete screen type, registered on creation or found on first use
 * by searching the interface's root.
 */
namespace Backlot.Game;

/// <summary>A screen of which the scene holds exactly one.</summary>
public abstract class UISingletonScreen<T> : UIScreen where T : UISingletonScreen<T>
{
    private static T? s_Instance;

    public static T Instance => Find() ?? throw new InvalidOperationException($"The scene holds no {typeof(T).Name}.");
    public static bool HasInstance => Find() != null;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (s_Instance.Exists() && s_Instance != this)
            Log.Warning($"{typeof(T).Name} is defined twice");
        else
            s_Instance = (T)this;
    }

    private static T? Find()
    {
        // Searches again once the kept screen is gone, inactive objects included; without a UI the
        // result is null, on which Instance throws.
        if (!s_Instance.Exists())
            s_Instance = UI.HasInstance ? UI.Instance.Root.GetInChildren<T>(includeInactive: true) : null;
        return s_Instance;
    }
}
