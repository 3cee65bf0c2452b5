namespace Backlot.Game;

/// <summary>A panel's behaviour of which there is one, found on the panel named after its class.</summary>
public abstract class SingletonUIPanel<T> : Behaviour where T : SingletonUIPanel<T>
{
    private static T? s_Instance;

    public static T? Instance =>
        s_Instance.Exists() ? s_Instance : s_Instance = UI.Instance.GetPanel(typeof(T).Name)?.Object.Get<T>();

    public void Show() => Object.SetActive(true);

    public void Hide() => Object.SetActive(false);

    protected override void OnCreate()
    {
        if (s_Instance.Exists() && s_Instance != this)
        {
            Log.Warning($"{typeof(T).Name} is defined twice");
            return;
        }
        s_Instance = (T)this;
        Scene.KeepAcrossLoads(Object);
    }
}
