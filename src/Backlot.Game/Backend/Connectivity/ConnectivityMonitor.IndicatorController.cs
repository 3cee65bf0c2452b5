/*
 * Combines two conditions, a screen that allows the indicator and a link that is not online, and
 * raises OnDisplayStatusChange with the result. It is worked out afresh whenever the link goes up
 * or down or the screen's flag is set.
 */
namespace Backlot.Game;

public sealed partial class ConnectivityMonitor
{
    /// <summary>Tells when the offline indicator should show.</summary>
    public sealed class IndicatorController
    {
        private bool _IsInsideDisplayableZone;
        private readonly WispNetterLink _WispNetterLink;

        public IndicatorController(WispNetterLink link)
        {
            _WispNetterLink = link;
            link.OnConnectionDown += OnConnectionChanged;
            link.OnConnectionUp += OnConnectionChanged;
        }

        public event DisplayStatusChangeDelegate? OnDisplayStatusChange;

        /// <summary>Whether the current screen may show the indicator.</summary>
        public bool IsInsideDisplayableZone
        {
            get => _IsInsideDisplayableZone;
            set
            {
                _IsInsideDisplayableZone = value;
                StatusChangeOccured();
            }
        }

        public void OnConnectionChanged(BasicWispNetter client) => StatusChangeOccured();

        /// <summary>
        /// Raised even if the result is unchanged, so listeners must tolerate repeats. An unknown
        /// connection state counts as offline.
        /// </summary>
        public void StatusChangeOccured() =>
            OnDisplayStatusChange?.Invoke(_IsInsideDisplayableZone && !_WispNetterLink.CurrentlyOnline);
    }
}
