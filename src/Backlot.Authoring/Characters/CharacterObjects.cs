namespace Backlot.Authoring;

/// <summary>The character manager, with a plain unjointed figure for the hero.</summary>
internal static class CharacterObjects
{
    public static SceneObject Build(Cutscenes cutscenes)
    {
        var avatarCamera = new Camera { CullingMask = (int)GameController.GameLayersFlags.Avatar, Enabled = false };
        var shirtCamera = new Camera { CullingMask = 0, Enabled = false };
        var shirt = new TShirtPostProcess { resultTexture = new RenderTexture(64, 64) };
        var shirtQuad = new MeshRenderer();
        var manager = new CharacterManager_Corvel
        {
            m_DefaultCharacter = "Tumo",
            m_CharacterList = [Figure(cutscenes)],
            m_SegmentMaterial = [.. Enum.GetNames<CharacterManager.eAvatarSegments>().Select(name => new Material { Name = $"Avatar_{name}" })],
            m_AvatarMaterial = new Material(),
            m_AvatarCamera = avatarCamera,
            m_TShirtPostProcessor = shirt,
            m_TShirtCamera = shirtCamera,
            m_TShirtRender = shirtQuad,
        };
        return new SceneObject("Characters", manager, new OutfitPowerManager(), new LetterPickupManager(), new SceneObject("AvatarCamera", avatarCamera),
            new SceneObject("Shirt", shirtCamera, shirt, shirtQuad));
    }

    private static CharacterManager.CharacterData Figure(Cutscenes cutscenes)
    {
        var ballBone = new SceneObject("Ball") { At = (0.1f, Football.kRadius, 0.55f) };
        var figure = new Model()
            .Capsule(0.07f, 0.4f, Palette.White).On(0.1f, 0, 0).MirrorX()
            .Capsule(0.18f, 0.45f, Palette.Yellow).On(0, 0.3f, 0)
            .Sphere(0.2f, Palette.SkinBrown).On(0, 0.72f, 0)
            .ToObject("SquashStretchRoot");
        var body = new SceneObject("Tumo", new Animation(), figure, ballBone,
            new OutfitItem { p_BallBone = ballBone.Transform, p_BallBoneFlying = ballBone.Transform });
        body.SetLayerRecursively((int)GameController.GameLayers.Tumo);
        var clips = new AnimationManager
        {
            m_AnimationList = [Bob("UI_GameStart", Cutscenes.kIntroSeconds), Bob("UI_GameStartRestart", Cutscenes.kRestartSeconds)],
        };
        return new CharacterManager.CharacterData
        {
            m_Name = "Tumo",
            m_AssetName = "Tumo",
            m_CharacterBase = body,
            m_AnimationManager = new SceneObject("Clips", clips),
            m_UVRefrence = new SceneObject("Layout"),
            m_CharacterWindowPosition = cutscenes.ShowcasePosition,
        };
    }

    private static AnimationManager.AnimationItem Bob(string name, float seconds) =>
        new() { m_Name = name, m_Clip = ClipBuilder.Once(name, seconds).Bob("SquashStretchRoot", 0, 0.1f, 0) };
}
