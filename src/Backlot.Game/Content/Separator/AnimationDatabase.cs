namespace Backlot.Game;

/// <summary>The clips taken out of each template.</summary>
public sealed record AnimationDatabase(AnimationTemplateEntry[] m_AnimSceneObjectList, List<AnimationClipEntry> m_AnimEntries)
{
    public Dictionary<string, AnimationTemplateEntry> AnimTemplates { get; } =
        m_AnimSceneObjectList.ToDictionary(template => template.m_ResourcePath);
}

/// <summary>The animation components of one template that lost their clips.</summary>
public sealed record AnimationTemplateEntry(string m_ResourcePath, List<AnimationComponentEntry> m_Components);

/// <summary>
/// An animation component, by its path below the template's root, with its default clip (-1 for none) and others.
/// </summary>
public sealed record AnimationComponentEntry(string m_ComponentPath, int m_RootAnimClipIndex, List<int> m_AnimClipIndices);

/// <summary>A clip that travels in the bundle.</summary>
public sealed record AnimationClipEntry(string m_ReplacementClipPath);
