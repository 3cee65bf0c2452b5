/*
 * Makes the wardrobe thumbnails by photographing 3D models. Register names a file for each garment
 * in each folder, and hands over a function so that nothing is modelled yet. When a picture is
 * taken, Picture chooses the model and the angle by the garment's type, and Bust, Laundry and Take
 * all lead to one Snapshot call with a texture from Atlas.Compose. The order of Wardrobe's arrays
 * matters here, since index 0 supplies the default look and the bare head.
 */
namespace Backlot.Authoring;

/// <summary>The picture of each character and garment, made from its model when a screen first asks for it.</summary>
internal static class WardrobePictures
{
    /// <summary>The folder in which rewards look, whoever is being played.</summary>
    private const string kAnyone = "GenericMale";

    private const float kArmSpread = 32;

    public static void Register()
    {
        foreach (var athlete in Wardrobe.Athletes)
        {
            Register($"Characters/Heads/{athlete.Name}.png", () => Bust(athlete, athlete.Looks[0], Wardrobe.Hats[0]));
            Register(athlete.Name, athlete);
        }

        Register(kAnyone, Wardrobe.Athletes[0]);
    }

    private static void Register(string folder, Athlete athlete)
    {
        // The Picture suffix keeps paths apart: a kit and a pair of boots are both named
        // TavCharacter_AwayKit, and only "_Feet" on the boots separates their files.
        foreach (var garment in Wardrobe.All)
            Register($"Characters/{folder}/Thumbnails/{garment.Name}{garment.Picture}.png", () => Picture(athlete, garment));
    }

    // A screen asks for dozens at once, and shows only a few at first.
    private static void Register(string file, Func<Texture> take) => Resources.Register(file, () =>
    {
        var picture = Texture.Later(Snapshot.kSize, Snapshot.kSize, take);
        picture.Mipmaps = true;
        return picture;
    });

    /// <summary>
    /// The last arm casts to Hat, so a new kind of garment needs an arm of its own, or taking its
    /// picture throws InvalidCastException.
    /// </summary>
    private static Texture Picture(Athlete athlete, Garment garment) => garment switch
    {
        TeamKit kit => Take(Laundry(kit), athlete, athlete.Looks[0], kit, 14, 6),
        Boots boots =>
            Take(new Model().Add(FootwearModels.Boot(boots)).Repeat(2, (-0.15f, 0.03f, 0.02f)).ToMesh(), athlete, 58, 18),
        ShinPads pads => Take(new Model().Add(KitModels.Sock(Wardrobe.Kits[0])).Add(FootwearModels.Pad(pads)).All()
            .Repeat(2, (-0.135f, 0, 0)).ToMesh(), athlete, 16, 8),
        Hairdo head => Bust(athlete, athlete.Looks[head.Look], Wardrobe.Hats[0]),
        _ => Bust(athlete, athlete.Looks[0], (Hat)garment),
    };

    private static Texture Bust(Athlete athlete, Look look, Hat hat) =>
        Take(new Model().Add(HeadModels.Head(look)).Add(HeadModels.Hat(hat)).ToMesh(), athlete, look, athlete.Kit, 16, 7);

    /// <summary>The shirt and shorts with nobody in them, sleeves held out.</summary>
    private static Mesh Laundry(TeamKit kit)
    {
        var mesh = new Model().Add(KitModels.Trunk()).Add(KitModels.Sleeves(kit)).Add(KitModels.Shorts(kit)).ToMesh();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            if ((Joint)mesh.BoneIndices[i] is not (Joint.ArmR or Joint.ArmL))
                continue;
            var shoulder = ((Joint)mesh.BoneIndices[i]).Place();
            // The sign turns the two sleeves opposite ways, both outwards: a point 1 below a
            // shoulder at positive X ends about 0.53 out and 0.85 down from it.
            var turn = Quaternion.Euler(0, 0, Math.Sign(shoulder.X) * kArmSpread);
            (mesh.Vertices[i], mesh.Normals[i]) = (shoulder + turn * (mesh.Vertices[i] - shoulder), turn * mesh.Normals[i]);
        }

        return mesh;
    }

    private static Texture Take(Mesh mesh, Athlete athlete, float round, float above) =>
        Take(mesh, athlete, athlete.Looks[0], athlete.Kit, round, above);

    /// <summary>
    /// The angles change places on the way to Euler: boots, with round 58 and above 18, are turned
    /// by (18, 238, 0).
    /// </summary>
    private static Texture Take(Mesh mesh, Athlete athlete, Look look, TeamKit kit, float round, float above) =>
        Snapshot.Of(mesh, Atlas.Compose(athlete, look, kit, Eyes.Open, Mouth.Grin), Quaternion.Euler(above, 180 + round, 0));
}
