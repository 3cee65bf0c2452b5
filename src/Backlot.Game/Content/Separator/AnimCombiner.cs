/*
 * Reattaches animation clips to a template, finding each by its index in the database and then by
 * its path among the loaded bundle assets. Objects that aren't scene objects, and templates the
 * database doesn't list, pass through untouched.
 */
namespace Backlot.Game;

/// <summary>Gives a template's animation components their clips back.</summary>
public sealed class AnimCombiner(AnimationDatabase database) : ICombiner
{
    public void OnProjectTemplateLoaded(
        string resourcePath, object loaded, IReadOnlyDictionary<string, object?> assets, out string? error)
    {
        error = null;
        if (loaded is not SceneObject root || !database.AnimTemplates.TryGetValue(resourcePath, out var template))
            return;

        // A local function can't capture an out parameter, so Find writes its fault here and the
        // value is copied to error at the end.
        string? fault = null;
        foreach (var (path, defaultClip, clips) in template.m_Components)
        {
            if (root.GetComponentOfChild<Animation>(path) is not { } animation)
            {
                fault = $"Expected transform {path} to have an animation component in template: {resourcePath}";
                continue;
            }

            // A default clip that wasn't loaded leaves the component's present clip in place.
            if (defaultClip != -1)
                animation.Clip = Find(defaultClip) ?? animation.Clip;
            // OfType drops the nulls that Find returns for clips that weren't loaded.
            foreach (var clip in clips.Select(Find).OfType<AnimationClip>())
                animation.AddClip(clip);
        }

        error = fault;

        AnimationClip? Find(int index)
        {
            string clipPath = database.m_AnimEntries[index].m_ReplacementClipPath;
            var clip = assets.GetValueOrDefault(clipPath) as AnimationClip;
            if (clip is null)
                fault = ICombiner.NotLoaded(clipPath, resourcePath);
            return clip;
        }
    }
}
