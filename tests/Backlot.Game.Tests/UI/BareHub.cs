using Backlot.Authoring;

namespace Backlot.Game.Tests;

/// <summary>A hub with nothing but a test's own screens. It is switched off, since its frame hooks need the whole game.</summary>
internal static class BareHub
{
    public static SceneObject With(IEnumerable<UIScreenBase> screens) => Kit.Root(
    [
        new SceneObject("Hub", new UI { m_IntroCharacterPosition = new SceneObject("Pose").Transform, Enabled = false }),
        Kit.Panel("Fade", Depths.Fade),
        .. screens.Select(screen => Kit.Screen(screen)),
    ]);
}
