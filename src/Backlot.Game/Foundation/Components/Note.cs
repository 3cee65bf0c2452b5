namespace Backlot.Game;

/// <summary>A remark left on an object for whoever edits it.</summary>
public sealed class Note : Behaviour
{
    public string note = "";
}
