using System.Text.Json;

namespace Backlot.Engine;

/// <summary>
/// Keeps analytics as lines of JSON in the data folder. A full file makes way for a new one, so there are two at most.
/// </summary>
public sealed class AnalyticsFile(long maxBytes = 1 << 20) : IAnalyticsService
{
    public static string FilePath => Path.Combine(Application.DataFolder, "analytics.jsonl");

    public void CustomEvent(string name, IReadOnlyDictionary<string, object?> parameters)
    {
        try
        {
            if (new FileInfo(FilePath) is { Exists: true } file && file.Length >= maxBytes)
                file.MoveTo(FilePath + ".old", overwrite: true);
            PrivateFiles.AppendAllText(FilePath, JsonSerializer.Serialize(new { time = Time.UtcNow, name, parameters }) + "\n");
        }
        catch (Exception fault) when (SafeFile.IsDiskFault(fault))
        {
            // Nobody's game should suffer for a lost statistic.
        }
    }

    // The receipt and its signature prove a purchase, and stay out of the file.
    public void Transaction(string productId, decimal price, string currency, string? receipt, string? signature) =>
        CustomEvent("Transaction",
            new Dictionary<string, object?> { ["Product"] = productId, ["Price"] = price, ["Currency"] = currency });
}
