namespace Backlot.Engine;

/// <summary>Where all time comes from, so that tests and the playtest tool can supply their own.</summary>
public interface IClock
{
    /// <summary>Seconds since the program started.</summary>
    double Elapsed { get; }

    DateTime UtcNow { get; }

    TimeZoneInfo Zone { get; }

    /// <summary>Called as a frame begins; answers the seconds since the last one began.</summary>
    double BeginFrame();
}
