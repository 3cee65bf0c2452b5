namespace Backlot.Game;

/// <summary>A tall thin box where a run distance lies, drawn with the track guides.</summary>
public sealed class DistanceMarker : Behaviour
{
    private static readonly List<DistanceMarker> s_Placed = [];

    public static IReadOnlyList<DistanceMarker> Placed => s_Placed;

    /// <summary>Colour of the marker.</summary>
    public Colour colour = Colour.Cyan;

    public void Draw()
    {
        (Guides.Matrix, Guides.Colour) = (Transform.LocalToWorld, colour);
        Guides.WireBox(Vector3.Zero, Vector3.One);
        Guides.Matrix = Matrix.Identity;
    }

    protected override void OnActivated() => s_Placed.Add(this);

    protected override void OnDeactivated() => s_Placed.Remove(this);
}
