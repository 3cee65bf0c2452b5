namespace Backlot.Game;

/// <summary>Shows a still picture for the moment that it takes to build the game scene.</summary>
public sealed class LandingSceneController : Behaviour
{
    private const long kMegabyte = 1024 * 1024;

    /// <summary>Grows the heap to this size once, ahead of the game; 0 leaves it alone.</summary>
    public int preallocateMegabytes;

    /// <summary>Shows the picture.</summary>
    public required TextureWidget m_ScreenTexture;

    /// <summary>The picture shown.</summary>
    public required Texture m_WorldScreen;

    public void LoadNextLevel() => Scene.Load("RaceTrack");

    protected override void OnCreate()
    {
        m_ScreenTexture.Texture = m_WorldScreen;
        if (preallocateMegabytes > 0)
            PreallocateHeap();
    }

    protected override void OnStart() => LoadNextLevel();

    private static string formatMegabytes(long bytes) =>
        string.Create(CultureInfo.InvariantCulture, $"{bytes / (double)kMegabyte:F2}mb");

    private void PreallocateHeap()
    {
        var (current, target) = (GC.GetTotalMemory(false), preallocateMegabytes * kMegabyte);
        if (target <= current)
        {
            Log.Warning($"[LandingScene] Skipped preallocating {formatMegabytes(target)}: " +
                $"the heap is already {formatMegabytes(current)}");
            return;
        }
        _ = GC.AllocateUninitializedArray<byte>((int)(target - current));
        var resulting = GC.GetTotalMemory(false);
        Log.Info($"[LandingScene] Preallocated {formatMegabytes(target)}\nBefore: {formatMegabytes(current)}\n" +
            $"Delta: {formatMegabytes(target - current)}\nResult: {formatMegabytes(resulting)}\n" +
            $"Error: {formatMegabytes(resulting - target)}");
        GC.Collect();
    }
}
