namespace WispNetClient.PushNotifications.PushNotifier;

/// <summary>The service that delivers push messages; it travels by name.</summary>
public enum PushNotificationPlatform
{
    Apple, GoogleCloud, Amazon,
}

/// <summary>Registers the device's push registration id for the player of the current session.</summary>
public sealed class RegisterDevice(string? deviceId, PushNotificationPlatform platform) : WispNetRequest
{
    public string? DeviceId = deviceId;
    public string? Platform = platform.ToString();
}

/// <summary>Registers a device with the language of its messages.</summary>
public sealed class RegisterDeviceAnonymous(string? deviceId, string? languageCode, PushNotificationPlatform platform)
    : WispNetRequest
{
    public string? DeviceId = deviceId;
    public string? LanguageCode = languageCode;
    public string? Platform = platform.ToString();
}
