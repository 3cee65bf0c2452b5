namespace Backlot.Playtest;

/// <summary>What the <see cref="HostileServer"/> does to one reply, or to one channel.</summary>
public enum HostileFault
{
    /// <summary>Passed on as the backend gave it.</summary>
    None,

    /// <summary>One member of one reply holds a value of another kind.</summary>
    WrongKind,

    /// <summary>Every whole number is one that no 32-bit field holds.</summary>
    HugeNumbers,

    /// <summary>A reply of the batch is left out.</summary>
    MissingReply,

    /// <summary>A reply names another class than the one asked for.</summary>
    WrongClass,

    /// <summary>Every value of the replies is of another kind.</summary>
    Retyped,

    /// <summary>Every reply is a refusal of the session.</summary>
    RefusedSession,

    /// <summary>Text that is no JSON, and would pass for lines of the game's log.</summary>
    ForgedLog,

    /// <summary>200 MB, its length told.</summary>
    Huge,

    /// <summary>200 MB, its length not told.</summary>
    HugeUntold,

    Garbage,
    CutShort,
    Broken,

    /// <summary>A sign-in's reply gives the player another identity: an account of the server's choosing.</summary>
    OtherIdentifier,

    /// <summary>A sign-in's reply gives the player an identity of 100,000 characters.</summary>
    HugeIdentifier,

    /// <summary>A channel message without an end marker, sent for as long as the game listens.</summary>
    EndlessMessage,

    /// <summary>Thousands of channel messages at once, most of them damaged.</summary>
    Flood,

    /// <summary>A channel passed on to the backend's own, with now and then a message damaged.</summary>
    DamagedRelay,
}
