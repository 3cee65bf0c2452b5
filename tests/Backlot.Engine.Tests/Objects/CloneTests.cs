/*
 * Checks what cloning a behaviour copies, redirects or leaves out, and how registered resources
 * are made and looked up. Holder carries one member for each kind of reference under test, and Row
 * counts its load callbacks. The original holds links both to a child of its own root and to an
 * object outside it, because the two must be treated differently.
 */
namespace Backlot.Engine.Tests;

public class CloneTests
{
    [Fact]
    public void A_clone_follows_inner_references_and_keeps_outer_ones() => Stage.Run(_ =>
    {
        SceneObject outside = new("outside"), inside = new("inside") { Layer = 8, Tag = "Obstacle", At = (1, 2, 3) };
        var original = new Holder
        {
            Rows = [new Row { Target = inside }, new Row { Target = outside }],
            Shared = Curve.Constant(1),
            Cache = 5
        };
        original.ByName["pair"] = (inside.Transform, 4);
        original.Members.Add(inside);
        // Both delegates are bound to the original. In the copy the field must call the copy's
        // Count, while the event must arrive without subscribers: that is why the copy counts one
        // click after two calls, and the original none.
        original.Clicked = original.Count;
        original.Changed += original.Count;
        new SceneObject("root", original, inside).SetActive(true);

        Holder copy = original.Clone();
        SceneObject copied = copy.Object.Find("inside")!;
        copy.Clicked!();
        copy.RaiseChanged();

        Assert.Equal("root(Clone)", copy.Name);
        Assert.Equal((8, "Obstacle", new Vector3(1, 2, 3)), (copied.Layer, copied.Tag, copied.Transform.LocalPosition));
        Assert.Equal([copied, outside], copy.Rows.Select(row => row.Target));
        Assert.Same(inside, original.Rows[0].Target);
        Assert.Equal((copied.Transform, 4), copy.ByName["pair"]);
        // The set must find the copied child by lookup, not merely contain the original's entry.
        Assert.Contains(copied, copy.Members);
        Assert.Same(original.Shared, copy.Shared);
        Assert.Equal((0, 1, 0), (original.Clicks, copy.Clicks, copy.Cache));
        Assert.Equal(1, copy.Rows[0].Loads);
    });

    [Fact]
    public void A_resource_is_made_once_and_loads_only_as_what_it_is() => Stage.Run(stage =>
    {
        // Only the last extension is dropped from the name, so the dot in Rock.1 stays part of it.
        Resources.Register("Core/Rock.1.model", () => new SceneObject("Rock", new Holder { Rows = [new Row()] }));
        ResourceRequest request = Resources.LoadAsync("Core/Rock.1", typeof(Holder));
        Assert.False(request.IsDone);
        stage.Frames();

        var holder = Assert.IsType<Holder>(request.Asset);
        // The holder and the scene object come from one made instance, though asked for as
        // different types.
        Assert.Same(holder.Object, Resources.Load<SceneObject>("Core/Rock.1"));
        Assert.Equal(1, holder.Rows[0].Loads);
        Assert.Null(Resources.Load<TextAsset>("Core/Rock.1"));
        // A path that climbs out of the resources yields null instead of a file.
        Assert.Null(Resources.Load<object>("../../Backlot.Engine"));
    });

    private sealed class Holder : Behaviour
    {
        public List<Row> Rows = [];
        public HashSet<SceneObject> Members = [];
        public Curve? Shared;
        public Action? Clicked;

        public event Action? Changed;

        public Dictionary<string, (Transform, int)> ByName { get; } = [];
        public int Clicks { get; private set; }

        /// <summary>
        /// The copy starts at 0 although the original holds 5.
        /// </summary>
        [NotCloned]
        public int Cache { get; set; }

        public void Count() => Clicks++;

        public void RaiseChanged() => Changed?.Invoke();
    }

    private sealed class Row : IAfterLoad
    {
        public SceneObject? Target;

        /// <summary>
        /// A row made with new stays at 0, so a count of 1 shows that loading or cloning ran the
        /// callback exactly once.
        /// </summary>
        public int Loads { get; private set; }

        public void OnAfterLoad() => Loads++;
    }
}
