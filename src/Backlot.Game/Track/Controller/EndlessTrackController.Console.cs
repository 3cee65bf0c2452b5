/*
 * Draws the developer window for a running track and handles its buttons. While debugProps.show is
 * set, LateTick passes DrawWindow to SkyMite and stores the rectangle it gets back. The left
 * column shows speeds and the theme cursor, with the buttons; the right one scrolls through the
 * nodes about currentNode and, on request, the queue. Visibility, place and view options are
 * shared by the controllers through debugProps, while scroll position and button results belong to
 * one controller.
 */
using System.Globalization;
using static Backlot.Game.TrackNode;

namespace Backlot.Game;

// The console window of the run's track: speeds, the zone and theme cursor, the nodes about the hero and what comes next.
public sealed partial class EndlessTrackController
{
    private const int kDebugWindowId = 0x6A3;
    private const float kColumnWidth = 310, kNodesHeight = 300;
    private const int kQueuedShown = 5;

    /// <summary>The state of the track's console window, one for the program.</summary>
    public sealed class DebugWin
    {
        /// <summary>Place and size of the console window, in developer units; height 0 fits its contents.</summary>
        public Rect window = new(10, 10, 2 * kColumnWidth + 14, 0);

        /// <summary>
        /// Whether the window shows the nodes about the hero, the track queue, and whether it shows at all.
        /// </summary>
        public bool expanded, showQueue, show;
    }

    /// <summary>The track's console window, shared by every controller.</summary>
    public static readonly DebugWin debugProps = new();

    private Vector2 m_NodesScroll;
    private bool m_SplineTestsOn;
    /// <summary>
    /// Stays at -1 until the first refresh, which keeps the result label hidden; 0 is a real result
    /// and is shown.
    /// </summary>
    private int m_LayersChanged = -1;
    /// <summary>
    /// Height of the node list as EndScrollView last measured it. The next draw sizes the scroll
    /// view from it, so the view follows its contents one draw late.
    /// </summary>
    private float m_NodesContent = kNodesHeight;

    public void ToggleDebugWindow() => debugProps.show = !debugProps.show;

    /// <summary>
    /// Each Begin call is matched by its End in reverse order, so a new early return here would
    /// leave a group open.
    /// </summary>
    public void DrawWindow(int windowId)
    {
        var hero = PlayerController.HasInstance ? PlayerController.Instance : null;
        DevGui.BeginHorizontal();
        DevGui.BeginVertical(kColumnWidth);
        DevGui.Label($"Zone: {zoneDimIdx}");
        if (hero is not null)
        {
            DevGui.Label($"Distance: {OneDecimal(hero.m_Distance)}");
            DevGui.Label($"DistanceUnscaled: {OneDecimal(hero.m_DistanceUnscaled)}");
            DevGui.Label($"Base Speed: {OneDecimal(hero.TargetVelocity)}");
            DevGui.Label($"Modified Speed: {OneDecimal(hero.CurrentVelocity)}");
            // Error is the node's speed minus the hero's target: a node at 12 with a target of 10
            // shows 2.
            if (currentNode is { } node)
                DevGui.Label(Invariant($"Current Node Speed: {node.speed} Error:{node.speed - hero.TargetVelocity}"));
        }
        var stats = GameController.HasInstance ? GameController.Instance.stats : null;
        // Peeking indexes transitionOrder directly, so the range is tested first: the index is -1
        // until the zones are rewound, and 0 is out of range for an empty order.
        string next = transitionCriteriaIdx >= 0 && transitionCriteriaIdx < transitionOrder.Length ? PeekTransitionCriteria().Name : "";
        DevGui.TextArea($"DistanceInDowntownDay: {OneDecimal(stats?.downtownDayDistance ?? 0)}\n" +
            $"NextTransition:{next} Distance:{OneDecimal(nextThemeTransitionDistance)}");
        // The button is called before the null test, so it is drawn even without stats; a press
        // then changes nothing.
        if (DevGui.Button("Reset Distance to DowntownNight", null, 28) && stats is not null)
            stats.downtownDayDistance = intialTransitionDistance;
        DevGui.Space(6);
        DevGui.BeginHorizontal();
        // The toggle's return value picks the caption at the next draw. Without a current node a
        // press leaves the state as it was.
        if (DevGui.Button(m_SplineTestsOn ? "Stop Spline Checks" : "Check Splines", null, 28) && currentNode is { } piece)
            m_SplineTestsOn = TrackChecks.ToggleSplineTests(piece.trackInstance, hero?.m_TumoTransform);
        if (DevGui.Button("Refresh Layers", null, 28))
            m_LayersChanged = TrackChecks.RefreshLayers(LoadedLayers());
        DevGui.EndHorizontal();
        if (m_LayersChanged >= 0)
            DevGui.Label($"Layers refreshed: {m_LayersChanged} objects moved");
        DevGui.BeginHorizontal();
        // Either view toggle also zeroes the measured height. The list then shrinks to one line
        // for a draw and is measured afresh, instead of keeping the size of the former contents.
        if (DevGui.Button("Toggle Queue", null, 28))
            (debugProps.showQueue, m_NodesContent) = (!debugProps.showQueue, 0);
        if (DevGui.Button("Toggle Expanded", null, 28))
            (debugProps.expanded, m_NodesContent) = (!debugProps.expanded, 0);
        if (DevGui.Button("Close", null, 28))
            debugProps.show = false;
        DevGui.EndHorizontal();
        DevGui.EndVertical();

        DevGui.BeginVertical(kColumnWidth);
        // The measured height is held between one line and kNodesHeight; longer contents scroll.
        m_NodesScroll = DevGui.BeginScrollView(m_NodesScroll, Math.Clamp(m_NodesContent, DevGui.kLineHeight, kNodesHeight));
        var nodes = currentNode;
        DrawNode("Current Node:", nodes);
        DrawNode("Previous Node:", nodes?.parentNode);
        DrawNode("PrevPrev Node:", nodes?.parentNode?.parentNode);
        if (debugProps.showQueue)
            DrawAhead();
        m_NodesContent = DevGui.EndScrollView();
        DevGui.EndVertical();
        DevGui.EndHorizontal();
        DevGui.DragWindow();
    }

    protected override void LateTick()
    {
        // The returned rectangle is kept because it is the input of the next draw; dropping it
        // would lose a drag or a fitted height.
        if (debugProps.show)
            debugProps.window = SkyMite.DrawOwnedWindow(kDebugWindowId, debugProps.window, DrawWindow);
    }

    private static void DrawNode(string title, TrackNode? node)
    {
        if (node is null)
        {
            DevGui.TextArea($"{title} (None)");
            return;
        }
        // A lane item layer may have no meta, in which case the categories read "None".
        var laneItems = node.GetLayerMgr(LayerMgrId.LaneItem).layerMeta;
        string text = $"{title} {node.Name}\n" + Invariant($"Track Speed: {node.speed} ") +
            $"\nCategories: {laneItems?.layerTemplate.categoryFlags.ToString() ?? "None"}";
        if (debugProps.expanded)
        {
            text += $"\nTrack:      {node.trackTemplatePath}\nTheme:      {node.themeContext?.toString ?? "None"}";
            foreach (var id in Enum.GetValues<LayerMgrId>())
            {
                var manager = node.GetLayerMgr(id);
                text += manager.layerMeta is { } meta ? $"\n{meta.layerPath} Config:{manager.layerConfigIdx}" : $"\n{id} None";
            }
        }
        DevGui.TextArea(text);
    }

    // The built nodes beyond the hero's, then the first queued pieces.
    private void DrawAhead()
    {
        DevGui.Label("Ahead:");
        // The numbering runs on from the placed nodes into the queued pieces, so the two loops
        // read as one list.
        int index = 0;
        for (var node = currentNode?.GetAnyChildNode(); node is not null; node = node.GetAnyChildNode())
            DevGui.Label($"{index++} {node.GetLayerMgr(LayerMgrId.LaneItem).layerPath}");
        for (int i = 0; i < trackQueueCount && i <= kQueuedShown; i++)
            DevGui.Label($"{index++} {GetTrackQueueItem(i).laneitem}");
    }

    /// <summary>
    /// Flattens the themed matrices into their layer templates. Distinct matters because several
    /// metas can refer to one template, which is then refreshed and counted once. Missing matrices
    /// give an empty sequence.
    /// </summary>
    private IEnumerable<TrackLayer> LoadedLayers() =>
        (builder.themedLayerMatrices?.GetAllEntries() ?? []).Select(entry => entry.matrix).OfType<TrackLayerMatrix>()
            .SelectMany(matrix => matrix.layerMetas).Select(meta => meta.layerTemplate).Distinct();

    private static string OneDecimal(float value) => value.ToString("F1", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes the interpolated string before it is formatted, so its numbers use a decimal point in
    /// any locale. Strings joined with + do not convert to FormattableString, which is why callers
    /// join outside the call.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
