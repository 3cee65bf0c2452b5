/*
 * Gives access to the scene's one shop of type T through a static field. OnCreate fills it, and
 * Instance searches the UI tree, inactive objects included, when the field holds no existing shop.
 */
namespace Backlot.Game;

/// <summary>A shop of which the scene holds exactly one.</summary>
public abstract class ShopBaseSingleton<T> : ShopBase where T : ShopBaseSingleton<T>
{
    private static T? m_Instance;

    public static T Instance => m_Instance.Exists()
        ? m_Instance
        : m_Instance = UI.Instance.Root.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"The scene holds no {typeof(T).Name}.");

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_Instance.Exists() && m_Instance != this)
            Log.Warning($"[Singleton] An instance of {typeof(T).Name} is already defined");
        else
            m_Instance = (T)this;
    }
}
