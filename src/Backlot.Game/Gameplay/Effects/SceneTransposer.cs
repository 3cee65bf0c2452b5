namespace Backlot.Game;

/// <summary>Keeps coordinates small by shifting a scene back whenever its focus has wandered from the origin.</summary>
public sealed class SceneTransposer : Behaviour
{
    /// <summary>The object watched, and the root that is shifted.</summary>
    public Transform? focusObject, gameSceneRoot;

    /// <summary>Metres from the origin at which the scene is shifted back.</summary>
    public float relocationDistance = 50;

    public void ExecuteMove(Vector3 delta)
    {
        foreach (var child in gameSceneRoot?.Children ?? [])
        {
            child.LocalPosition += delta;
            MoveWorldSpaceParticles(child, delta);
        }
    }

    public static void MoveWorldSpaceParticles(Transform node, Vector3 delta)
    {
        if (node.Get<ParticleSystem>() is { Style.WorldSpace: true } system)
        {
            SkyMite.Log($"Particle relocation count: {system.Particles.Length}");
            foreach (ref var particle in system.Particles)
                particle.Position += delta;
        }

        foreach (var child in node.Children)
            MoveWorldSpaceParticles(child, delta);
    }

    protected override void Tick()
    {
        if (focusObject.Exists() && focusObject.LocalPosition.Length >= relocationDistance)
            ExecuteMove(-focusObject.LocalPosition);
    }
}
