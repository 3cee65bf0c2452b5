/*
 * Runs validation checks in bulk and reports the outcome in the log instead of throwing. Both
 * public methods pick the scene objects that hold at least one check, pass each to Validate, add
 * up the failures it returns, and hand the total to Summarise with the time taken since they
 * began.
 */
namespace Backlot.Game;

public static partial class TrackSystemHelper
{
    /// <summary>Runs every check on and below the objects, and logs what fails.</summary>
    public static void ValidateObjects(IEnumerable<object> pObjects, bool pInstantiateFirst, bool pQuiet)
    {
        float start = Time.RealSinceStart;
        var objects = pObjects.OfType<SceneObject>().Where(HasChecks).ToList();
        int failures = objects.Sum(root => Validate(root, pInstantiateFirst));
        // Quiet drops only the summary of a clean run; failures are logged either way.
        if (!pQuiet || failures > 0)
            Summarise(failures, "Complete", start, $"{objects.Count} ");
    }

    /// <summary>Runs every check on the templates of one theme (none: of all) whose paths begin with a prefix.</summary>
    public static void ValidateResManResources(string? pPathPrefix, string? pTheme)
    {
        float start = Time.RealSinceStart;
        // ToList loads all matching templates before the first check runs. A theme without a file
        // list adds nothing, and resources that are not scene objects are skipped.
        var templates = (
            from theme in ResMan.Instance.GetListOfLoadedThemes()
            where pTheme is null || theme == pTheme
            from path in ResMan.Instance.TryGetLoadedThemeFiles(theme, out string[]? paths) ? paths : []
            where path.Contains('.') && path.StartsWith(pPathPrefix ?? "", StringComparison.Ordinal)
            let root = ResMan.Instance.LoadObjectWithTheme<object>(theme, path) as SceneObject
            where root is not null && HasChecks(root)
            select (theme, root)).ToList();

        // Checks run on a dormant clone, so whatever they change does not touch the loaded
        // template.
        int failures = templates.Sum(template => Validate(template.root, onCopy: true));
        var themes = templates.Select(template => template.theme + ", ").Distinct().ToList();
        string outcome = failures > 0 ? "Failed" : "Succeeded",
            scope = string.Concat(themes) + (pPathPrefix is null ? "" : $" Root: {pPathPrefix}");
        // Twelve templates from themes A and B read "12 Themes Checked: (2) A, B, ".
        Summarise(failures, outcome, start, $"{templates.Count} Themes Checked: ({themes.Count}) {scope}");
    }

    private static bool HasChecks(SceneObject root) =>
        root.GetInChildren<ValidationUtility.IValidatable>(includeInactive: true) is not null;

    private static int Validate(SceneObject root, bool onCopy)
    {
        int failures = 0;
        foreach (var check in (onCopy ? root.CloneDormant() : root)
            .GetAllInChildren<ValidationUtility.IValidatable>(includeInactive: true))
        {
            // Catching per check lets the remaining ones run after a failure; each component adds
            // at most one, since its first exception ends it.
            try
            {
                check.RunValidation();
            }
            catch (Exception failure)
            {
                Log.Error($"[Validation] Failed: {failure.Message}");
                failures++;
            }
        }

        return failures;
    }

    private static void Summarise(int failures, string outcome, float start, string objects)
    {
        string seconds = (Time.RealSinceStart - start).ToString("F2", CultureInfo.InvariantCulture);
        // A single failure raises the summary to error level.
        Log.Write(failures > 0 ? LogLevel.Error : LogLevel.Log,
            $"[Validation] {outcome} in {seconds} seconds. Exceptions raised: {failures} Objects checked: {objects}");
    }
}
