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

    /// <summary>
    /// A message for the player's mail program to send: to a plain address (or to whoever the player names, when empty),
    /// with a subject and a body and no other header. Every part is escaped as a link needs, line breaks as CR LF; a body
    /// too long for a link keeps its first lines and as many of its last as fit. None for an address of any other form.
    /// </summary>
    public static string? MailLink(string address, string subject, string body)
    {
        if (address.Length > 0 && !PlainMail().IsMatch($"mailto:{address}"))
            return null;
        string head = $"mailto:{Uri.EscapeDataString(address).Replace("%40", "@", StringComparison.Ordinal)}"
            + $"?subject={Escape(subject)}&body=";
        return head + Escape(Fitted(body.ReplaceLineEndings("\n"), kMaxMailLink - head.Length));
    }

    /// <summary>Hands a mail link to the system as one argument; false, with a warning, for an address of another form.</summary>
    public static bool OpenMail(string address, string subject, string body)
    {
        if (MailLink(address, subject, body) is not { } link)
        {
            Log.Warning($"[Links] Refused to mail \"{address}\"");
            return false;
        }
        Opener(new Uri(link));
        return true;
    }

    /// <summary>Well within what a link, and a command line on every desktop, may hold.</summary>
    public const int kMaxMailLink = 30000;

    private static string Escape(string text) => Uri.EscapeDataString(text.ReplaceLineEndings("\r\n"));

    // The first four lines say what sent it; the last lines say what went wrong.
    private static string Fitted(string body, int room)
    {
        if (Escape(body).Length <= room)
            return body;
        var lines = body.Split('\n');
        var kept = new List<string>(lines.Take(4)) { "..." };
        int used = Escape(string.Join('\n', kept)).Length, at = kept.Count;
        for (int i = lines.Length - 1; i >= 4; i--)
        {
            int cost = Escape("\n" + lines[i]).Length;
            if (used + cost > room)
                break;
            kept.Insert(at, lines[i]);
            used += cost;
        }
        return string.Join('\n', kept);
    }

    private static Uri? Parse(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out Uri? uri) && uri.Host != "" && !link.Any(char.IsControl) ? uri : null;

    // No headers: some mail programs would attach whatever file one names.
    [GeneratedRegex(@"^mailto:[\w.+-]+@[\w.-]+$")]
    private static partial Regex PlainMail();
}
