/*
 * Gives tests the running game's track and lets them swap it for a single layer. Everything is
 * read afresh through GameController.Instance, so a game must be booted first and nothing is kept
 * from an earlier one.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

/// <summary>Reaches into the track of a booted game.</summary>
internal static class TrackRig
{
    public static EndlessTrackController Track => GameController.Instance.endlessController;
    public static Context Theme => GameController.Instance.GetActiveThemeData().day;

    public static List<TrackLayerMeta> LaneLayers =>
        Track.builder.themedLayerMatrices!.GetMatrixWithContext(Theme, ThemedLayerMatrices.MatrixLayer.Laneitems)!.layerMetas;

    /// <summary>
    /// Throws when no layer has the name, and takes the first if several do.
    /// </summary>
    public static TrackLayerMeta LaneLayer(string name) => LaneLayers.First(meta => meta.layerTemplate.Name == name);

    public static GameTrackNodeLayerMgr LaneItems(this TrackNode node) =>
        ((GameTrackNode)node).GetLayerMgr(TrackNode.LayerMgrId.LaneItem);

    /// <summary>
    /// The count is read once, at the call, so views can be destroyed while looping over the slots.
    /// </summary>
    public static IEnumerable<int> Slots(this TrackNodeLayerMgr manager) => Enumerable.Range(0, manager.trackViewCount);

    /// <summary>Replaces the track with one layer from z = 0, between two empty pieces, and stands the hero at a point.</summary>
    public static GameTrackNodeLayerMgr Lay(this GameDriver game, TrackLayerMeta layer, int configuration, Vector3 heroAt)
    {
        Track.Reset();
        Track.SetTrackQueueState(EndlessTrackController.TrackQueueState.Manual);
        var fitting = layer.trackLayerCaches.GetAt(0).Value;
        // Offsets are relative to where the previous piece ends: with length 60 the pieces start
        // at -60, 0 and 60.
        var nodes = Array.ConvertAll([-fitting.trackLength, 0, 0], offset => Track.builder.AddTrack(
            new TrackQueueItem
            {
                trackTemplatePath = fitting.trackTemplatePath,
                themeContext = Theme,
                trackOffset = new Vector3(0, 0, offset)
            }, 0)!);
        nodes[1].LaneItems().SetLayer(layer, Theme, configuration);
        game.Hero.SetPositionAndOrientation(heroAt, stopCharacter: false);
        return nodes[1].LaneItems();
    }

    public static void Finish(this GameDriver game, IEnumerator routine)
    {
        // Calls Frames after each yield and ignores the value yielded, so a routine that yields
        // another one doesn't wait for it here.
        while (routine.MoveNext())
            game.Frames();
    }
}
