namespace Backlot.Playtest;

/// <summary>The ways in which a stored value or a document is spoiled.</summary>
public enum Harm
{
    Emptied,
    CutShort,

    /// <summary>A text for a number, a number for a text, a list for a document.</summary>
    WrongType,

    /// <summary>A document keeps its outline, but each value in it is of another type.</summary>
    WrongValues,

    /// <summary>A document keeps its members' names, but what they hold is of another type.</summary>
    WrongMembers,
}
