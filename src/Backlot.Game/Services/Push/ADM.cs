/*
 * Forwards calls to the device's messaging plugin, if there is one; without it they do nothing and
 * the registration id is null. Callbacks are held in static properties of ADMReceiver, so they can
 * be set before Initialize creates the object that receives the service's calls.
 */
namespace Backlot.Game;

/// <summary>The way to the push service of another store's edition. On a device without it, nothing happens.</summary>
public static class ADM
{
    private static SceneObject? _receiver;

    private static IDeviceMessaging? Plugin => DeviceServices.DeviceMessaging;

    public static void Initialize()
    {
        // Calling this again while the receiver exists creates no second one.
        if (Plugin is not null && !_receiver.Exists())
            _receiver = Scene.Create(nameof(ADMReceiver), new ADMReceiver());
    }

    public static void ShowToast(string message) => Plugin?.ShowToast(message);

    public static void Register() => Plugin?.Register();

    public static void Unregister() => Plugin?.Unregister();

    /// <summary>
    /// Judged by the id alone, so it is false without a plugin.
    /// </summary>
    public static bool IsRegistered() => GetRegistrationId() is not null;

    public static string? GetRegistrationId() => Plugin?.RegistrationId;

    public static void ClearAllNotifications() => Plugin?.ClearAllNotifications();

    public static void SetNotificationsEnabled(bool enabled) => Plugin?.SetNotificationsEnabled(enabled);

    /// <summary>
    /// Each callback has a single slot: setting one replaces the last, and null removes it.
    /// </summary>
    public static void SetErrorCallback(Action<string>? callback) => ADMReceiver._onError = callback;

    public static void SetMessageCallback(Action<JsonMap?>? callback) => ADMReceiver._onMessage = callback;

    public static void SetRegisteredCallback(Action<string>? callback) => ADMReceiver._onRegistered = callback;

    public static void SetUnregisteredCallback(Action<string>? callback) => ADMReceiver._onUnregistered = callback;
}
