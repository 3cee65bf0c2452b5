namespace Backlot.Engine;

/// <summary>Content that objects share: a clone refers to the same asset as its original.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";
}
