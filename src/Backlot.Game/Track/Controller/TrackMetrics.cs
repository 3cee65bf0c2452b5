/*
 * Turns a world position into text entries that describe the nearest track node. AddTrackData
 * finds the node and fills the caller's dictionary, with AddLayerInfo naming each layer; finer
 * detail goes into a second dictionary, stored as one JSON string. TrackPositionJSON writes a
 * place through a JSONBuilder instead, and AddTrackData makes no use of it.
 */
using static Backlot.Game.TrackNode;

namespace Backlot.Game;

/// <summary>Says where on the track a death happened, for analytics.</summary>
public static class TrackMetrics
{
    /// <summary>A place on the track, named by its layer, piece and lane.</summary>
    public sealed record TrackPositionJSON(string layer, string config, string track, string lane, float laneTf,
        Vector3 laneOffset)
    {
        public static void CreateJSON(JSONBuilder json, string layer, string config, string track, string lane, float laneTf,
            Vector3 laneOffset)
        {
            json.AppendValue("layer", layer);
            json.AppendValue("config", config);
            json.AppendValue("track", track);
            json.AppendValue("lane", lane);
            json.AppendValue("laneTf", laneTf);
            json.AppendValue("laneOffset", laneOffset);
        }

        public void CreateJSON(JSONBuilder json) => CreateJSON(json, layer, config, track, lane, laneTf, laneOffset);
    }

    /// <summary>
    /// Adds nothing when no node is found. Otherwise the caller's dictionary must not yet hold the
    /// keys added here, because Add throws on a duplicate.
    /// </summary>
    public static void AddTrackData(Dictionary<string, string> parameters, Vector3 position, float drivingSpeed,
        TrackBuilder builder)
    {
        builder.FindClosestNodeFast(position.Z, out var node, out _);
        if (node is null)
            return;

        var local = node.Transform.InverseTransformPoint(position);
        // The cast cuts towards zero, so a local Z of 37.9 is reported as 37.
        parameters.Add("trackZ", ((int)local.Z).ToString(CultureInfo.InvariantCulture));
        parameters.Add("theme", $"{node.themeContext}");
        AddLayerInfo(parameters, node, LayerMgrId.LaneItem, true);

        // A dictionary of its own lets the LaneItem key occur again without clashing with the one
        // in parameters.
        var details = new Dictionary<string, string>
        {
            ["trackXYZ"] = FormattableString.Invariant($"({local.X:F1}, {local.Y:F1}, {local.Z:F1})"),
            ["drivingVelocity"] = drivingSpeed.ToString("F1", CultureInfo.InvariantCulture),
        };
        AddLayerInfo(details, node, LayerMgrId.LaneItem, true);
        AddLayerInfo(details, node, LayerMgrId.BaseMesh, true);
        parameters.Add("trackData", System.Text.Json.JsonSerializer.Serialize(details));
    }

    /// <summary>
    /// The key is the layer kind's name; the value is None without layer metadata, else the asset
    /// name, followed by a colon and the configuration's name if asked for.
    /// </summary>
    public static void AddLayerInfo(Dictionary<string, string> parameters, TrackNode node, LayerMgrId kind, bool includeConfig)
    {
        var manager = node.GetLayerMgr(kind);
        parameters.Add(kind.ToString(), manager.layerMeta is not { } meta
            ? "None"
            : ResMan.PrettyAssetName(meta.layerPath) +
                (includeConfig ? $":{meta.layerTemplate.GetConfiguration(manager.layerConfigIdx).name}" : ""));
    }
}
