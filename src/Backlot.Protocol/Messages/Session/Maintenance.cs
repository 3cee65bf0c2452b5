namespace WispNetClient.Fernholt.Core;

/// <summary>The backend is in maintenance.</summary>
public sealed class MaintenanceError : WispNetError
{
    public string? heading;
}
