/*
 * Registers a bundle for each pairing of an athlete with a garment, and makes what is in it.
 * Register gives Bundles a callback for each pair, and the callback runs Contents. Contents goes
 * through the segments from Parts and yields a scene object and then its picture for each,
 * followed by the flag mask for a kit, or the face frames and skin colours for a hairdo.
 */
using static Backlot.Game.CharacterManager;

namespace Backlot.Authoring;

/// <summary>A bundle for each character and garment: a skinned model and a picture for each segment that it provides.</summary>
internal static class OutfitBundles
{
    /// <summary>
    /// Built by the same FrameName that names the pictures in Face, so these lists match what a
    /// hairdo's bundle holds.
    /// </summary>
    public static string[] EyeFrames => [.. Enum.GetValues<Eyes>().Select(FrameName)];
    public static string[] MouthFrames => [.. Enum.GetValues<Mouth>().Select(FrameName)];

    public static void Register()
    {
        // Both loop variables are new on each turn, so each callback keeps its own athlete and
        // garment.
        foreach (var athlete in Wardrobe.Athletes)
            foreach (var garment in Wardrobe.All)
                Bundles.Add($"{athlete.Name}/{garment.Category}/{garment.Name}", () => Contents(athlete, garment));
    }

    /// <summary>The shirt comes first, since the flag on it shows only once another segment has followed.</summary>
    public static (eAvatarSegments Segment, Func<Model> Model)[] Parts(Athlete athlete, Garment garment) => garment switch
    {
        TeamKit kit =>
        [
            (eAvatarSegments.Torso, KitModels.Trunk),
            (eAvatarSegments.Legs, () => KitModels.LegsIn(kit)),
            (eAvatarSegments.Hands, () => KitModels.Arms(kit)),
        ],
        Boots boots => [(eAvatarSegments.Feet, () => new Model().Pair(Joint.FootR, FootwearModels.Boot(boots)))],
        Hairdo head => [(eAvatarSegments.FaceSkin, () => HeadModels.Head(athlete.Looks[head.Look]))],
        Hat hat => [(eAvatarSegments.Headgear, () => HeadModels.Hat(hat))],
        ShinPads pads => [(eAvatarSegments.Accessory, () => new Model().Pair(Joint.ShinR, FootwearModels.Pad(pads)))],
        _ => [],
    };

    /// <summary>
    /// Puts the enum's name before the value's, as in EyesOpen or MouthGrin. Renaming either enum
    /// or a member therefore renames the pictures.
    /// </summary>
    private static string FrameName<T>(T frame) where T : Enum => $"{typeof(T).Name}{frame}";

    /// <summary>
    /// An iterator: models and pictures are made one by one as the caller asks for them, in the
    /// order of Parts.
    /// </summary>
    private static IEnumerable<object> Contents(Athlete athlete, Garment garment)
    {
        foreach (var (segment, model) in Parts(athlete, garment))
        {
            string name = segment.ToString();
            // No hat still counts as a headgear segment. It gets an object without a renderer, and
            // its model is never built.
            var skin = garment is Hat { Style: HatStyle.None }
                ? null : new SkinnedMeshRenderer { Mesh = model().ToSkin($"{name}Mesh") };
            yield return new SceneObject(name, skin) { Layer = (int)GameController.GameLayers.Tumo };
            // Only the shirt is painted at full size. Legs and hands of a kit fall through to the
            // white patch, 64 pixels wide at a scale of 0.5, while a missing hat gets 32.
            yield return (segment, garment) switch
            {
                (eAvatarSegments.Torso, TeamKit kit) =>
                    Atlas.Picture(name, segment, canvas => ShirtPaint.Shirt(canvas, kit, athlete.Number)),
                (_, Hairdo head) =>
                    Atlas.Picture(name, segment, canvas => FacePaint.Cheeks(canvas, athlete.Looks[head.Look]), 0.5f),

                // A picture this narrow tells the game that there is no hat.
                _ => Atlas.Picture(name, segment, Atlas.PaintPatch, skin is null ? 0.25f : 0.5f),
            };
        }

        // Half the size of the shirt's picture, but drawn in the same tile coordinates, so the
        // flag's places still line up.
        if (garment is TeamKit)
            yield return Atlas.Picture("MultiMask", eAvatarSegments.Torso, ShirtPaint.Mask, 0.5f);
        foreach (object asset in garment is Hairdo hairdo ? Face(athlete, athlete.Looks[hairdo.Look]) : [])
            yield return asset;
    }

    private static IEnumerable<object> Face(Athlete athlete, Look look) =>
    [
        .. Enum.GetValues<Eyes>().Select(eyes =>
            Atlas.Picture(FrameName(eyes), eAvatarSegments.Eyes, canvas => FacePaint.Paint(canvas, eyes, look, athlete.Lashes))),
        .. Enum.GetValues<Mouth>().Select(mouth =>
            Atlas.Picture(FrameName(mouth), eAvatarSegments.Mouth, canvas => FacePaint.Paint(canvas, mouth))),
        new TextAsset($"{Hex(look.Skin)}\n{Hex(look.Skin * new Colour(0.88f, 0.8f, 0.8f))}") { Name = "Skin" },
    ];

    /// <summary>
    /// Two digits for each channel, with leading zeros, so a colour is six characters long. Alpha
    /// is left out.
    /// </summary>
    private static string Hex(Colour colour) =>
        $"{Colour.ToByte(colour.R):X2}{Colour.ToByte(colour.G):X2}{Colour.ToByte(colour.B):X2}";
}
