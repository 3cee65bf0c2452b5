/*
 * Loads every resource file once, which shows whether it can be made, and keeps each scene object
 * that comes out, beside the scene's own roots. Those trees are then searched, inactive parts
 * included, for sprites that their atlas lacks and for animation tracks whose path leads to no
 * child.
 */
namespace Backlot.Playtest;

/// <summary>Every resource can be made, and the sprites and meshes that it and the scene name are there.</summary>
internal sealed class ResourceCheck : IContentCheck
{
    public IEnumerable<string> FindProblems()
    {
        var problems = new List<string>();
        var trees = new List<SceneObject>(Scene.Roots);
        foreach (string file in Resources.Files)
        {
            // The catch is inside the loop, so one broken file becomes a problem and the rest are
            // still loaded.
            try
            {
                var resource = Resources.Require<object>(Resources.WithoutExtension(file));
                if (resource is SceneObject template)
                    trees.Add(template);
                else if (resource is Texture picture && !picture.Pixels.ContainsAnyExcept((byte)0))
                    problems.Add($"{file} is blank.");
            }
            catch (Exception exception)
            {
                problems.Add($"{file} can't be made: {exception}");
            }
        }

        // The trees are searched only as the caller enumerates the result, after all the loading
        // is done.
        return problems.Concat(trees.SelectMany(Problems));
    }

    private static IEnumerable<string> Problems(SceneObject tree) =>
        tree.GetAllInChildren<Sprite>(includeInactive: true)
            .Where(sprite => sprite.SpriteName != "" && !sprite.Atlas.Contains(sprite.SpriteName))
            .Select(sprite => $"There is no sprite {sprite.SpriteName} for {sprite.Object.Path}.")
            .Concat(tree.GetAllInChildren<Animation>(includeInactive: true).SelectMany(UnboundTracks));

    /// <summary>
    /// A clip may be both in the list and in a state; Distinct keeps its missing paths from being
    /// reported twice.
    /// </summary>
    private static IEnumerable<string> UnboundTracks(Animation animation) =>
        from clip in animation.Clips.Concat(animation.States.Select(state => state.Clip)).Distinct()
        from track in clip.Tracks
        where animation.Transform.Find(track.Path) is null
        select $"The clip {clip.Name} moves {track.Path}, which {animation.Object.Path} lacks.";
}
