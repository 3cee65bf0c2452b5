namespace Backlot.Game;

/// <summary>
/// Mails a report: it writes the message, with its recipient and subject, to a file in the data folder and says where, then
/// hands it to the player's mail program as a mail link. A machine without one still has the file.
/// </summary>
public static class MailComposer
{
    public static string Folder => Path.Combine(Application.DataFolder, "Reports");

    /// <summary>Answers the file written, or an empty text when the disk refused it.</summary>
    public static string Compose(string recipient, string subject, string body)
    {
        Directory.CreateDirectory(Folder);
        string file = Path.Combine(Folder, $"Report{Time.LocalNow.Ticks}.txt");
        string message = $"To: {recipient}\nSubject: {subject}\n\n{body}\n";
        bool written = SafeFile.TryWrite(file, System.Text.Encoding.UTF8.GetBytes(message));
        if (written)
            SkyMite.Log($"[SkyMite] The report is in {file}");
        Links.OpenMail(recipient, subject, body);
        return written ? file : "";
    }
}
