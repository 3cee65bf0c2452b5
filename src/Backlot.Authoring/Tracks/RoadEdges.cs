using System.Collections.Concurrent;

namespace Backlot.Authoring;

/// <summary>The unseen walls along both sides of the road. Nothing else keeps the hero in the three lanes.</summary>
internal static class RoadEdges
{
    /// <summary>Above the highest flight.</summary>
    private const float kHeight = 60;

    // Layers are made on spare cores too.
    private static readonly ConcurrentDictionary<int, bool> s_Lengths = [];

    public static LayerPlan Fence(LayerPlan ground)
    {
        int length = ground.Length;
        string path = Things.CollisionPath($"Edges{length}");
        if (s_Lengths.TryAdd(length, true))
            ThingTemplates.Add(path, () => new SceneObject("Edges", new TrackObjectCollision { metricDeathName = "Edge" },
                Wall(-1, length), Wall(1, length)));
        return ground.Put(0, new TrackObjectData { collisionTemplatePath = path, indestructable = true });
    }

    private static SceneObject Wall(int side, int length) =>
        new("Wall", new BoxCollider
        {
            Centre = new Vector3(2 * Pieces.kLaneWidth * side, kHeight / 2 - 1, length / 2f),
            Size = new Vector3(2, kHeight, length)
        })
        {
            Layer = (int)GameController.GameLayers.StaticTrain,
            Tag = GameTags.kLaneClosed,
        };
}
