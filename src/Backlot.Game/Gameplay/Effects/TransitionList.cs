namespace Backlot.Game;

/// <summary>One zone's render and sound settings, as a plain record.</summary>
public sealed class TransitionList
{
    /// <summary>Name of the zone.</summary>
    public string zoneName = "";

    /// <summary>Whether the zone changes the sound and the look, has haze on, and is underground.</summary>
    public bool audioChange, renderChange, fogActive, undergroundBool;

    /// <summary>Colours of the near haze, the far haze, the ambient light and the camera's clear.</summary>
    public Colour fogColor, fog2Color, ambientLightColor, cameraClearColor;

    /// <summary>Density, start and end of the near and far haze, the distances in metres.</summary>
    public float fogDensity, fogStart, fogEnd, fog2Density, fog2Start, fog2End;

    /// <summary>The sky's material; null for none.</summary>
    public Material? skyQuadMaterial;

    /// <summary>Tiling and shift of the sky's texture.</summary>
    public Vector2 skyQuadUVTiling = Vector2.One, skyQuadUVOffset;

    /// <summary>Bloom's least and largest threshold and strength, and seconds of one swing between them.</summary>
    public float bloomThresholdMin, bloomIntensityMin, bloomThresholdMax, bloomIntensityMax, bloomTime;

    /// <summary>Share of the swing over its time; null goes evenly.</summary>
    public Curve? BloomCurve;

    /// <summary>The music of the zone.</summary>
    public MusicBehaviour.eMusic m_Music;

    /// <summary>The ambience of the zone.</summary>
    public MusicBehaviour.eAmbient m_Ambient;

    public void CopyFrom(TransitionList other)
    {
        foreach (var setting in typeof(TransitionList).GetFields())
            setting.SetValue(this, setting.GetValue(other));
    }
}
