namespace Backlot.Game;

/// <summary>Tells whether a text is, or has among its words, one that is not wanted.</summary>
public sealed class NaughtyListHelper : SingletonBehaviour<NaughtyListHelper>
{
    private string[]? m_NaughtyList;

    /// <summary>The word found, as the list spells it.</summary>
    public string? CheckForNaughtyWords(string value)
    {
        var list = m_NaughtyList
            ?? throw new InvalidOperationException("NaughtyList does not exist, something has gone terribly wrong here.");
        return value.Split(' ').Prepend(value)
            .Select(part => Array.Find(list, entry => entry.Equals(part.Trim(), StringComparison.OrdinalIgnoreCase)))
            .FirstOrDefault(found => found is not null);
    }

    public bool IsOnNaughtyList(string value) => CheckForNaughtyWords(value) is not null;

    protected override void OnCreate()
    {
        base.OnCreate();
        try
        {
            m_NaughtyList =
                [.. File.ReadLines(Path.Combine(Application.AssetsFolder, "NaughtyList.txt")).Where(line => line != "")];
        }
        catch (IOException exception)
        {
            Log.Error("Error reading naughty list: " + exception.Message);
        }
    }
}
