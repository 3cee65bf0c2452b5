using System.Text.RegularExpressions;

namespace Backlot.Game.Tests;

/// <summary>
/// A wallet and a panel are each named in one place: the code reads and pays a currency under its typed key, and shows a
/// panel under its constant, so that a misspelt name can't build and a renamed one changes everywhere at once.
/// </summary>
public class SettingKeyTests
{
    [Theory]
    [InlineData(@"""Currency_[A-Za-z]+""|\$""Currency_")]
    [InlineData(@"DisplayPanel\(""")]
    public void The_code_names_no_wallet_and_no_panel_by_a_bare_string(string pattern)
    {
        var found = Directory.EnumerateFiles(Path.Combine(Root(), "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => File.ReadLines(file).Select((line, i) => (file, line, i)))
            .Where(place => Regex.IsMatch(place.line, pattern))
            .Select(place => $"{Path.GetFileName(place.file)}:{place.i + 1}: {place.line.Trim()}").ToList();
        Assert.True(found.Count == 0, string.Join('\n', found));
    }

    private static string Root()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Backlot.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("the repository's root");
    }
}
