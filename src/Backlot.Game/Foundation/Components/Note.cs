namespace Backlot.Game;

/// <summary>A remark left on an object for whoever edits it.</summary>
public sealed class Note : Behaviour
{
    /// <summary>The remark, as plain text.</summary>
    public string note = "";
}
