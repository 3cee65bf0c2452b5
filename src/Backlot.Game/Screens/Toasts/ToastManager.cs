namespace Backlot.Game;

/// <summary>Shows queued toasts one after another, whenever the game is settled enough for one.</summary>
public sealed class ToastManager : SingletonBehaviour<ToastManager>
{
    private const float kMinStateAge = 1;

    /// <summary>The toast's panel and the parts of it that the manager drives.</summary>
    public sealed record ToastInstance(SceneObject m_Root, Toaster m_Toast, Tweener m_Tween);

    /// <summary>The sounds of a toast that names none of its own.</summary>
    public AudioClip? m_toastIn, m_toastOut;

    private readonly Queue<ToastMessageData> m_messageQueue = [];
    private ToastMessageData? m_activeData;
    private ToastInstance? m_ToastInstance;

    private static bool MayShow =>
        GameController.Instance is { isLoading: false, gameStateAge: >= kMinStateAge } game
        && game.m_GameState is GameController.State.MainMenu or GameController.State.Endless or GameController.State.Result
        && !(PauseMenu.HasInstance && PauseMenu.Instance.IsActive);

    public ToastInstance? GetActiveToast() => m_ToastInstance;

    public void QueueToast(ToastMessageData toast) => m_messageQueue.Enqueue(toast);

    /// <summary>Drops the queued toasts. One that is showing finishes normally.</summary>
    public void ClearAllToasts() => m_messageQueue.Clear();

    protected override void OnStart()
    {
        if (UI.Instance.GetPanel(Panels.kToastMessage) is not { } panel
            || panel.GetInChildren<Toaster>(includeInactive: true) is not { } toaster)
            return;
        m_ToastInstance = new ToastInstance(panel.Object, toaster, toaster.Transform.GetChild(0).Require<Tweener>());
        m_ToastInstance.m_Root.SetActive(false);
        m_ToastInstance.m_Tween.Finished.Add(OnFinished);
    }

    protected override void Tick()
    {
        if (m_activeData != null || m_messageQueue.Count == 0 || m_ToastInstance == null || !MayShow)
            return;
        m_activeData = m_messageQueue.Dequeue();
        m_ToastInstance.m_Toast.Set(m_activeData);
        m_ToastInstance.m_Toast.Show();
        m_ToastInstance.m_Tween.Restart();
        m_ToastInstance.m_Root.SetActive(true);
    }

    private void OnFinished()
    {
        m_ToastInstance?.m_Toast.UnloadTextures();
        ToastAnimFinished();
    }

    private void ToastAnimFinished()
    {
        if (m_ToastInstance is not { m_Toast.isAnimatingOut: true })
            return;
        m_ToastInstance.m_Toast.ToastAnimComplete();
        m_ToastInstance.m_Root.SetActive(false);
        var finished = m_activeData;
        m_activeData = null;
        finished?.onComplete?.Invoke();
    }
}
