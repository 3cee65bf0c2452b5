namespace Backlot.Authoring;

/// <summary>A body in a fixed outfit with a still face: one mesh and one texture, and no character manager.</summary>
internal static class Mannequin
{
    /// <param name="props">What he carries, bound to his bones.</param>
    /// <param name="pixels">Of the side of his texture.</param>
    public static SceneObject Of(Athlete athlete, Eyes eyes, Mouth mouth, IEnumerable<AnimationClip> clips, Model? props = null,
        int pixels = Atlas.kPixels)
    {
        var body = Skeleton.Build(athlete.Name, new Animation { Clips = [.. clips] });
        var figure = new Model();
        if (props is not null)
            figure.Add(props);
        foreach (var part in athlete.Defaults.SelectMany(garment => OutfitBundles.Parts(athlete, garment)))
            figure.Add(part.Model());
        var texture = Texture.Packed(pixels, pixels, () => Atlas.Compose(athlete, athlete.Looks[0], athlete.Kit, eyes, mouth, pixels));
        texture.Mipmaps = true;
        return body.With(new SkinnedMeshRenderer
        {
            Mesh = figure.ToSkin(athlete.Name),
            Material = new Material { Name = athlete.Name, Texture = texture },
            RootBone = body.Transform.Find(Joint.Figure.Path()),
            Bones = Skeleton.BonesOf(body),
        });
    }
}
