namespace Backlot.Game;

/// <summary>What one toast says.</summary>
public sealed class ToastMessageData
{
    public enum LayoutType
    {
        /// <summary>A message, or a progress bar when there is a total.</summary>
        Auto,
        Daily,
    }

    /// <summary>Which of the three layouts the toast uses.</summary>
    public LayoutType layout;

    /// <summary>The main line; for the daily word, the letters collected.</summary>
    public string message = "";

    /// <summary>The whole daily word, drawn behind the letters collected.</summary>
    public string rewardDesc = "";

    /// <summary>Sprite shown with the message; null or empty for none.</summary>
    public string? rewardSprite;

    /// <summary>The target of a progress toast; 0 or less shows a plain message.</summary>
    public int total;

    /// <summary>Progress so far towards the target.</summary>
    public int amount;

    /// <summary>Sound as the toast slides in; null for silence.</summary>
    public AudioClip? rewardSoundIn = ToastManager.HasInstance ? ToastManager.Instance.m_toastIn : null;

    /// <summary>Sound as the toast slides out; null for silence.</summary>
    public AudioClip? rewardSoundOut = ToastManager.HasInstance ? ToastManager.Instance.m_toastOut : null;

    /// <summary>Resource path of a picture shown instead of the sprite; null or empty for none.</summary>
    public string? rewardTexturePath;

    /// <summary>Runs once the toast has gone.</summary>
    public Action? onComplete;

    public static ToastMessageData CreateMessage(string message, string? sprite = null, string? texturePath = null,
        AudioClip? sound = null, Action? onComplete = null, int total = 0, int amount = 0)
    {
        var toast = new ToastMessageData
        {
            message = message,
            rewardSprite = sprite,
            rewardTexturePath = texturePath,
            onComplete = onComplete,
            total = total,
            amount = amount,
        };
        toast.rewardSoundIn = sound ?? toast.rewardSoundIn;
        return toast;
    }

    public static ToastMessageData CreateDailyWord(string codeWord, string plainWord, Action? onComplete, AudioClip? sound) =>
        new()
        {
            layout = LayoutType.Daily,
            message = codeWord,
            rewardDesc = plainWord,
            onComplete = onComplete,
            rewardSoundIn = sound
        };

    public static ToastMessageData CreateStoreItem(string message, StoreItem item, Action? onComplete = null) =>
        StoreManager.Instance.FindStoreFront(item.ItemId)?.IsClothing() == true
            ? CreateMessage(message, texturePath: item.GetClothingItemTexturePath(item.GetRandomCharacter(false)),
                onComplete: onComplete)
            : CreateMessage(message, item.GetGenericItemSpriteName(), onComplete: onComplete);
}
