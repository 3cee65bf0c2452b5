namespace Backlot.Engine;

/// <summary>Content that objects share: a clone refers to the same asset as its original.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    /// <summary>A second asset that shares this one's data.</summary>
    public Asset ShallowCopy() => (Asset)MemberwiseClone();

    public override string ToString() => $"{Name} ({GetType().Name})";
}
