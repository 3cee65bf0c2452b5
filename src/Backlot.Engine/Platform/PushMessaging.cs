namespace Backlot.Engine;

/// <summary>The device's service for messages that a backend pushes to it.</summary>
public static class PushMessaging
{
    /// <summary>None on a device that has no such service.</summary>
    public static IPushService? Service { get; set; } = new LocalPushService();
}

/// <summary>What a device offers for push messages.</summary>
public interface IPushService
{
    /// <summary>Switches notifications on and asks for an address. The listener replaces any earlier one.</summary>
    void Register(string[] senderIds, IPushListener listener);

    void ShowToast(string text);
}

/// <summary>Hears from the push service, on the main thread.</summary>
public interface IPushListener
{
    void OnRegistered(string registrationId);

    void OnUnregistered(string registrationId);

    void OnMessage(IReadOnlyDictionary<string, string> message);

    void OnMessagesDeleted(int count);

    void OnError(string errorId);
}
