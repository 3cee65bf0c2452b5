namespace Backlot.Game;

/// <summary>A unit square painted with a vertical gradient.</summary>
public sealed class SkyQuad : Behaviour
{
    /// <summary>The material that the square is drawn with.</summary>
    public required Material material;

    /// <summary>From the bottom to the top.</summary>
    public required Gradient gradient;

    /// <summary>Rows of the gradient from bottom to top; more rows follow the curve more closely.</summary>
    public int verticalSteps = 32;

    private readonly Mesh mesh = new();
    private Colour[] meshColours = [];
    private bool updateColoursPending;

    /// <summary>It shows from the next frame.</summary>
    public void SetGradient(Gradient value) => (gradient, updateColoursPending) = (value, true);

    public void UpdateColors()
    {
        UpdateColorsArray();
        mesh.Colours = meshColours;
        updateColoursPending = false;
    }

    public void UpdateColorsArray()
    {
        for (int i = 0; i < meshColours.Length; i++)
            meshColours[i] = gradient.Evaluate(HeightOf(i));
    }

    public void OnDrawGuides() => DrawGuide(0.2f);

    public void OnDrawGuidesSelected() => DrawGuide(0.6f);

    protected override void OnCreate()
    {
        mesh.Uvs = [.. Enumerable.Range(0, 2 * (verticalSteps + 1)).Select(vertex => new Vector2(vertex % 2, HeightOf(vertex)))];
        mesh.Vertices = [.. mesh.Uvs.Select(uv => new Vector3(uv.X - 0.5f, uv.Y - 0.5f, 0))];
        mesh.Triangles =
            [.. Enumerable.Range(0, verticalSteps).SelectMany(row => new[] { 0, 3, 1, 0, 2, 3 }.Select(at => 2 * row + at))];
        mesh.RecalculateNormals();
        meshColours = new Colour[mesh.VertexCount];
        UpdateColors();
        Object.Add(new MeshRenderer { Mesh = mesh, Material = material });
    }

    protected override void Tick()
    {
        if (updateColoursPending)
            UpdateColors();
    }

    private float HeightOf(int vertex) => (float)(vertex / 2) / verticalSteps;

    private void DrawGuide(float alpha)
    {
        (Guides.Matrix, Guides.Colour) = (Transform.LocalToWorld, new Colour(0, 0, 1, alpha));
        Guides.Box(Vector3.Zero, new Vector3(1, 1, 0));
    }
}
