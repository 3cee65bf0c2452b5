namespace Backlot.Engine;

/// <summary>Answers a registration with an address of this installation's own. No message ever arrives at it.</summary>
public sealed class LocalPushService : IPushService
{
    private const string kIdKey = "PushRegistrationId";

    public void Register(string[] senderIds, IPushListener listener)
    {
        if (!Preferences.HasKey(kIdKey))
            Preferences.SetString(kIdKey, $"desktop-{Guid.NewGuid():N}");
        FrameLoop.Post(() => listener.OnRegistered(Preferences.GetString(kIdKey)));
    }

    public void ShowToast(string text) => Log.Info("[Push] " + text);
}
