namespace Backlot.Game;

/// <summary>Registers the device for push messages and passes its address on to the backend.</summary>
internal sealed class PushRegistration : IPushListener
{
    public static void Begin(string senderId) => PushMessaging.Service?.Register([senderId], new PushRegistration());

    // The id is the device's address, so it stays out of the log.
    public void OnRegistered(string registrationId)
    {
        SkyMite.Log("Registered!!! ");
        GameController.Instance.wispNetter?.Send(new RegisterDevice(registrationId, PushNotificationPlatform.GoogleCloud));
    }

    public void OnUnregistered(string registrationId) => SkyMite.Log("Unregistered!!! ");

    public void OnMessage(IReadOnlyDictionary<string, string> message) =>
        SkyMite.Log("[GoogleCloudMessaging] Output: Message: \n"
            + string.Concat(message.Select(entry => $"{entry.Key}={entry.Value}\n")));

    public void OnMessagesDeleted(int count) => SkyMite.Log($"DeleteMessages!!! {count}");

    public void OnError(string errorId)
    {
        SkyMite.Log($"Error!!! {errorId}");
        PushMessaging.Service?.ShowToast("Error!!!");
    }
}
