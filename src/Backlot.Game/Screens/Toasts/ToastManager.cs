namespace Backlot.Game;

/// <summary>Shows queued toasts one after another, whenever the game is settled enough for one.</summary>
public sealed class ToastManager : SingletonBehaviour<ToastManager>
{
    private const float kMinStateAge = 1;

    /// <summary>What kind of toast shows; only front-end toasts are made.</summary>
    public enum eToastType { None = -1, Game = 0, Frontend = 1 }

    /// <summary>The toast's panel and the parts of it that the manager drives.</summary>
    public sealed class ToastInstance
    {
        public readonly SceneObject m_Root;
        public readonly Toaster m_Toast;
        public readonly Tweener m_Tween;
        public readonly Action m_FinishedCallback;

        /// <summary>Hides the panel until a toast shows, and reports each end of the slide.</summary>
        public ToastInstance(SceneObject root, Toaster toast, Tweener tween, Action finishedCallback)
        {
            (m_Root, m_Toast, m_Tween, m_FinishedCallback) = (root, toast, tween, finishedCallback);
            m_Root.SetActive(false);
            m_Tween.Finished.Add(OnFinished);
        }

        private void OnFinished()
        {
            m_Toast.UnloadTextures();
            m_FinishedCallback();
        }
    }

    /// <summary>The sounds of a toast that names none of its own.</summary>
    public AudioClip? m_toastIn, m_toastOut;

    private readonly Queue<ToastMessageData> m_messageQueue = [];
    private eToastType m_activeType = eToastType.None;
    private ToastMessageData? m_activeData;
    private Action? m_activeCallback;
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
        m_ToastInstance = new ToastInstance(panel.Object, toaster, toaster.Transform.GetChild(0).Require<Tweener>(),
            ToastAnimFinished);
    }

    protected override void Tick()
    {
        if (m_activeType != eToastType.None || m_messageQueue.Count == 0 || m_ToastInstance == null || !MayShow)
            return;
        m_activeData = m_messageQueue.Dequeue();
        m_ToastInstance.m_Toast.Set(m_activeData);
        (m_activeCallback, m_activeType) = (m_activeData.onComplete, eToastType.Frontend);
        m_ToastInstance.m_Toast.Show();
        m_ToastInstance.m_Tween.Restart();
        m_ToastInstance.m_Root.SetActive(true);
    }

    private void ToastAnimFinished()
    {
        if (m_ToastInstance is not { m_Toast.isAnimatingOut: true })
            return;
        m_ToastInstance.m_Toast.ToastAnimComplete();
        m_ToastInstance.m_Root.SetActive(false);
        var finished = m_activeCallback;
        (m_activeType, m_activeData, m_activeCallback) = (eToastType.None, null, null);
        finished?.Invoke();
    }
}
