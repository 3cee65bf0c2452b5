namespace Backlot.Engine;

/// <summary>A second kind of push service, which answers by sending named calls to a scene object.</summary>
public interface IDeviceMessaging
{
    /// <summary>None while not registered.</summary>
    string? RegistrationId { get; }

    void Register();

    void Unregister();

    void ShowToast(string text);

    void ClearAllNotifications();

    void SetNotificationsEnabled(bool enabled);
}
