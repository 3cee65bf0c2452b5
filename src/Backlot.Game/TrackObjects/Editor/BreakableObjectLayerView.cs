namespace Backlot.Game;

/// <summary>
/// A breakable, shown intact or broken as the switch says, with the point where its debris starts and the way it flies.
/// </summary>
public sealed class BreakableObjectLayerView : TrackObjectLayerView
{
    public enum VisualisationState { Original, Broken }

    /// <summary>Which look the views show.</summary>
    public static VisualisationState visualiseState;

    public const string kPlaceholderLabel = "Particle Placeholder";

    public override string GetTrackObjectTypeName() => "Break";

    public override Type GetExpectedModelType() => typeof(BreakableObjectModel);
    public override Type GetExpectedCollisionType() => typeof(BreakableObjectCollision);

    public override ResManAsset GetModelTemplatePathAttrib() => kObstacleModelPaths;

    /// <summary>The chosen look alone, where it stands within its model; nothing while the model lacks that look.</summary>
    public override void BuildVisualisation()
    {
        var model = GetModelTemplate();
        var look = model?.Get<BreakableObjectModel>() is { } breakable
            ? visualiseState == VisualisationState.Broken ? breakable.broken : breakable.original
            : null;
        visualiser = model is not null && look is not null ? VisualiserFor(look, model) : new MeshVisualiser();
    }

    public override void DrawGizmos(bool selected)
    {
        base.DrawGizmos(selected);
        if (GetModelTemplate() is not { } model || model.Get<BreakableObjectModel>()?.particlePlaceholder is not { } placeholder)
            return;
        Guides.Matrix = GetObjectPosition() * model.Transform.WorldToLocal;
        TrackParticleMgr.DrawGizmoParticlePlaceholder(kPlaceholderLabel, placeholder, selected);
        Guides.Matrix = Matrix.Identity;
    }
}
