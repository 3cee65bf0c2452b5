namespace Backlot.Engine;

/// <summary>How a surface is laid over what is behind it.</summary>
public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>How a surface is drawn: vertex colour × <see cref="Colour"/> × <see cref="Texture"/>, lit, bent and hazed.</summary>
public sealed class Material : ShaderValues
{
    public static Material Default { get; } = new() { Name = "Default" };

    /// <summary>A fragment shader under assets/shaders, without its extension; none for the ordinary surface.</summary>
    public string? Shader { get; set; }

    public Colour Colour { get; set; } = Colour.White;
    public Texture? Texture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = new(1, 1);
    public Blend Blend { get; set; }
    public bool Lit { get; set; } = true;

    /// <summary>How far the colour is pushed towards white heat, which the bloom then picks up.</summary>
    public float Glow { get; set; }

    /// <summary>The share of the haze that it takes: lower it for a skyline that must show from afar.</summary>
    public float Haze { get; set; } = 1;

    /// <summary>Follows the world bend.</summary>
    public bool Bends { get; set; } = true;

    public bool DoubleSided { get; set; }

    /// <summary>Shows through whatever is in front of it.</summary>
    public bool OnTop { get; set; }

    /// <summary>Lower orders are drawn first; within one order, distance decides.</summary>
    public int Order { get; set; }

    public Material Copy() => (Material)CopyValues();
}
