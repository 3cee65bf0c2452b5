namespace Backlot.Game;

/// <summary>Pairs each kind of track object with the type of a view of it; the run's and the authoring tool's each keep one.</summary>
public abstract class TrackObjectViewTable
{
    private readonly Dictionary<Type, Type> dataTypeMap = [];

    public IReadOnlyDictionary<Type, Type> pairs => dataTypeMap;

    public void AddViewType(Type dataType, Type viewType) => dataTypeMap.Add(dataType, viewType);

    /// <summary>The view of the data's exact type: a subclass needs a pair of its own.</summary>
    public Type? ViewTypeForData(ITrackObjectData data) => dataTypeMap.GetValueOrDefault(data.GetType());
}
