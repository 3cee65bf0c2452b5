namespace Backlot.Engine;

/// <summary>Values that shaders read by name. A name that was never set reads as zero, or as no texture.</summary>
public class ShaderValues : Asset
{
    [Authored]
    private Dictionary<string, Vector4> m_Numbers = [];
    [Authored]
    private Dictionary<string, Texture?> m_Textures = [];

    /// <summary>What every material reads unless it has a value of that name itself.</summary>
    public static ShaderValues Global { get; } = new();

    public bool Has(string name) => m_Numbers.ContainsKey(name) || m_Textures.ContainsKey(name);

    public Vector4 GetVector(string name) => m_Numbers.GetValueOrDefault(name);
    public void SetVector(string name, Vector4 value) => m_Numbers[name] = value;

    public float GetFloat(string name) => GetVector(name).X;
    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public Colour GetColour(string name)
    {
        var value = GetVector(name);
        return new Colour(value.X, value.Y, value.Z, value.W);
    }

    public void SetColour(string name, Colour value) => SetVector(name, new Vector4(value.R, value.G, value.B, value.A));

    public Texture? GetTexture(string name) => m_Textures.GetValueOrDefault(name);
    public void SetTexture(string name, Texture? value) => m_Textures[name] = value;

    /// <summary>A keyword is a switch that shaders read as 1 or 0.</summary>
    public void SetKeyword(string name, bool enabled) => SetFloat(name, enabled ? 1 : 0);

    protected ShaderValues CopyValues()
    {
        var copy = (ShaderValues)MemberwiseClone();
        (copy.m_Numbers, copy.m_Textures) = (new(m_Numbers), new(m_Textures));
        return copy;
    }
}
