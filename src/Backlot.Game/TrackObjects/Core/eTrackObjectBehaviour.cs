namespace Backlot.Game;

/// <summary>What happens to a track object while a pickup is active.</summary>
public enum eTrackObjectBehaviour
{
    Hide,
    Show,
}
