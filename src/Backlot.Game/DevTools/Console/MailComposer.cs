namespace Backlot.Game;

/// <summary>
/// What a desktop offers for mailing a report: it writes the message, with its recipient and subject, to a file in the
/// data folder and says where. Nothing is sent anywhere.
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
        if (!SafeFile.TryWrite(file, System.Text.Encoding.UTF8.GetBytes(message)))
            return "";
        SkyMite.Log($"[SkyMite] The report is in {file}");
        return file;
    }
}
