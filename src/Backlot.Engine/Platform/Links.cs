using System.Text.RegularExpressions;

namespace Backlot.Engine;

/// <summary>Opens web and mail links. Links come from remote documents, so nothing else is let through.</summary>
public static partial class Links
{
    /// <summary>Supplied by the host, which hands the checked link to the system as one argument.</summary>
    public static Action<Uri> Opener { get; set; } = _ => { };

    public static bool IsWebAddress([NotNullWhen(true)] string? link) => Parse(link) is { Scheme: "http" or "https" };

    public static bool CanOpen([NotNullWhen(true)] string? link) =>
        IsWebAddress(link) || (Parse(link) is not null && PlainMail().IsMatch(link ?? ""));

    /// <summary>False, with a warning, for a link of any other kind.</summary>
    public static bool Open(string? link)
    {
        if (!CanOpen(link))
        {
            Log.Warning($"[Links] Refused to open \"{link}\"");
            return false;
        }

        Opener(new Uri(link));
        return true;
    }

    private static Uri? Parse(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out Uri? uri) && uri.Host != "" && !link.Any(char.IsControl) ? uri : null;

    // No headers: some mail programs would attach whatever file one names.
    [GeneratedRegex(@"^mailto:[\w.+-]+@[\w.-]+$")]
    private static partial Regex PlainMail();
}
