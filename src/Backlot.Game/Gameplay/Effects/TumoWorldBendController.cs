/*
 * Hands a zone's haze and a few shader-wide settings to the shaders by two routes. SetFogs takes a
 * look from EffectsManager, puts its near haze into Fog, stores its far and cloud haze in private
 * fields and has UpdateShaderValues publish those. LateTick sends the public fields every frame,
 * so a change to one of them needs no further call.
 */
namespace Backlot.Game;

/// <summary>The world bend, with the further fogs and switches that the game's shaders read.</summary>
public sealed class TumoWorldBendController : WorldBendController
{
    /// <summary>Added to the distance at which the bend begins.</summary>
    public float CameraBendOffset;

    /// <summary>The far haze's colour by height; null for none.</summary>
    public Texture? FogGradientTexture;

    /// <summary>Switches on the shaders' finer paths.</summary>
    public bool HighQualityShader = true;

    private Colour _Fog_2_Color_GLOBAL;
    private float _Fog_2_Density_GLOBAL, _Fog_2_Start_GLOBAL, _Fog_2_End_GLOBAL;
    private float _Cloud_Fog_Density_GLOBAL, _Cloud_Fog_Start_GLOBAL, _Cloud_Fog_End_GLOBAL;

    /// <summary>
    /// Null when no controller is active or the active one is of another type; GenericTextPage then
    /// places its text at the unbent position.
    /// </summary>
    public static TumoWorldBendController? get => Active as TumoWorldBendController;

    public void SetFogs(EffectsState look)
    {
        (Fog.Enabled, Fog.Colour, Fog.Density, Fog.Start, Fog.End) =
            (look.fogActive, look.fogColor, look.fogDensity, look.fogStart, look.fogEnd);
        (_Fog_2_Color_GLOBAL, _Fog_2_Density_GLOBAL) = (look.fog2Color, look.fog2Density);
        (_Fog_2_Start_GLOBAL, _Fog_2_End_GLOBAL) = (look.fog2Start, look.fog2End);
        _Cloud_Fog_Density_GLOBAL = look.cloudFogDensity;
        (_Cloud_Fog_Start_GLOBAL, _Cloud_Fog_End_GLOBAL) = (look.cloudFogStart, look.cloudFogEnd);
        // Must come after the assignments above, since it reads the fields and LateTick doesn't
        // resend them.
        UpdateShaderValues();
    }

    /// <summary>
    /// Leaves out the near haze, which SetFogs writes to Fog directly.
    /// </summary>
    public void UpdateShaderValues()
    {
        var shaders = ShaderValues.Global;
        shaders.SetColour("FOG2_COLOR", _Fog_2_Color_GLOBAL);
        shaders.SetFloat("FOG2_DENSITY", _Fog_2_Density_GLOBAL);
        shaders.SetFloat("FOG2_START", _Fog_2_Start_GLOBAL);
        shaders.SetFloat("FOG2_END", _Fog_2_End_GLOBAL);
        shaders.SetFloat("CLOUD_FOG2_DENSITY", _Cloud_Fog_Density_GLOBAL);
        shaders.SetFloat("CLOUD_FOG2_START", _Cloud_Fog_Start_GLOBAL);
        shaders.SetFloat("CLOUD_FOG2_END", _Cloud_Fog_End_GLOBAL);
    }

    protected override void LateTick()
    {
        ShaderValues.Global.SetFloat(kOffsetName, CameraBendOffset);
        ShaderValues.Global.SetKeyword("HIGH_QUALITY", HighQualityShader);
        ShaderValues.Global.SetTexture("GLOBAL_FOGGRADIENT_TEXTURE", FogGradientTexture);
    }
}
