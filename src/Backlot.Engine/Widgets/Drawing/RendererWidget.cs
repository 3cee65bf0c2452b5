namespace Backlot.Engine;

/// <summary>Draws the particle system or mesh on its object in order among the widgets.</summary>
public sealed class RendererWidget : Widget
{
    protected override void OnCreate() => Require<Renderer>().DrawnByCanvas = true;

    internal override void Draw(Painter painter)
    {
        if (Get<Renderer>() is { IsActiveAndEnabled: true } renderer)
            painter.Insert(renderer);
    }
}
