/*
 * Checks that looking up a component by class, base class or interface gives the first match, and
 * keeps up as components come and go. Found turns six lookups on one object into a line of type
 * names.
 */
namespace Backlot.Engine.Tests;

public class SearchTests
{
    private interface IMarked;

    private class Base : Behaviour;

    private sealed class Derived : Base, IMarked;

    private sealed class Plain : Behaviour;

    private sealed class Marked : Component, IMarked;

    [Fact]
    public void A_search_by_type_finds_subclasses_and_interfaces_and_follows_what_is_added_and_removed() => Stage.Run(_ =>
    {
        // Several builders meet these classes for the first time at once, each on a dormant object of its own.
        var answers = new string[8];
        Parallel.For(0, answers.Length, i => answers[i] = Found(new SceneObject("dormant", new Plain(), new Derived())));
        Assert.All(answers, found => Assert.Equal("Plain Derived Derived Derived - Transform", found));

        var thing = new SceneObject("thing", new Plain());
        Assert.Equal("Plain - - - - Transform", Found(thing));
        // Marked is added before Derived, so it answers for IMarked from here on, while Base and
        // Derived find the later one.
        var marked = thing.Add(new Marked());
        var derived = thing.Add(new Derived());
        Assert.Equal("Plain Derived Derived Marked - Transform", Found(thing));
        Assert.Equal([marked, derived], thing.GetAllInChildren<IMarked>());

        marked.DestroyNow();
        derived.DestroyNow();
        Assert.Equal("Plain - - - - Transform", Found(thing));
    });

    /// <summary>
    /// The slots stand for Plain, Base, Derived, IMarked, Camera and Component, with "-" for no
    /// match. Transform answers for Component, ahead of what was added.
    /// </summary>
    private static string Found(SceneObject thing) => string.Join(' ',
        new object?[]
        {
            thing.Get<Plain>(), thing.Get<Base>(), thing.Get<Derived>(), thing.Get<IMarked>(), thing.Get<Camera>(),
            thing.Get<Component>(),
        }.Select(found => found?.GetType().Name ?? "-"));
}
