namespace Backlot.Game.Tests;

public class LayerViewTests
{
    [Theory]
    [InlineData(1, 4, 0, 0, 4)]
    [InlineData(-3, -1, 0, -3, 0)]
    [InlineData(1, 4, 180, -4, 0)]
    [InlineData(-2, 5, 0, -2, 5)]
    public void A_models_range_along_the_track_always_holds_the_objects_own_point(
        float near, float far, float turn, float min, float max) => Stage.Run(_ =>
    {
        var box = new Mesh { Vertices = [new(-1, 0, near), new(1, 2, far), new(1, 0, far)], Triangles = [0, 1, 2] };
        var model = new SceneObject("Model", [new SceneObject("Body").Add(new MeshRenderer { Mesh = box }).Object]);
        TrackObjectLayerView.CalculateRangeAndOriginFromModel(model, new Vector3(3, 0, 0), Quaternion.Euler(0, turn, 0),
            Vector3.One, out float from, out float to);
        Assert.Equal((min, max), (from, to), new RangeComparer());
    });

    [Fact]
    public void A_template_with_nothing_to_measure_claims_no_range() => Stage.Run(_ =>
    {
        TrackObjectLayerView.CalculateRangeAndOriginFromModel(new SceneObject("Empty"), Vector3.Zero, Quaternion.Identity,
            Vector3.One, out float min, out float max);
        Assert.Equal((0f, 0f), (min, max));
    });

    private sealed class RangeComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) < 1e-4f && Math.Abs(a.Item2 - b.Item2) < 1e-4f;

        public int GetHashCode((float, float) value) => 0;
    }
}
