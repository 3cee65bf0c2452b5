namespace Backlot.Playtest;

/// <summary>Finds the tool's checks and tours, so that adding one is adding a file.</summary>
internal static class Catalogue
{
    public static List<T> Of<T>() =>
    [
        .. typeof(Catalogue).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
