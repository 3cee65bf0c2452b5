using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Backlot.Playtest;

/// <summary>
/// Every panel name that the code knows is registered by the content, and every registered panel is one that the game's
/// code names, so that something can show it.
/// </summary>
internal sealed class PanelCheck : IContentCheck
{
    public IEnumerable<string> FindProblems()
    {
        var panels = UI.Instance.GetAllPanels();
        var registered = panels.Select(panel => panel.Object.Name).ToHashSet(StringComparer.Ordinal);
        // A tab page inside a screen's panel is shown by that screen.
        var nested = panels.Where(panel => panel.Object.Transform.Parent?.Object.GetInParents<Panel>(includeInactive: true) is not null)
            .Select(panel => panel.Object.Name).ToHashSet(StringComparer.Ordinal);
        var known = typeof(Panels).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.Name != nameof(Panels.kWindowFrame))
            .Select(field => (string)field.GetRawConstantValue()!).ToHashSet(StringComparer.Ordinal);
        var screens = UI.Instance.Root.GetAllInChildren<UIScreenBase>(includeInactive: true)
            .Select(screen => screen.ScreenName).Where(name => name != "");

        foreach (string name in known.Concat(screens).Distinct().Where(name => !registered.Contains(name)).Order())
            yield return $"No content registers the panel {name}.";

        // A constant is inlined where it is used, so the game's own strings say which names its code uses.
        var named = StringsOf(typeof(UI).Assembly);
        foreach (string name in registered.Where(name => !name.StartsWith(Panels.kWindowFrame, StringComparison.Ordinal))
                     .Where(name => !known.Contains(name) || !named.Contains(name) && !nested.Contains(name)).Order())
            yield return known.Contains(name) ? $"Nothing shows the panel {name}." : $"The panel {name} is no name in Panels.";
    }

    private static HashSet<string> StringsOf(Assembly assembly)
    {
        using var file = File.OpenRead(assembly.Location);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        HashSet<string> strings = new(StringComparer.Ordinal);
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            strings.Add(metadata.GetUserString(handle));
        return strings;
    }
}
