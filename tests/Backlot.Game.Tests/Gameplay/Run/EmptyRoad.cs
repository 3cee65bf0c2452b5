using Backlot.Playtest;
using static Backlot.Game.GameController;

namespace Backlot.Game.Tests;

/// <summary>A real run with its lane items taken away, on which a test puts just the boxes that it needs.</summary>
internal static class EmptyRoad
{
    public static GameDriver OnEmptyRoad(this GameDriver game, float speed = 16, int fps = 60, Action? profile = null)
    {
        game.Clock.FrameSeconds = 1.0 / fps;
        game.Boot(profile ?? Profiles.Rich).StartRun();
        GameController.Instance.endlessController.SetActiveTracksVisible(false);
        game.Hero.m_DebugVelocityOverride = speed;
        return game.Frames(2);
    }

    public static Vector3 Feet(this GameDriver game) => game.Hero.m_TumoTransform.Position;

    /// <summary>Puts a box in a lane (-1, 0 or 1), with its near face that far ahead of the hero.</summary>
    public static SceneObject Put(this GameDriver game, float ahead, int lane, (float From, float To) height, float length = 0.3f,
        GameLayers layer = GameLayers.Obstacle, string tag = GameTags.kObstacle, string name = "Box")
    {
        var box = Bounds.FromMinMax((-1.1f, height.From, 0), (1.1f, height.To, length));
        return Scene.Add(new SceneObject(name, new BoxCollider { Centre = box.Centre, Size = box.Size })
        {
            At = (lane * game.Hero.LaneWidth, 0, game.Feet().Z + ahead),
            Layer = (int)layer,
            Tag = tag,
        });
    }

    public static SceneObject PutWall(this GameDriver game, float ahead, int lane = 0, float length = 2) =>
        game.Put(ahead, lane, (0, 3), length);

    /// <summary>Runs into a wall, and waits for the revive offer to slide in.</summary>
    public static GameDriver Crash(this GameDriver game)
    {
        var wall = game.PutWall(3, Maths.RoundToInt(game.Feet().X / game.Hero.LaneWidth));
        game.UntilScreen(nameof(SaveMeScreen), 3).Wait(1.1);
        wall.DestroyNow();
        return game;
    }

    /// <summary>The greatest height that the hero reaches before he is next on the ground.</summary>
    public static float Apex(this GameDriver game)
    {
        var apex = 0f;
        game.Until(() => (apex = Math.Max(apex, game.Feet().Y)) > 0 && game.Hero.OnGround, 5);
        return apex;
    }
}
