namespace Backlot.Game;

/// <summary>A heat map of reported positions: cubes on a grid, from cold (one entry) to hot (the fullest cells).</summary>
public sealed class TrackLayerMetricVisualiser : Behaviour
{
    public sealed class Entry
    {
        public Vector3 position;
    }

    public sealed class Voxel
    {
        public Vector3 position;
        public List<Entry> entries = [];
    }

    public Colour voxelColorHot = Colour.Red;
    public Colour voxelColorCold = Colour.Yellow;
    public float alpha = 0.5f;
    public List<Entry> allEntries = [];
    public List<Voxel> voxels = [];
    public int maxEntry;
    public float voxelDimensions = 1;

    /// <summary>Starts the map again from these positions, in cells of edge <paramref name="d"/>.</summary>
    public void SetPositions(List<Vector3> positions, float d)
    {
        (allEntries, voxels, maxEntry, voxelDimensions) = ([], [], 0, d);
        foreach (var position in positions)
            Add(position);
    }

    /// <summary>One more position, in the cells already set.</summary>
    public void Add(Vector3 position)
    {
        float d = voxelDimensions;
        var cell = GetOrCreateDataPoint(new Vector3(MathF.Round(position.X / d), MathF.Round(position.Y / d),
            MathF.Round(position.Z / d)));
        var entry = new Entry { position = position };
        cell.entries.Add(entry);
        allEntries.Add(entry);
        maxEntry = Math.Max(maxEntry, cell.entries.Count);
    }

    public Voxel GetOrCreateDataPoint(Vector3 key)
    {
        foreach (var voxel in voxels)
        {
            if (voxel.position == key)
                return voxel;
        }

        var created = new Voxel { position = key };
        voxels.Add(created);
        return created;
    }

    public void Draw()
    {
        Guides.Matrix = Transform.LocalToWorld;
        foreach (var voxel in voxels)
        {
            if (voxel.entries.Count == 0)
                continue;
            Guides.Colour = Colour.Lerp(voxelColorCold, voxelColorHot, (voxel.entries.Count - 1f) / voxels.Count)
                .WithAlpha(alpha);
            Guides.Box(voxel.position, Vector3.One * voxelDimensions);
        }
        Guides.Matrix = Matrix.Identity;
    }

    public void OnDrawGuides() => Draw();

    public void OnDrawGuidesSelected() => Draw();
}
