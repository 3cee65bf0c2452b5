/*
 * Names a placeholder layer after its candidate models and draws them as translucent boxes rather
 * than meshes. DrawGizmos refills m_Candidates on every call through a static builder, which
 * JumpPathLayerView also uses for a boost jump's end. The builder only appends, so callers empty
 * their visualiser first.
 */
namespace Backlot.Game;

/// <summary>A spot that the chooser fills: every candidate stacked above it, one unit apart, the fallback at the bottom.</summary>
public sealed class PlaceholderPickupLayerView : TrackObjectLayerView
{
    private readonly MeshVisualiser m_Candidates = new();

    public PlaceholderPickupData placeholderData => (PlaceholderPickupData)data;

    public override string GetTrackObjectTypeName() => "Placeholder";

    public override string RefreshName()
    {
        var name = new System.Text.StringBuilder(GetLayerPrefixName()).Append(' ');
        foreach (string path in placeholderData.validPickupModels)
        {
            // Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole
            // path.
            string file = path[(path.LastIndexOf('/') + 1)..];
            name.Append(file.LastIndexOf('.') is var dot and >= 0 ? file[..dot] : file).Append(' ');
        }
        if (data.IsAttached)
            data.Object.Name = name.ToString();
        return name.ToString();
    }

    /// <summary>Collects each path's model, raised by its place in the list; an empty entry leaves its gap.</summary>
    public static void BuildPlaceholderPickupMeshVisualiser(MeshVisualiser? visualiser, Func<string, SceneObject?> load,
        IReadOnlyList<string> paths)
    {
        if (visualiser is null)
            return;
        for (int i = 0; i < paths.Count; i++)
        {
            if (paths[i].Length == 0 || load(paths[i]) is not { } template
                || !template.GetAllInChildren<MeshRenderer>(includeInactive: true).Any())
                continue;
            // Undoes the template's own placement before lifting, so index 2 sits two units up
            // wherever the template stands.
            visualiser.BuildSceneObject(template, Matrix.Translate(new Vector3(0, i, 0)) * template.Transform.WorldToLocal);
        }
    }

    public override void DrawGizmos(bool selected)
    {
        base.DrawGizmos(selected);
        var placeholder = placeholderData;
        if (placeholder.validPickupModels.Count == 0)
            return;
        m_Candidates.DestroyMeshes();
        // The fallback holds index 0 even when empty, so the first valid model stays one unit up.
        BuildPlaceholderPickupMeshVisualiser(m_Candidates, LoadTemplate,
            [placeholder.fallbackPickupModel, .. placeholder.validPickupModels]);
        m_Candidates.DrawGizmos(new Colour(1, 0.5f, 1, 0.25f), GetObjectPosition());
    }
}
