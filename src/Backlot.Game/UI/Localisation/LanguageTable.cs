using System.Text.Json;

namespace Backlot.Game;

/// <summary>Reads a language's texts: the JSON files of its folder, one for each feature, as one table.</summary>
public static class LanguageTable
{
    /// <summary>The table of a language code, or none when the language has no texts.</summary>
    public static Dictionary<string, string>? Load(string code)
    {
        // The code may come from a stored preference, which must not be able to name any other folder.
        if (!Enum.GetNames<LanguageEnum>().Contains(code))
            return null;
        Dictionary<string, string>? table = null;
        foreach (var file in Resources.LoadAll<TextAsset>($"Languages/{code}"))
        {
            table ??= [];
            using var document = JsonDocument.Parse(file.Text);
            foreach (var member in document.RootElement.EnumerateObject())
                table[member.Name] = member.Value.ToString();
        }
        return table;
    }
}
