namespace Backlot.Game;

/// <summary>The view of a <see cref="SidePopperData"/>.</summary>
public sealed class SidePopperTrackView : SidePopperTrackViewBase
{
    protected override SidePopperPath Path => ((SidePopperData)data).path;
    protected override string KindName => "SidePopper";
}
