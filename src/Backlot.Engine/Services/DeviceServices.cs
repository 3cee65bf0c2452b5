namespace Backlot.Engine;

/// <summary>The services that a phone would offer. Those set here keep everything on this machine, and need no window.</summary>
public static class DeviceServices
{
    /// <summary>None until something that can show adverts has been created.</summary>
    public static IAdvertService? Adverts { get; set; }

    public static IAnalyticsService Analytics { get; set; } = new AnalyticsFile();

    public static INotificationService Notifications { get; set; } = new NotificationSchedule();

    public static IGameServices GameServices { get; set; } = new LocalGameProfile();

    /// <summary>None on a desktop.</summary>
    public static IAttributionService? Attribution { get; set; }

    /// <summary>None on a desktop.</summary>
    public static IDeviceMessaging? DeviceMessaging { get; set; }
}
