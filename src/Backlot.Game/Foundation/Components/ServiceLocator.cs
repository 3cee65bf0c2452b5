namespace Backlot.Game;

/// <summary>Maps a component type, and its base types, to the scene object that provides it.</summary>
public sealed class ServiceLocator : SingletonBehaviour<ServiceLocator>, IServiceLocator
{
    /// <summary>Where two share a base type, the earlier one answers for it.</summary>
    public ServiceObject[] _services = [];

    private readonly Dictionary<Type, SceneObject> _serviceDict = [];

    public void Add(Type type, SceneObject service) => _serviceDict.Add(type, service);

    public T? GetService<T>() where T : Component
    {
        if (!_serviceDict.TryGetValue(typeof(T), out var service))
            Log.Error($"The requested service {typeof(T).FullName} is not registered");
        else if (!service.Exists())
            Log.Error($"The component {typeof(T).FullName} does not exist on the scene object. Exception: it was destroyed");
        else
            return service.Get<T>();
        return null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _serviceDict.Clear();
        foreach (var entry in _services)
        {
            var type = Type.GetType(entry.type) ?? throw new TypeLoadException($"No service type is called {entry.type}.");
            Log.Info($"Adding type {type} of {entry.service}");
            Add(type, entry.service);

            var ancestor = type.BaseType;
            while (ancestor is not null && ancestor != typeof(Behaviour) && _serviceDict.TryAdd(ancestor, entry.service))
                ancestor = ancestor.BaseType;
        }
    }

    /// <summary>One service and the object that carries it.</summary>
    public sealed class ServiceObject
    {
        /// <summary>The full name of the service's type.</summary>
        public required string type;

        /// <summary>The object whose components answer for their types.</summary>
        public required SceneObject service;

        public static ServiceObject For(Component service) =>
            new() { type = service.GetType().AssemblyQualifiedName ?? "", service = service.Object };
    }
}
