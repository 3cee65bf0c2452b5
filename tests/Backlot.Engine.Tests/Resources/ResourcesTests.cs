/*
 * Checks that Resources.Prepare runs registered factories ahead of time, that a load shares the
 * result of one in progress, and that missing or failing entries don't stop the rest.
 */
namespace Backlot.Engine.Tests;

public class ResourcesTests
{
    [Fact]
    public void Resources_made_beforehand_are_made_once_and_are_what_loads_find() => Stage.Run(_ =>
    {
        int makes = 0;
        using ManualResetEventSlim making = new(), finish = new();
        Resources.Register("Core/Slow.template", () =>
        {
            making.Set();
            finish.Wait();
            Interlocked.Increment(ref makes);
            return new SceneObject("Slow");
        });
        Resources.Register("Core/Broken.template", () => throw new InvalidOperationException("Broken"));
        Resources.Register("Core/Quick.template", () => new SceneObject("Quick"));

        var preparing = Resources.Prepare(["Core/Slow", "Core/Missing", "Core/Broken", "Core/Quick"], cores: 2);
        // Past this point the factory is running and held at finish, so the resource is begun but
        // not done.
        making.Wait();
        // A load that comes while a spare core makes the resource waits for it.
        var loading = Task.Run(() => Resources.Load<SceneObject>("Core/Slow"));
        finish.Set();
        // Must complete without throwing, though one name is unknown and one factory throws.
        preparing.Wait();

        Assert.Same(loading.Result, Resources.Load<SceneObject>("Core/Slow"));
        Assert.Equal(1, makes);
        Resources.Unload("Core/Quick");
        Assert.NotNull(Resources.Load<SceneObject>("Core/Quick"));
        // Broken and Missing leave no entry; Broken's failure comes out at the load below.
        Assert.Equal(["Core/Quick", "Core/Slow"], Resources.Made.Order(StringComparer.Ordinal));
        Assert.Throws<InvalidOperationException>(() => Resources.Load<SceneObject>("Core/Broken"));
    });
}
