namespace Backlot.Game;

/// <summary>The meshes taken out of each template.</summary>
public sealed record MeshDatabase(MeshSceneObject[] m_MeshSceneObjectsList, List<MeshEntry> m_MeshEntries)
{
    public Dictionary<string, MeshSceneObject> MeshSceneObjects { get; } =
        m_MeshSceneObjectsList.ToDictionary(template => template.m_ResourcePath);
}

/// <summary>The renderers of one template that lost their mesh.</summary>
public sealed record MeshSceneObject(
    string m_ResourcePath, List<MeshComponent> m_MeshFilterComponents, List<MeshComponent> m_SkinnedMeshComponents);

/// <summary>A renderer, by its path below the template's root, and its mesh.</summary>
public sealed record MeshComponent(int m_MeshEntryIndex, string m_ComponentPath);

/// <summary>A mesh that travels in the bundle.</summary>
public sealed record MeshEntry(string m_ReplacementMeshPath);
