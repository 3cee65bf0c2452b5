using System.Collections.Concurrent;
using static Backlot.Game.RenderTransition;

namespace Backlot.Authoring;

/// <summary>Unseen gates that change the time of day. They reach above the highest flight.</summary>
internal static class LookTriggers
{
    /// <summary>No longer than a piece, since the next piece's gate starts the blend again.</summary>
    private const float kBlendLength = 55;

    // Layers are made on spare cores too.
    private static readonly ConcurrentDictionary<eTransition, bool> s_Registered = [];

    public static TrackObjectData For(eTransition look)
    {
        string path = Things.CollisionPath($"Look{look}");
        if (s_Registered.TryAdd(look, true))
            ThingTemplates.Add(path, () =>
                new SceneObject("Look", new TrackObjectCollision { metricDeathName = "Look" }, Gate(look)));
        return new TrackObjectData { collisionTemplatePath = path, indestructable = true };
    }

    private static SceneObject Gate(eTransition look) => new("Gate",
        new BoxCollider { Centre = (0, 29, 2), Size = (20, 60, 1), IsTrigger = true },
        new RenderTransition { m_TransitionTheme = look, m_TransitionData = { lengthMeters = kBlendLength } })
    {
        Layer = (int)GameController.GameLayers.Triggers,
        Tag = GameTags.kEffectsManager,
    };
}
