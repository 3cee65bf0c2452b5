/*
 * Registers what the characters load by name and builds the scene object that holds their manager.
 * Build works in a fixed order: the segment materials, the inactive layout of atlas tiles that
 * uses them, the shirt's quad and render texture, then the manager that refers to these, and last
 * the two benches that place the same objects and cameras in the scene. The descriptions of the
 * athletes share that one layout, while each gets a body and an animation manager of its own.
 */
using static Backlot.Game.CharacterManager;
using static Backlot.Game.GameController;

namespace Backlot.Authoring;

/// <summary>The character manager, with the two benches at which it puts the hero's texture and his shirt together.</summary>
internal static class CharacterObjects
{
    private const int kMaxTokens = 100;

    public static void Register()
    {
        OutfitBundles.Register();
        WardrobePictures.Register();
        // Each preview is handed over as a function, so registering builds no mannequin here. The
        // athlete's name is part of the path, so names must differ.
        foreach (var athlete in Wardrobe.Athletes)
            Resources.Register($"Characters/{athlete.Name}/Mannequin.template", () => Preview(athlete));
        Resources.Register("Characters/Referee/Mannequin.template", Referee.Figure);
    }

    /// <param name="run">Also the managers of a run's outfit powers and the daily word, which the shirt tool does without.</param>
    public static SceneObject Build(Cutscenes cutscenes, bool run = true)
    {
        // Tile picks from this array by the segment's number, so it needs a material for every
        // value, in order and without gaps, even for the first segment, which gets no tile.
        Material[] materials = [.. Enum.GetValues<eAvatarSegments>().Select(SegmentMaterial)];
        var layout = new SceneObject("Layout",
            [.. Enum.GetValues<eAvatarSegments>().Skip(1).Select(segment => Tile(segment, materials))]);
        layout.SetActive(false);

        var shirtSize = Atlas.Tile(eAvatarSegments.Torso).Size;
        var shirt = new TShirtPostProcess
        {
            // One flat quad is drawn into it.
            resultTexture = new RenderTexture(shirtSize.Width, shirtSize.Height) { Depth = false },
        };
        // One unit high to fill the bench camera's view, and as wide as the torso tile's
        // proportions: a tile twice as wide as high gives a 2 by 1 quad, so the print isn't
        // distorted.
        var shirtQuad = new Model().Quad((float)shirtSize.Width / shirtSize.Height, 1, Colour.White).ToRenderer();
        var manager = new CharacterManager_Corvel
        {
            m_DefaultCharacter = Wardrobe.Athletes[0].Name,
            m_CharacterList = [.. Wardrobe.Athletes.Select(athlete => Describe(athlete, layout, cutscenes))],
            m_MeshBone = Skeleton.kMesh,
            m_FaceBone = Skeleton.kFace,
            m_HeadBone = Joint.Head.Path(),
            m_RootBone = Joint.Figure.Path(),
            m_HipBone = Joint.Hips.Path(),
            m_LeftFootBone = Joint.FootL.Path(),
            m_RightFootBone = Joint.FootR.Path(),
            m_SegmentMaterial = materials,
            m_AvatarMaterial = new Material { Name = "Avatar" },
            m_AvatarCamera = BenchCamera(),
            m_TShirtPostProcessor = shirt,
            m_TShirtCamera = BenchCamera(),
            m_TShirtRender = shirtQuad,
        };
        // The cameras, layout, shirt and quad placed here are the very instances that the
        // manager's fields hold; a fresh copy would leave the manager working on objects outside
        // the scene.
        return new SceneObject("Characters", manager, run ? new OutfitPowerManager() : null,
            run ? new LetterPickupManager { m_WordCompleteSound = Sounds.Reward } : null,
            Bench("Avatar", manager.m_AvatarCamera, layout, 0),
            Bench("Shirt", manager.m_TShirtCamera, new SceneObject("Cloth", shirt, shirtQuad), 10));
    }

    /// <summary>
    /// The hat's tile is found by name, which works because Tile names each object after its
    /// segment.
    /// </summary>
    private static CharacterData Describe(Athlete athlete, SceneObject layout, Cutscenes cutscenes) => new()
    {
        m_Name = athlete.Name,
        m_AssetName = athlete.Name,
        m_CharacterBase = Body(athlete),
        m_AnimationManager =
            new SceneObject("Animations", new AnimationManager { m_AnimationList = [.. HeroAnimations.Items()] }),
        m_OutfitCategories =
        [
            .. athlete.Defaults.Select(garment => new CharacterData.OutfitCategory
            {
                m_Category = garment.Category,
                m_Default = garment.Name,
                m_Segments = [.. OutfitBundles.Parts(athlete, garment).Select(part => part.Segment.ToString())],
            }),
        ],
        m_EyeTextureNames = OutfitBundles.EyeFrames,
        m_MouthTextureNames = OutfitBundles.MouthFrames,
        m_UpdatedFace = eFaceRenderType.Texture,
        m_EyesBlinkMin = 0.09f,
        m_EyesBlinkMax = 0.14f,
        m_EyesOpenMin = 2,
        m_EyesOpenMax = 5,
        m_UVRefrence = layout,
        m_HatRender = layout.Find(nameof(eAvatarSegments.Headgear)),
        m_MaxTokens = kMaxTokens,
        m_CharacterWindowPosition = cutscenes.ShowcasePosition,
    };

    private static SceneObject Body(Athlete athlete)
    {
        // The animation is left empty because the clips travel separately, in m_AnimationManager.
        var body = Skeleton.Build(athlete.Name, new Animation());
        body.SetLayerRecursively((int)GameLayers.Tumo);
        // The names come in the order of Joint, which is also the order of the bind matrices in
        // Skeleton.ToSkin, so clothes and bones agree on each index.
        return body.With(new OutfitItem
        {
            bones = Enum.GetNames<Joint>(),
            p_BallBone = body.Transform.Find(Skeleton.kBall),
            p_BallBoneFlying = body.Transform.Find(Skeleton.kFlyingBall),
        });
    }

    /// <summary>For looking at a character and its clips outside the game.</summary>
    private static SceneObject Preview(Athlete athlete)
    {
        var body = Mannequin.Of(athlete, Eyes.Open, Mouth.Smile, HeroAnimations.Clips);
        // The skeleton's ball is only an empty node, so the preview has to give it a mesh.
        body.Find(Skeleton.kBall)?.With(Football.Shape().ToRenderer());
        return body;
    }

    private static bool LiesOnFace(eAvatarSegments segment) => segment is eAvatarSegments.Eyes or eAvatarSegments.Mouth;

    private static Material SegmentMaterial(eAvatarSegments segment) => new()
    {
        Name = $"Avatar_{segment}",
        Shader = Atlas.kShader,
        Blend = LiesOnFace(segment) ? Blend.Alpha : Blend.Opaque,
        Bends = false,
    };

    private static SceneObject Tile(eAvatarSegments segment, Material[] materials)
    {
        var area = Atlas.Area(segment);
        // Atlas areas are measured from a corner and the camera looks at the middle, hence the
        // half taken off: a centre of (0.25, 0.75) lands at (-0.25, 0.25). Eyes and mouth stand
        // 0.1 nearer the camera, so that they blend over the face.
        return new Model().Quad(area.Width, area.Height, Colour.White)
            .At(area.Centre.X - 0.5f, area.Centre.Y - 0.5f, LiesOnFace(segment) ? -0.1f : 0)
            .ToObject(segment.ToString(), materials[(int)segment]);
    }

    /// <summary>
    /// The size is half the view's height, so the view runs from -0.5 to 0.5, matching the tiles
    /// and the shirt's quad.
    /// </summary>
    private static Camera BenchCamera() => new()
    {
        CullingMask = (int)GameLayersFlags.Avatar,
        Orthographic = true,
        OrthographicSize = 0.5f,
        Far = 2,
        Background = Palette.Grey,
        Enabled = false,
    };

    private static SceneObject Bench(string name, Camera camera, SceneObject work, float x)
    {
        work.SetLayerRecursively((int)GameLayers.Avatar);
        // Both cameras see the same layer, so only the ten units between the benches keep one's
        // work out of the other's view. The camera stands one unit back, well inside its far limit
        // of 2.
        return new SceneObject(name, new SceneObject("Camera", camera) { At = Vector3.Back }, work) { At = (x, -100, 0) };
    }
}
