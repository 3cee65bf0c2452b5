namespace Backlot.Game;

/// <summary>The look of a zone: its haze, sky, light and bloom.</summary>
public sealed record EffectsState
{
    public enum eBackground { SkyQuad, SkyBox, SkyCamera }

    /// <summary>Most keys of the sky's gradient.</summary>
    public const int kGradient_MaxKeys = 8;

    /// <summary>Height in pixels of the sky's gradient texture.</summary>
    public const int kGradientTextureHeight = 32;

    /// <summary>A theme's name, or the transition prefix and a transition's name.</summary>
    public required string effectName;

    /// <summary>False: a change to this zone leaves the look as it is.</summary>
    public bool renderChange = true;

    /// <summary>The near haze.</summary>
    public bool fogActive;

    /// <summary>Colour of the near haze.</summary>
    public Colour fogColor;

    /// <summary>Density, start and end of the near haze, the distances in metres.</summary>
    public float fogDensity, fogStart, fogEnd;

    /// <summary>The far haze, in which things fade into the sky.</summary>
    public Colour fog2Color;

    /// <summary>Density, start and end of the far haze, the distances in metres.</summary>
    public float fog2Density, fog2Start, fog2End;

    /// <summary>Density, start and end of the clouds' haze, the distances in metres.</summary>
    public float cloudFogDensity, cloudFogStart, cloudFogEnd;

    /// <summary>Whether the sky is a quad, a box or a camera of its own.</summary>
    public eBackground backgroundMode;

    /// <summary>From the top of the sky (0) down to the horizon (1).</summary>
    public required Gradient skyQuadGradient;

    /// <summary>Colour that the camera clears to.</summary>
    public Colour cameraClearColor;

    /// <summary>The sun and the shade. None leaves the light as it is.</summary>
    public Lighting? lighting;

    /// <summary>Brightness from which bloom starts, from 0 to 1, and its strength.</summary>
    public float bloomThreshold, bloomIntensity;

    /// <summary>Shape and seconds of the bloom's blend.</summary>
    public Curve BloomCurve = Curve.Linear();

    /// <summary>Seconds of one swing of the bloom.</summary>
    public float bloomTime;

    private Gradient? m_BlendedSky;

    // A copy must not go on changing with the original's blend.
    public EffectsState Copy() => this with { skyQuadGradient = new([.. skyQuadGradient.Stops]), m_BlendedSky = null };

    public static Colour LerpColour(Colour start, Colour end, float t, bool useHsb) =>
        useHsb ? HSBColor.Lerp(new HSBColor(start), new HSBColor(end), t).ToColor() : Colour.Lerp(start, end, t);

    /// <summary>Makes this look a blend of two others.</summary>
    public void Lerp(EffectsState start, EffectsState end, float t, float bloomT, bool useHsb)
    {
        fogColor = LerpColour(start.fogColor, end.fogColor, t, useHsb);
        fog2Color = LerpColour(start.fog2Color, end.fog2Color, t, useHsb);
        cameraClearColor = LerpColour(start.cameraClearColor, end.cameraClearColor, t, useHsb);
        fogDensity = Maths.Lerp(start.fogDensity, end.fogDensity, t);
        fogStart = Maths.Lerp(start.fogStart, end.fogStart, t);
        fogEnd = Maths.Lerp(start.fogEnd, end.fogEnd, t);
        fog2Density = Maths.Lerp(start.fog2Density, end.fog2Density, t);
        fog2Start = Maths.Lerp(start.fog2Start, end.fog2Start, t);
        fog2End = Maths.Lerp(start.fog2End, end.fog2End, t);
        cloudFogDensity = Maths.Lerp(start.cloudFogDensity, end.cloudFogDensity, t);
        cloudFogStart = Maths.Lerp(start.cloudFogStart, end.cloudFogStart, t);
        cloudFogEnd = Maths.Lerp(start.cloudFogEnd, end.cloudFogEnd, t);
        bloomThreshold = Maths.Lerp(start.bloomThreshold, end.bloomThreshold, bloomT);
        bloomIntensity = Maths.Lerp(start.bloomIntensity, end.bloomIntensity, bloomT);
        if (start.lighting is { } from && end.lighting is { } to)
        {
            lighting = new Lighting(Vector3.Slerp(from.Direction, to.Direction, t),
                Colour.Lerp(from.Sun, to.Sun, t), Colour.Lerp(from.Shade, to.Shade, t), Colour.Lerp(from.Rim, to.Rim, t));
        }

        LerpSky(start, end, t, useHsb);
    }

    private void LerpSky(EffectsState start, EffectsState end, float t, bool useHsb)
    {
        var (fromQuad, toQuad) = (start.backgroundMode == eBackground.SkyQuad, end.backgroundMode == eBackground.SkyQuad);
        backgroundMode = fromQuad || toQuad ? eBackground.SkyQuad : t < 1 ? start.backgroundMode : end.backgroundMode;
        if (fromQuad && toQuad)
            skyQuadGradient = LerpGradient(start.skyQuadGradient, end.skyQuadGradient, t, useHsb);
        else if (fromQuad || toQuad)
            skyQuadGradient = (fromQuad ? start : end).skyQuadGradient;
    }

    private Gradient LerpGradient(Gradient start, Gradient end, float t, bool useHsb)
    {
        if (t is <= 0 or >= 1)
            return t <= 0 ? start : end;
        m_BlendedSky ??= new Gradient(new (float, Colour)[kGradient_MaxKeys]);
        var stops = m_BlendedSky.Stops;
        for (var i = 0; i < stops.Length; i++)
        {
            var time = i / (stops.Length - 1f);
            stops[i] = (time, LerpColour(start.Evaluate(time), end.Evaluate(time), t, useHsb));
        }

        return m_BlendedSky;
    }
}
