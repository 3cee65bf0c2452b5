namespace Backlot.Game;

/// <summary>The toast's widget: it fills one of its three layouts, stays a while and slides out.</summary>
public sealed class Toaster : Behaviour
{
    private const float kStayTime = 2;

    private enum ToastState
    {
        Inactive,
        In,
        Out,
    }

    /// <summary>Slides the toast in and out.</summary>
    public required PositionTween p_toastTweenPosition;

    /// <summary>The layout of a message beside a picture.</summary>
    public required SceneObject p_messageObject;

    /// <summary>The message beside a picture.</summary>
    public required Label p_messageMessage;

    /// <summary>The message when there is no picture.</summary>
    public required Label p_messageCenter;

    /// <summary>The message's sprite.</summary>
    public required Sprite p_messageIcon;

    /// <summary>The message's picture, when it is a texture.</summary>
    public required TextureWidget p_messageTexture;

    /// <summary>The layout of progress towards a target.</summary>
    public required SceneObject p_progressObject;

    /// <summary>Tells what the progress is towards.</summary>
    public required Label p_progressMessage;

    /// <summary>The progress's sprite.</summary>
    public required Sprite p_progressIcon;

    /// <summary>The progress's picture, when it is a texture.</summary>
    public required TextureWidget p_progressTexture;

    /// <summary>Fills with the progress towards the target.</summary>
    public required ProgressBar p_progressBar;

    /// <summary>Shows the progress out of the target.</summary>
    public required Label p_progressText;

    /// <summary>The layout of the daily word's letters.</summary>
    public required SceneObject p_dailyObject;

    /// <summary>The letters collected, over the word.</summary>
    public required Label p_dailyFore;

    /// <summary>The whole word, behind the letters collected.</summary>
    public required Label p_dailyBack;

    private ToastState _state;
    private float _timeRemain;
    private ToastMessageData? _activeData;

    public bool isAnimatingOut => _state != ToastState.In;

    public void Set(ToastMessageData toast)
    {
        _activeData = toast;
        var daily = toast.layout == ToastMessageData.LayoutType.Daily;
        p_dailyObject.SetActive(daily);
        p_progressObject.SetActive(!daily && toast.total > 0);
        p_messageObject.SetActive(!daily && toast.total <= 0);
        if (daily)
            (p_dailyFore.Text, p_dailyBack.Text) = (toast.message, toast.rewardDesc);
        else if (toast.total > 0)
            SetProgress(toast);
        else
            SetMessage(toast);
    }

    public void Show()
    {
        Play(_activeData?.rewardSoundIn);
        (_state, _timeRemain) = (ToastState.In, kStayTime);
    }

    /// <summary>The pictures are shared resources, so there is nothing to let go of.</summary>
    public void UnloadTextures() { }

    public void ToastAnimComplete()
    {
        if (_state == ToastState.Out)
            _state = ToastState.Inactive;
    }

    protected override void Tick()
    {
        if (_state != ToastState.In)
            return;
        _timeRemain -= Time.UnscaledDelta;
        if (_timeRemain > 0)
            return;
        _state = ToastState.Out;
        p_toastTweenPosition.PlayReverse();
        Play(_activeData?.rewardSoundOut);
    }

    private static void Play(AudioClip? sound)
    {
        if (sound != null)
            AudioPoolManager.Instance.PlayClip(sound, 1, 1, false);
    }

    /// <summary>Shows the toast's sprite or texture, and returns whether it has either.</summary>
    private static bool SetPicture(ToastMessageData toast, Sprite icon, TextureWidget picture)
    {
        UI.Instance.SetSprite(icon, toast.rewardSprite);
        icon.Object.SetActive(!string.IsNullOrEmpty(toast.rewardSprite));
        picture.Texture = toast.rewardTexturePath is { Length: > 0 } path ? Resources.Load<Texture>(path) : null;
        picture.Object.SetActive(picture.Texture != null);
        return icon.Object.ActiveSelf || picture.Object.ActiveSelf;
    }

    private void SetMessage(ToastMessageData toast)
    {
        p_messageMessage.Text = p_messageCenter.Text = toast.message;
        var pictured = SetPicture(toast, p_messageIcon, p_messageTexture);
        p_messageMessage.Object.SetActive(pictured);
        p_messageCenter.Object.SetActive(!pictured);
    }

    private void SetProgress(ToastMessageData toast)
    {
        p_progressMessage.Text = toast.message;
        SetPicture(toast, p_progressIcon, p_progressTexture);
        p_progressText.Text = $"{toast.amount}/{toast.total}";
        p_progressBar.Value = toast.amount / (float)toast.total;
    }
}
