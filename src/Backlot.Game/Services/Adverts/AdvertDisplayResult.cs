namespace Backlot.Game;

/// <summary>How the showing of an advert ended; only the first is a success.</summary>
public enum AdvertDisplayResult
{
    Complete,
    Skipped,
    Failed,
    NotReady,
    Unknown,
}
