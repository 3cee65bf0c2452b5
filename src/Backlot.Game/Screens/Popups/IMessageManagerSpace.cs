namespace Backlot.Game.MessageScreens;

/// <summary>A screen over which scheduled popups may appear.</summary>
public interface IMessageManagerSpace
{
    string MessageManagerSpaceName { get; }
    bool AllowMessageManagerMessages { get; }
}
