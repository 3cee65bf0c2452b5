namespace Backlot.Game;

/// <summary>What a track object tells how many of each view it needs.</summary>
public interface IObjectRequirementBuilder
{
    void Add(Type? viewType, int count = 1);
}

/// <summary>Counts views by their component type.</summary>
public sealed class ObjectRequirementDictionary : RequirementDictionary<Type>, IObjectRequirementBuilder
{
    public override void Add(Type? viewType, int count)
    {
        if (DebugUtil.enabled && viewType?.IsAssignableTo(typeof(Component)) == false)
            Log.Error("Objects are required to be components so that we know how to create them in the pools. Type:"
                + viewType.Name);
        base.Add(viewType, count);
    }
}
