/*
 * Checks that transforms keep their precision far from the origin, and in which order searches
 * walk the tree of objects.
 */
namespace Backlot.Engine.Tests;

public class TransformTests
{
    [Fact]
    public void A_world_pose_reads_back_exactly_and_survives_a_new_parent() => Stage.Run(_ =>
    {
        Transform parent =
            new SceneObject("parent") { At = (3, 1, 130_000), Turned = (10, 70, 20), Scaled = (2, 2, 2) }.Transform;
        Transform child = new SceneObject("child").Transform;
        var (position, rotation) = (new Vector3(0.1f, 0.7f, 130_003.3f), Quaternion.Euler(5, 15, 25));
        child.SetPose(position, rotation);

        child.Parent = parent;
        // Equals allows no rounding. Near 130,000 neighbouring floats lie 1/128 apart, so a
        // position worked out again through the turned and scaled parent could miss. World scale
        // stays one although the parent's is two.
        Assert.True(child.Position.Equals(position) && child.Rotation.Equals(rotation));
        Assert.True(child.WorldScale == Vector3.One);

        parent.LocalPosition += Vector3.Up;
        Assert.InRange(Vector3.Distance(child.Position, position + Vector3.Up), 0, 1e-4);
    });

    [Fact]
    public void Small_offsets_stay_exact_far_down_the_track() => Stage.Run(_ =>
    {
        var bone = new SceneObject("bone") { At = (0, 0, 0.001f) };
        new SceneObject("hero", bone) { At = (0, 0, 130_000) }.SetActive(true);
        // As a float, 130,000.001 rounds to 130,000, so subtracting world positions would give 0
        // here instead of 0.001.
        Assert.Equal(0.001f, bone.Transform.PositionRelativeTo((0, 0, 130_000)).Z, 1e-6f);
    });

    [Fact]
    public void Searches_go_depth_first_and_pass_over_what_is_inactive() => Stage.Run(_ =>
    {
        var root = new SceneObject("root",
            new SceneObject(
                "a", new SceneObject("hidden", new Probe()) { ActiveSelf = false }, new SceneObject("deep", new Probe())),
            new SceneObject("b", new Probe()));

        Assert.Equal(["deep", "b"], root.GetAllInChildren<Probe>().Select(probe => probe.Name));
        Assert.Equal("hidden", root.GetInChildren<Probe>(includeInactive: true)?.Name);
        Assert.Equal("root/a/hidden", root.Find("a/hidden")?.Path);
        // Find follows a path from the root's own children, and "deep" is a grandchild.
        Assert.Null(root.Find("deep"));
    });
}
