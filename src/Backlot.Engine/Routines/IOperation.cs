namespace Backlot.Engine;

/// <summary>Work that ends in a later frame. A routine waits for it by yielding it.</summary>
public interface IOperation
{
    bool IsDone { get; }
}
