using System.Runtime.CompilerServices;

namespace Backlot.Engine;

/// <summary>Something that a scene object carries. Derive from <see cref="Behaviour"/> to get hooks.</summary>
public abstract class Component : SceneElement
{
    private int m_Kind;

    public sealed override SceneObject Object =>
        Owner ?? throw new InvalidOperationException($"This {GetType().Name} stands on no object yet.");

    /// <summary>False until the component has been added to an object.</summary>
    public bool IsAttached => Owner is not null;

    internal SceneObject? Owner { get; set; }

    /// <summary>The number of the component's class among <see cref="ComponentKinds"/>.</summary>
    internal int Kind
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => m_Kind != 0 ? m_Kind : TakeKind();
    }

    public override void DestroyNow()
    {
        IsDestroyed = true;
        Owner?.ComponentList.Remove(this);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private int TakeKind() => m_Kind = ComponentKinds.Of(GetType());

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";
}
