namespace Backlot.Game;

/// <summary>The rows that the team pages make from a template, and take away again.</summary>
internal static class TeamRows
{
    public static T Add<T>(SceneObject template, Arranger grid) where T : Component
    {
        var row = template.Clone(grid.Transform);
        row.SetActive(true);
        return row.Require<T>();
    }

    /// <summary>Out of the layout at once; gone at the end of the frame.</summary>
    public static void Clear(Arranger grid)
    {
        foreach (var row in grid.Transform.Children.ToList())
        {
            row.Object.SetActive(false);
            row.Object.Destroy();
        }
    }
}
