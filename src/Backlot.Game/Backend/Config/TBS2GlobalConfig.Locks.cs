namespace Backlot.Game;

public sealed partial class TBS2GlobalConfig
{
    /// <summary>Gives each lock the goals it needs. False when the document has none.</summary>
    public bool TutorialLockValues(IReadOnlyList<TutorialController.TutorialLock>? locks)
    {
        if (!AreGiven(locks) || ConfigKeyValues?.Map("TutorialLockValues") is not { } levels)
            return false;

        foreach (var featureLock in locks)
        {
            if (levels.Int(featureLock.lockType.ToString()) is { } level)
                featureLock.lockLevel = level;
            else
                Log.Error($"[TBS2GlobalConfig] No data for tutorial level lock: {featureLock.lockType}");
        }

        return true;
    }

    /// <summary>Gives each listed lock its place in the unlock order. False when the document has no such list.</summary>
    public bool SequentialLockOrder(IReadOnlyList<TutorialController.TutorialLock>? locks)
    {
        if (!AreGiven(locks) || ConfigKeyValues?.List("SequentialTutorialUnlocks") is not { } names)
            return false;

        foreach (var featureLock in locks)
        {
            if (names.LastIndexOf(featureLock.lockType.ToString()) is >= 0 and var place)
                featureLock.lockOrder = place;
        }

        return true;
    }

    private static bool AreGiven([NotNullWhen(true)] IReadOnlyList<TutorialController.TutorialLock>? locks)
    {
        if (locks is { Count: > 0 })
            return true;

        Log.Error("[TBS2GlobalConfig] Tutorial locks list is empty or null");
        return false;
    }
}
