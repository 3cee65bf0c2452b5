namespace Backlot.Game;

/// <summary>A heat map of reported positions: cubes on a grid, from cold (one entry) to hot (the fullest cells).</summary>
public sealed class TrackLayerMetricVisualiser : Behaviour
{
    public sealed class Entry
    {
        /// <summary>Where the entry was reported, in metres in the world.</summary>
        public Vector3 position;
    }

    public sealed class Voxel
    {
        /// <summary>Centre of the cell, in metres in the world, on the grid of the cell size.</summary>
        public Vector3 position;

        /// <summary>The entries that fall in this cell.</summary>
        public List<Entry> entries = [];
    }

    /// <summary>Colour of the fullest cells.</summary>
    public Colour voxelColorHot = Colour.Red;

    /// <summary>Colour of a cell with one entry.</summary>
    public Colour voxelColorCold = Colour.Yellow;

    /// <summary>Opacity of the cubes, from 0 to 1.</summary>
    public float alpha = 0.5f;

    /// <summary>Every entry reported, in order.</summary>
    public List<Entry> allEntries = [];

    /// <summary>The cells that hold at least one entry.</summary>
    public List<Voxel> voxels = [];

    /// <summary>Most entries in any one cell.</summary>
    public int maxEntry;

    /// <summary>Edge of a cell, in metres.</summary>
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
