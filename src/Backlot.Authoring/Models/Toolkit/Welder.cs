namespace Backlot.Authoring;

/// <summary>
/// Turns facets into triangles that share their equal corners. Every start does this for every model, so it uses a
/// bare table of numbers where a dictionary would copy each corner several times. Its scratch is garbage once the mesh is
/// filled: a shared array pool would keep a set of the largest for each of the cores that model, long after loading.
/// </summary>
internal static class Welder
{
    public static Mesh Weld(List<Facet> facets, Mesh into)
    {
        int most = facets.Sum(facet => facet.Corners.Length), count = 0;
        var corners = GC.AllocateUninitializedArray<FacetCorner>(most);

        // Each slot holds a corner's number plus one, or 0 while it is free.
        int[] slots = new int[2 * most + 1];
        var triangles = new List<int>(3 * Math.Max(0, most - 2 * facets.Count));
        foreach (var facet in facets)
        {
            for (int i = 0, first = 0, previous = 0; i < facet.Corners.Length; i++)
            {
                int number = Number(facet.Corners[i]);
                if (i >= 2)
                    triangles.AddRange(first, previous, number);
                (first, previous) = (i == 0 ? number : first, number);
            }
        }

        into.Triangles = [.. triangles];
        Fill(into, corners, count);
        return into;

        int Number(in FacetCorner corner)
        {
            int slot = (corner.GetHashCode() & int.MaxValue) % slots.Length;
            for (; slots[slot] != 0; slot = (slot + 1) % slots.Length)
            {
                if (corners[slots[slot] - 1].Equals(corner))
                    return slots[slot] - 1;
            }

            corners[count] = corner;
            slots[slot] = ++count;
            return count - 1;
        }
    }

    private static void Fill(Mesh mesh, FacetCorner[] corners, int count)
    {
        (mesh.Vertices, mesh.Normals, mesh.Colours) = (new Vector3[count], new Vector3[count], new Colour[count]);
        (mesh.Uvs, mesh.Glows, mesh.BoneIndices) = (new Vector2[count], new float[count], new byte[count]);
        for (int i = 0; i < count; i++)
            (mesh.Vertices[i], mesh.Normals[i], mesh.Colours[i], mesh.Uvs[i], mesh.Glows[i], mesh.BoneIndices[i]) = corners[i];
    }
}
