namespace Backlot.Game;

/// <summary>One zone's render and sound settings, as a plain record.</summary>
public sealed class TransitionList
{
    public string zoneName = "";
    public bool audioChange, renderChange, fogActive, undergroundBool;
    public Colour fogColor, fog2Color, ambientLightColor, cameraClearColor;
    public float fogDensity, fogStart, fogEnd, fog2Density, fog2Start, fog2End;
    public Material? skyQuadMaterial;
    public Vector2 skyQuadUVTiling = Vector2.One, skyQuadUVOffset;
    public float bloomThresholdMin, bloomIntensityMin, bloomThresholdMax, bloomIntensityMax, bloomTime;
    public Curve? BloomCurve;
    public MusicBehaviour.eMusic m_Music;
    public MusicBehaviour.eAmbient m_Ambient;

    public void CopyFrom(TransitionList other)
    {
        foreach (var setting in typeof(TransitionList).GetFields())
            setting.SetValue(this, setting.GetValue(other));
    }
}
