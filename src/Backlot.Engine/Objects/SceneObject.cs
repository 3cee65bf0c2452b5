namespace Backlot.Engine;

/// <summary>
/// A named node of the scene that carries components. A new one is dormant, like a template: it answers poses and
/// searches but runs no hooks until <see cref="Scene.Add"/>, or a live parent, brings it into the scene.
/// </summary>
public sealed class SceneObject : SceneElement
{
    /// <summary>The tag of an object that has none.</summary>
    public const string kNoTag = "Untagged";

    /// <param name="name">The object's name.</param>
    /// <param name="parts">
    /// Its components and children, in order. A component that already stands on an object brings that object as a
    /// child, and nulls are passed over.
    /// </param>
    public SceneObject(string name, params IEnumerable<SceneElement?> parts)
        : this(name, components: 4)
    {
        With(parts);
    }

    /// <summary>An object with room for as many components as a copy will have, its transform among them.</summary>
    internal SceneObject(string name, int components)
    {
        OwnName = name;
        OwnTransform = new Transform { Owner = this };
        ComponentList = new List<Component>(components) { OwnTransform };
    }

    public override SceneObject Object => this;

    public string Tag { get; set; } = kNoTag;

    /// <summary>One of 32; cameras and casts choose by a mask with bit 1 &lt;&lt; layer.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own switch, whatever its parents' say.</summary>
    public bool ActiveSelf
    {
        get;
        set
        {
            field = value;
            Lifecycle.Refresh(this);
        }
    } = true;

    /// <summary>In the scene, and active like all its parents.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>In the scene, as opposed to dormant.</summary>
    public bool IsLive => Transform.Root.Object.IsSceneRoot;

    /// <summary>The local position, for initialisers.</summary>
    public Vector3 At { init => Transform.LocalPosition = value; }

    /// <summary>The local rotation in degrees, for initialisers.</summary>
    public Vector3 Turned { init => Transform.LocalEulerAngles = value; }

    /// <summary>The local scale, for initialisers.</summary>
    public Vector3 Scaled { init => Transform.LocalScale = value; }

    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.Object.Path}/{Name}" : Name;

    internal string OwnName { get; set; }
    internal Transform OwnTransform { get; }
    internal List<Component> ComponentList { get; }
    internal bool IsSceneRoot { get; set; }
    internal bool SurvivesSceneLoad { get; set; }
    internal bool IsBeingDestroyed { get; set; }

    public void SetActive(bool active) => ActiveSelf = active;

    /// <summary>Attaches a component. On an active object, it is created and activated before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null)
            throw new InvalidOperationException($"This {component.GetType().Name} already stands on {component.Object.Path}.");
        component.Owner = this;
        ComponentList.Add(component);
        if (component is Behaviour behaviour)
            behaviour.Refresh();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Adds components and children as the constructor does; children keep their local pose.</summary>
    public SceneObject With(params IEnumerable<SceneElement?> parts)
    {
        foreach (SceneElement? part in parts)
        {
            if (part is Component { Owner: null } component)
                Add(component);
            else
                part?.Transform.SetParent(Transform, keepWorldPose: false);
        }

        return this;
    }

    /// <summary>The descendant at a path such as "a/b", active or not.</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.Object;

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (Transform child in Transform.ChildList)
            child.Object.SetLayerRecursively(layer);
    }

    public override void DestroyNow() => Lifecycle.Destroy(this);

    public override string ToString() => Name;
}
