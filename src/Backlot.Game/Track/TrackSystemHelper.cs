namespace Backlot.Game;

/// <summary>The track's constants, and its rules for resource paths: mirror twins, numbered variations and collisions.</summary>
public static partial class TrackSystemHelper
{
    /// <summary>Width of one lane of an ordinary piece, in metres.</summary>
    public const float kTypicalLaneWidth = 3;

    /// <summary>Most lanes that a piece of track may have.</summary>
    public const int kMaxLanes = 5;

    /// <summary>Width of an ordinary piece's whole road, in metres.</summary>
    public const float kTypicalTrackWidth = 15;

    /// <summary>Most numbered variations of one model that a path may have.</summary>
    public const int kMaxModelVariations = 10;

    /// <summary>Ending of the path of every template.</summary>
    public const string kTemplateExtension = ".template";

    /// <summary>Ending of a model's name, before the template ending.</summary>
    public const string kModelTemplateExtensionShort = ".model";

    /// <summary>Ending of the path of a model's template.</summary>
    public const string kModelTemplateExtension = kModelTemplateExtensionShort + kTemplateExtension;

    /// <summary>Ending of the path of a model's collision template.</summary>
    public const string kCollisionTemplateExtension = ".collision" + kTemplateExtension;

    /// <summary>Folder of the obstacles' templates, which the breakables', the clouds' and the ball switches' models come from.</summary>
    public const string kObstacleTemplateFolder = "Things/";

    /// <summary>Pairs of words that swap in a mirrored path, longest first.</summary>
    public static readonly string[] kMirrorMap = ["Left", "Right", "left", "right", "LEFT", "RIGHT", "L", "R"];

    private static bool _hideTrackGizmos;

    /// <summary>Keeps track objects' guides from drawing; the game is always playing, so the switch alone decides.</summary>
    public static bool hideTrackGizmos
    {
        get => _hideTrackGizmos;
        set => _hideTrackGizmos = value;
    }

    public static bool TryMirrorAssetPath([NotNullWhen(true)] string? path, [NotNullIfNotNull(nameof(path))] out string? mirrored)
    {
        mirrored = path;
        if (string.IsNullOrEmpty(path))
            return false;
        SplitFileDirectory(path, out string directory, out string file);
        mirrored = directory + Word().Replace(file, word =>
            Array.IndexOf(kMirrorMap, word.Value) is >= 0 and var index ? kMirrorMap[index ^ 1] : word.Value);
        return true;
    }

    public static void SplitFileDirectory(string pPath, out string pDirectory, out string pFile)
    {
        int start = pPath.LastIndexOf('/') + 1;
        (pDirectory, pFile) = (pPath[..start], pPath[start..]);
    }

    public static bool IsMirrorMapOrdered() =>
        Enumerable.Range(1, kMirrorMap.Length / 2 - 1)
            .All(pair => kMirrorMap[2 * pair - 2].Length >= kMirrorMap[2 * pair].Length);

    /// <summary>Where the digit of the last ".N." stands; -1 when the path has none.</summary>
    public static int GetAssetPathVariationPos(string? pModelPath)
    {
        for (int i = (pModelPath?.Length ?? 0) - 3; pModelPath is not null && i >= 1; i--)
        {
            if (pModelPath[i] == '.' && char.IsAsciiDigit(pModelPath[i + 1]) && pModelPath[i + 2] == '.')
                return i + 1;
        }

        return -1;
    }

    public static int GetAssetPathVariation(string? pModelPath) =>
        pModelPath is not null && GetAssetPathVariationPos(pModelPath) is >= 0 and var digit ? pModelPath[digit] - '0' : -1;

    public static bool SetAssetPathVariation(string pSrcResManPath, int pVariation, out string pDestResManPath)
    {
        string path = pSrcResManPath;
        int digit = GetAssetPathVariationPos(path), dot = path.IndexOf('.', path.LastIndexOf('/') + 1);
        pDestResManPath = digit >= 0 ? $"{path[..digit]}{pVariation}{path[(digit + 1)..]}"
            : dot >= 0 ? path.Insert(dot, $".{pVariation}")
            : path;
        return digit >= 0 || dot >= 0;
    }

    public static bool RemoveAssetPathVariation(string pVariationModelPath, out string pBaseModelPath)
    {
        int digit = GetAssetPathVariationPos(pVariationModelPath);
        pBaseModelPath = digit >= 0 ? pVariationModelPath.Remove(digit - 1, 2) : pVariationModelPath;
        return digit >= 0;
    }

    public static int GetModelPathVariation(string? pResManPath) =>
        pResManPath?.Length >= kTemplateExtension.Length && pResManPath[..^kTemplateExtension.Length] is var name &&
            EndsInVariation(name)
            ? name[^1] - '0'
            : -1;

    [return: NotNullIfNotNull(nameof(modelName))]
    public static string? ConvertModelToCollisionName(string? modelName) =>
        modelName is null ? null : Stem(modelName, kModelTemplateExtensionShort);

    [return: NotNullIfNotNull(nameof(modelPath))]
    public static string? ConvertModelToCollisionPath(string? modelPath) =>
        modelPath is null ? null : Stem(modelPath, kModelTemplateExtension) + kCollisionTemplateExtension;

    public static SceneObject TryGetTemplate(SceneObject pSceneObj) => pSceneObj;

    public static string? TryGetTemplatePath(SceneObject? template) => template?.Name;

    private static string Stem(string name, string suffix)
    {
        if (name.EndsWith(suffix, StringComparison.Ordinal))
            name = name[..^suffix.Length];
        return EndsInVariation(name) ? name[..^2] : name;
    }

    private static bool EndsInVariation(string name) => name is [.., '.', >= '0' and <= '9'];

    [System.Text.RegularExpressions.GeneratedRegex(@"\p{L}+")]
    private static partial System.Text.RegularExpressions.Regex Word();
}
