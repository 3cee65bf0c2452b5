namespace Backlot.Game;

/// <summary>Receives the named calls of <see cref="ADM"/>'s service and passes them on.</summary>
public sealed class ADMReceiver : Behaviour
{
    private const string kTag = "[AndroidDeviceMessaging] ";

    internal static Action<string>? _onError { get; set; }
    internal static Action<JsonMap?>? _onMessage { get; set; }
    internal static Action<string>? _onRegistered { get; set; }
    internal static Action<string>? _onUnregistered { get; set; }

    public void OnError(string errorId)
    {
        Log.Info(kTag + "Error: " + errorId);
        _onError?.Invoke(errorId);
    }

    public void OnMessage(string message)
    {
        Log.Info(kTag + "Message: " + message);
        _onMessage?.Invoke(Json.ParseMap(message));
    }

    // The id is the device's address, so it stays out of the log.
    public void OnRegistered(string registrationId)
    {
        Log.Info(kTag + "Registered");
        _onRegistered?.Invoke(registrationId);
    }

    public void OnUnregistered(string registrationId)
    {
        Log.Info(kTag + "Unregistered");
        _onUnregistered?.Invoke(registrationId);
    }

    protected override void OnCreate() => Scene.KeepAcrossLoads(this);
}
