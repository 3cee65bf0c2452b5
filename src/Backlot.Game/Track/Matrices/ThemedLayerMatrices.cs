/*
 * Loads, shares and unloads layer matrices, held per kind and per theme with a list of the
 * contexts that refer to them. Initialise must come first, as it sets the paths and the level that
 * loading uses. Loading resolves each context to a theme, adds a reference and builds a matrix for
 * the first reference only; unloading takes references away and destroys the matrices left with
 * none. Lookups walk a context's themes from last to first. Pool requirements are built in a
 * separate step, after the matrices have loaded.
 */
namespace Backlot.Game;

/// <summary>The layer matrices of every theme in use. Contexts that resolve a kind to the same theme share its matrix.</summary>
public sealed class ThemedLayerMatrices : Component, ValidationUtility.IValidatable
{
    /// <summary>
    /// The values index both entriesByTheme and trackLayerMatrixPaths, so their order must match
    /// the arguments that Initialise stores, and a new kind needs a dictionary and a path of its
    /// own.
    /// </summary>
    public enum MatrixLayer { Laneitems, Boost, BaseMeshes, Decorations }

    /// <summary>One kind's matrix in one theme, and the loaded contexts that use it.</summary>
    public sealed class Entry
    {
        /// <summary>Which of the four kinds of layer the matrix is for.</summary>
        public required MatrixLayer matrixLayer;

        /// <summary>The theme whose matrix this is.</summary>
        public required string theme;

        /// <summary>None until its build has finished.</summary>
        public TrackLayerMatrix? matrix;

        /// <summary>
        /// The theme contexts that use this matrix, one entry each time; it is unloaded when none is left.
        /// </summary>
        public List<Context> themeContextReferences = [];

        /// <summary>
        /// Does nothing while the matrix is still loading.
        /// </summary>
        public void ValidateForActiveThemeContexts() =>
            themeContextReferences.ForEach(context => matrix?.ValidateForTheme(context));
    }

    /// <summary>Kinds of layer that have a matrix.</summary>
    public const int kMatrixLayerNum = 4;

    private static readonly MatrixLayer[] s_Kinds = Enum.GetValues<MatrixLayer>();

    private readonly OrderedDictionary<string, Entry>[] entriesByTheme = [[], [], [], []];
    private DecorationLevel decorationlevel;
    private string[] trackLayerMatrixPaths = [];

    /// <summary>
    /// The last theme in the context that has an entry wins: with themes A and B, B's entry hides
    /// A's. The search stops at that entry even if its matrix is not built yet, and then returns
    /// null.
    /// </summary>
    public static TrackLayerMatrix? GetLayerMatrix(Context context, OrderedDictionary<string, Entry> entries)
    {
        for (int i = context.count - 1; i >= 0; i--)
        {
            if (entries.TryGetValue(context[i], out var entry))
                return entry.matrix;
        }

        return null;
    }

    public static string? FindThemeForAssetPath(Context context, string path) =>
        context.themeOrder.LastOrDefault(theme => ResMan.Instance.HasFile(theme, path));

    public void Initialise(DecorationLevel level, string laneItemPath, string boostLayerPath, string baseMeshPath,
        string decorationPath) =>
        (decorationlevel, trackLayerMatrixPaths) = (level, [laneItemPath, boostLayerPath, baseMeshPath, decorationPath]);

    public TrackLayerMatrix? GetMatrixWithContext(Context context, MatrixLayer kind) =>
        GetLayerMatrix(context, entriesByTheme[(int)kind]);

    /// <summary>
    /// Kinds without a finished matrix are dropped, so a position in the list does not tell the
    /// kind.
    /// </summary>
    public List<TrackLayerMatrix> GetAllMatricesWithContext(Context context) =>
        [.. s_Kinds.Select(kind => GetMatrixWithContext(context, kind)).OfType<TrackLayerMatrix>()];

    /// <summary>
    /// One finished kind is enough for true; the others may still be absent.
    /// </summary>
    public bool AreMatricesLoadedForContext(Context context) =>
        Array.Exists(s_Kinds, kind => GetMatrixWithContext(context, kind) is not null);

    /// <summary>
    /// An entry exists from its first reference on, so its matrix can still be null.
    /// </summary>
    public bool TryGetLayerMatrixEntry(string theme, MatrixLayer kind, [NotNullWhen(true)] out Entry? entry) =>
        entriesByTheme[(int)kind].TryGetValue(theme, out entry);

    public List<Entry> GetAllEntries() => [.. entriesByTheme.SelectMany(entries => entries.Values)];

    public List<TrackLayerMatrix> GetAllLayerMatrices() =>
        [.. GetAllEntries().Select(entry => entry.matrix).OfType<TrackLayerMatrix>()];

    public void RunValidation() => GetAllEntries().ForEach(entry => entry.ValidateForActiveThemeContexts());

    /// <summary>
    /// References are added during the call itself, before the returned work is run, so a context
    /// is counted even while its matrix is loading.
    /// </summary>
    public IEnumerator LoadLayerMatricesForThemes(List<Context> contexts, Dictionary<string, TrackNodePool> trackPools,
        YieldTimer timer, Action<float>? onProgress)
    {
        List<IEnumerator> jobs = [];
        foreach (var kind in s_Kinds)
        {
            foreach (var context in contexts)
            {
                // A count of 1 marks a new entry. If two contexts resolve to the same theme, the
                // first starts the job and the second, at count 2, only shares its result. A
                // context without a theme gives null and is skipped.
                if (AddReference(kind, context) is { themeContextReferences.Count: 1 } newEntry)
                    jobs.Add(LoadMatrix(newEntry, context));
            }
        }

        return timer.Slice(timer.SideBySide(jobs, onProgress));

        IEnumerator LoadMatrix(Entry entry, Context context)
        {
            string path = trackLayerMatrixPaths[(int)entry.matrixLayer];
            var request = ResMan.Instance.LoadObjectWithThemeAsync(entry.theme, path, typeof(TrackLayerMatrixData));
            yield return timer.WaitFor(request);
            var document = request.Asset as TrackLayerMatrixData ??
                throw new ValidationException($"{path} is not a layer matrix", Object);
            document.RunValidation();

            var matrix = new TrackLayerMatrix()
                .OnNewObject(ResMan.PrettyAssetName(path), Transform.FindOrCreateChildTransform(entry.theme));
            yield return matrix.SetData(context, contexts, document, trackPools, decorationlevel, timer);
            // Set last, so that lookups do not hand out a matrix whose data is still being filled
            // in.
            entry.matrix = matrix;
        }
    }

    /// <summary>
    /// Takes away one reference per listed context, so calls must balance the loads: a context
    /// loaded twice keeps its matrix after one unload.
    /// </summary>
    public IEnumerator UnloadLayerMatricesForThemes(List<Context> contexts, YieldTimer timer)
    {
        return timer.Slice(Work());

        IEnumerator Work()
        {
            var entries = GetAllEntries();
            entries.ForEach(entry => contexts.ForEach(context => RemoveLast(entry.themeContextReferences, context)));
            var unused = entries.FindAll(entry => entry.themeContextReferences.Count == 0);
            // Entries leave the dictionaries before the first matrix is destroyed. Destruction is
            // spread over frames, and lookups in between must not find a matrix that is about to
            // go.
            unused.ForEach(entry => entriesByTheme[(int)entry.matrixLayer].Remove(entry.theme));
            foreach (var entry in unused)
            {
                entry.matrix?.Object.Destroy();
                yield return timer.NextFrame();
            }
        }
    }

    public IEnumerator BuildPoolRequirements(float viewDistance, float objectDistance, float step, YieldTimer timer,
        Action<float>? onProgress)
    {
        // Chosen at the time of the call, so matrices that are still loading are not included.
        // Those already built are passed over, which lets this run again after further themes
        // load.
        var matrices = GetAllLayerMatrices().FindAll(matrix => !matrix.AreAssetRequirementsBuilt);
        // Select is lazy: a matrix's build is requested only when the enumeration reaches it.
        return timer.Slice(matrices.Select((matrix, index) =>
            matrix.BuildPoolRequirements(decorationlevel, viewDistance, objectDistance, step, timer,
                onProgress.Share(index, matrices.Count))).GetEnumerator());
    }

    // Contexts are equal by their text, so the latest reference of an equal one goes first.
    private static void RemoveLast(List<Context> references, Context context)
    {
        // An entry that does not hold the context gives -1 and stays as it is, so unloading can
        // offer every context to every entry.
        int at = references.FindLastIndex(context.Equals);
        if (at >= 0)
            references.RemoveAt(at);
    }

    /// <summary>
    /// Finds or creates the entry for the theme that supplies this kind's file, then records the
    /// context on it. If no theme has the file, the error is logged and no reference is kept.
    /// </summary>
    private Entry? AddReference(MatrixLayer kind, Context context)
    {
        string path = trackLayerMatrixPaths[(int)kind];
        if (FindThemeForAssetPath(context, path) is not { } theme)
        {
            DebugUtil.LogError($"TrackBuilder could not load TrackLayerMatrixData at path: {path} with ThemeContext: {context}\n",
                Object);
            return null;
        }
        if (!TryGetLayerMatrixEntry(theme, kind, out var entry))
            entriesByTheme[(int)kind][theme] = entry = new Entry { matrixLayer = kind, theme = theme };
        entry.themeContextReferences.Add(context);
        return entry;
    }
}
