namespace Backlot.Engine;

/// <summary>What went wrong with the player's saves, for the game to tell him.</summary>
public enum SaveTrouble
{
    None,

    /// <summary>The newest save was damaged or nearly empty, and the one before it was loaded instead.</summary>
    Restored,

    /// <summary>Every copy of the save was damaged: the player starts anew, and the damaged files are kept aside.</summary>
    Lost,

    /// <summary>Some values of the save could not be read and took their defaults; the rest was loaded, and the file is kept aside.</summary>
    Mended,

    /// <summary>The folder or the save can't be read: the player's progress isn't shown, and nothing is written over it.</summary>
    Unreadable,

    /// <summary>A folder stands where the save is drafted: the game saves straight over the file, which is less safe.</summary>
    DraftBlocked,

    /// <summary>The folder or the disk can't be written.</summary>
    ReadOnly,

    DiskFull,

    /// <summary>Anything else that keeps the save off the disk, such as a folder where its file should be.</summary>
    Failed,
}

/// <summary>Tells disk faults apart by what the player can do about them.</summary>
public static class SaveTroubles
{
    // The system's own codes: Linux's and macOS's, then Windows' disk-full ones.
    private const int kNoSpace = 28;
    private const int kReadOnlyFileSystem = 30;
    private const int kQuotaExceeded = 122;
    private const int kMacQuotaExceeded = 69;

    public static SaveTrouble Of(Exception fault) => fault switch
    {
        UnauthorizedAccessException => SaveTrouble.ReadOnly,
        IOException { HResult: kReadOnlyFileSystem } => SaveTrouble.ReadOnly,
        IOException
        {
            HResult: kNoSpace or kQuotaExceeded or kMacQuotaExceeded or unchecked((int)0x80070070)
            or unchecked((int)0x80070027)
        } => SaveTrouble.DiskFull,
        _ => SaveTrouble.Failed,
    };
}
