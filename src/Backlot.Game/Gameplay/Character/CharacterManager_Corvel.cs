/*
 * Finishes an item of clothing on the current character once its model is at hand.
 * _ChangeItemPostProcess picks the work by segment: a face skin supplies eye and mouth textures,
 * head meshes and skin colours, a torso gets the player's flag, and a hat gets its bundle's
 * material. The flag is drawn by a post-processor, a camera and a quad, and the rendered picture
 * then takes the place of the slot's entry in m_AvatarTextures.
 */
namespace Backlot.Game;

/// <summary>This game's characters: the head brings the face and skin, and the shirt carries the player's flag.</summary>
public sealed class CharacterManager_Corvel : CharacterManager
{
    /// <summary>Prints the flag on the shirt.</summary>
    public required TShirtPostProcess m_TShirtPostProcessor;

    /// <summary>Draws <see cref="m_TShirtRender"/> into the post-processor's result.</summary>
    public required Camera m_TShirtCamera;

    /// <summary>The quad that the shirt is drawn on.</summary>
    public required Renderer m_TShirtRender;

    protected override bool ShouldDoFootstepSFX() => false;

    protected override bool ShouldForceFaceAnimation() => false;

    protected override void CreateCharacterPostProcess(SceneObject body)
    {
        if (body.Get<OutfitItem>() is { } bones)
            PlayerController.Instance.SetBallBone(bones);
    }

    protected override void _ChangeItemPostProcess(string bundleName, string segment, int slot, SceneObject model)
    {
        // Other segments leave before the log line, and so does a call made while there is no
        // current character.
        if (segment is not ("FaceSkin" or "Torso" or "Hat") || m_CurrentCharacter is not { } character)
            return;
        Log.Info($"[CharacterManager] Running post processes for {segment}");
        switch (segment)
        {
            case "FaceSkin": TakeFace(character, bundleName, model); break;
            case "Torso": PrintFlag(bundleName, segment, slot); break;
            case "Hat": GiveHatMaterial(bundleName, model); break;
        }
    }

    private static void GiveHatMaterial(string bundleName, SceneObject model)
    {
        foreach (SkinnedMeshRenderer skin in model.GetAllInChildren<SkinnedMeshRenderer>())
            skin.Material = LoadFromBundle<Material>(bundleName, "_Hat");
    }

    private void TakeFace(CharacterData character, string bundleName, SceneObject head)
    {
        character.m_EyeTexture = [.. character.m_EyeTextureNames.Select(name => LoadTextureFromAssetBundle(bundleName, name))];
        character.m_MouthTexture =
            [.. character.m_MouthTextureNames.Select(name => LoadTextureFromAssetBundle(bundleName, name))];
        // Needs m_MouthTexture filled first, because its length is the number of heads. The
        // children are numbered from 1, so three mouth textures look up Head1, Head2 and Head3.
        if (character.m_UpdatedFace == eFaceRenderType.Mesh)
            m_HeadMeshes = [.. Enumerable.Range(1, character.m_MouthTexture.Length).Select(number => head.Find($"Head{number}"))];
        TintSkin(bundleName);
        // Comes last, so that the reset meets the new textures, meshes and colours.
        ResetFace();
    }

    private void TintSkin(string bundleName)
    {
        string? colours = LoadFromBundle<TextAsset>(bundleName, "Skin")?.Text;
        // The first two non-empty lines are the skin and its shade, and later lines are ignored.
        // Splitting at both characters and dropping empty parts lets "\r\n" line ends through. A
        // missing asset or a single line leaves the materials as they were.
        if (colours?.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries) is not [var skin, var shade, ..])
        {
            Log.Error($"[CharacterManager_Corvel] Cannot find skin data file for asset: {bundleName}");
            return;
        }

        // The first segment material is passed over and keeps its colour.
        foreach (Material material in m_SegmentMaterial.Skip(1))
        {
            material.Colour = Color_Extensions.FromHex(skin);
            material.SetColour("_ColorShade", Color_Extensions.FromHex(shade));
        }
    }

    private void PrintFlag(string bundleName, string segment, int slot)
    {
        // Without a chosen flag the slot keeps the texture it already has.
        if (!FlagSelection.HasInstance || FlagSelection.Instance.m_CurrentFlagTexture is not { } flag)
            return;

        // The layout is looked up by the last part of the bundle's path, so "a/b/shirt" asks for
        // "shirt".
        TShirtData layout = TShirtDataManager.Instance.GetData(AssetName, bundleName.Split('/')[^1], flag.Name);
        Texture? mask = LoadFromBundle<Texture>(bundleName, "MultiMask");
        // The slot's present texture is an input here and is replaced below by the result.
        m_TShirtPostProcessor.SetTextureData(m_AvatarTextures[slot], flag, mask, layout);
        RenderTexture shirt = m_TShirtCamera.Target = m_TShirtPostProcessor.resultTexture;
        m_TShirtRender.Material = m_TShirtPostProcessor.material;
        // Draws at once, so the target and the quad's material have to be set before it.
        m_TShirtCamera.Render();
        shirt.Name = $"{segment}/{bundleName}";
        m_AvatarTextures[slot] = shirt;
    }
}
