/*
 * Follows its target every frame. SetData caches an offset from the target's bounds; Tick then
 * places the bubble from the target's position, that offset and its own half size, and clamps two
 * of its corners to the screen. Its own bounds are measured once and kept. Deactivation clears the
 * target, so SetData must be called again after each hiding.
 */
namespace Backlot.Game;

/// <summary>A bubble that stands against one side of a target and is pushed back inside the screen.</summary>
public sealed class ScreenClampedPanel : Behaviour
{
    /// <summary>The side of the bubble that touches the target.</summary>
    [Flags]
    public enum ePivot { None = 0, Top = 1, Bot = 2, Left = 4, Right = 8 }

    private Camera? m_UICamera;
    private Transform? m_Target;
    private Vector3 m_TargetOffset;
    private ePivot m_Pivot;
    private Bounds? m_Bounds;

    /// <summary>Binds it until it is next hidden.</summary>
    public void SetData(Transform? target, ePivot pivot)
    {
        Init();
        (m_Target, m_Pivot) = (target, pivot);
        CalculateTargetOffset();
        UIUtil.PlayTweens(Object, true);
    }

    protected override void OnActivated()
    {
        Init();
        SetPostition();
        UIUtil.PlayTweens(Object, true);
    }

    protected override void OnDeactivated() => (m_Target, m_TargetOffset, m_Pivot) = (null, Vector3.Zero, ePivot.None);

    protected override void Tick() => SetPostition();

    private void Init()
    {
        m_UICamera ??= WidgetRoot.CameraFor(Object.Layer);
        m_Bounds ??= WidgetBounds.Of(Transform, includeInactive: true);
    }

    private void CalculateTargetOffset()
    {
        var target = m_Target.Exists() ? WidgetBounds.Of(m_Target, includeInactive: true) : default;
        m_TargetOffset = target.Centre + AwayFromTarget(target.Extents);
    }

    /// <summary>
    /// A side pushes the bubble the opposite way: Left with a half width of 50 gives X +50, while
    /// Left and Right together cancel to 0.
    /// </summary>
    private Vector3 AwayFromTarget(Vector3 halfSize) =>
        new(halfSize.X * (Has(ePivot.Left) - Has(ePivot.Right)), halfSize.Y * (Has(ePivot.Bot) - Has(ePivot.Top)), 0);

    private int Has(ePivot side) => (m_Pivot & side) != 0 ? 1 : 0;

    private void SetPostition()
    {
        var own = m_Bounds ?? default;
        Transform.Position = m_Target.Exists() ? m_Target.Position : Vector3.Zero;
        Transform.LocalPosition += AwayFromTarget(own.Extents) + m_TargetOffset;
        ClampToScreen(own.Min);
        // Clamped last, so the maximum corner wins when the bubble is larger than the screen.
        ClampToScreen(own.Max);
    }

    private void ClampToScreen(Vector3 corner)
    {
        if (m_UICamera is null)
            return;
        // Stands the transform on the corner, so that clamping shifts it by that corner's
        // overshoot; subtracting the corner afterwards carries the shift to the whole bubble.
        Transform.LocalPosition += corner;
        var seen = m_UICamera.WorldToViewportPoint(Transform.Position);
        Transform.Position = m_UICamera.ViewportToWorldPoint(new Vector3(Maths.Clamp01(seen.X), Maths.Clamp01(seen.Y), seen.Z));
        Transform.LocalPosition = (Transform.LocalPosition - corner) with { Z = -corner.Z };
    }
}
