/*
 * Shows read-only fact pages and two live browsers, one for the scene's tree and one for its
 * components and assets. Each Init method opens a window with its Draw method, which then runs on
 * every pass and starts with the top bar. The browsers draw from snapshots, m_RootTransformList
 * and m_ObjectStore, which change only when a refresh method rebuilds them, so drawing has to
 * allow for things destroyed since. Window rectangle, toolbar index and scroll position are shared
 * with the console's other screens.
 */
using System.Globalization;
using System.Reflection;

namespace Backlot.Game;

// The pages of facts: the application's own lines, the system, the scene's tree and the loaded objects.
public sealed partial class SkyMite
{
    private static readonly string[] m_ApplicationToolbarLabels = ["Page 0", "Page 1", "Page 2"];
    private static readonly string[] m_SystemToolbarLabels = ["Backlot", "OS", "Device"];

    private List<Transform> m_RootTransformList = [];
    private Transform? m_SelectedTransfrom;
    /// <summary>
    /// The open path through the tree: element d is the expanded node at depth d, or null. Element
    /// 0 stands for the roots and must exist, because refreshing and drawing index it without a
    /// check.
    /// </summary>
    private List<Transform?> m_HierarchySelection = [null];
    private bool m_HierarchyTransformLocal = true;
    /// <summary>
    /// One list per eObjectTypes value, at that value's index; empty until ObjectsRefresh has run.
    /// </summary>
    private List<List<object>> m_ObjectStore = [];
    /// <summary>
    /// True while the list of types to choose from is shown in place of the objects.
    /// </summary>
    private bool m_ObjectDisplayType;
    private eObjectTypes m_ObjectType;

    /// <summary>
    /// The member names are looked up as engine type names by ObjectsRefresh, so renaming one
    /// changes what it finds. Values must run from 0 without gaps, and _MAX must stay last, as it
    /// serves as the count.
    /// </summary>
    public enum eObjectTypes
    {
        AnimationClip, AssetBundle, AudioClip, AudioSource, Camera, Font, Material, Mesh, MeshCollider, RenderTexture, Shader,
        SkinnedMeshRenderer, Sprite, Texture, _MAX,
    }

    public IReadOnlyList<Transform> HierarchyRoots => m_RootTransformList;

    public Transform? SelectedNode => m_SelectedTransfrom;

    /// <summary>
    /// Gives an empty list when the store has no entry for the kind, as before the first refresh.
    /// </summary>
    public IReadOnlyList<object> ObjectsOf(eObjectTypes kind) => m_ObjectStore.ElementAtOrDefault((int)kind) ?? [];

    public void Init_Application() => Open(Draw_Application,
        m_WindowRect with { Width = m_ScreenWidth / 2f, Height = m_ScreenHeight / 2f });

    private void Draw_Application(int id)
    {
        if (TopBarToMenu())
            return;
        int tab = DevGui.Toolbar(m_ToolbarIndex, m_ApplicationToolbarLabels, 32);
        if (tab != m_ToolbarIndex)
            (m_ToolbarIndex, m_CalculateSize) = (tab, true);
        m_ScrollPos = DevGui.BeginScrollView(m_ScrollPos);
        // A tab with no list, or with an empty one, falls through to the "NO DATA!" label.
        if (m_ApplicationList.ElementAtOrDefault(m_ToolbarIndex) is { Count: > 0 } lines)
        {
            foreach (string line in lines)
                DevGui.Label(line);
        }
        else
        {
            DevGui.Label("NO DATA!");
        }
        DevGui.EndScrollView();
        DevGui.DragWindow();
    }

    public void Init_System() => Open(Draw_System, new Rect(0, 0, m_ScreenWidth * 0.9f, m_ScreenHeight * 0.5f));

    private void Draw_System(int id)
    {
        if (TopBarToMenu())
            return;
        m_ToolbarIndex = DevGui.Toolbar(m_ToolbarIndex, m_SystemToolbarLabels, 32);
        m_ScrollPos = DevGui.BeginScrollView(m_ScrollPos);
        DevGui.BeginIndent(10);
        foreach (string line in SystemLines(m_ToolbarIndex))
            DevGui.Label(line);
        DevGui.EndIndent();
        DevGui.EndScrollView();
        DevGui.DragWindow();
    }

    /// <summary>
    /// Builds the lines afresh at each call, so the interpolated values are current on every pass.
    /// Entries without an interpolation, such as "DPI 96", are fixed text and not measured. A tab
    /// outside 0 to 2 gives no lines.
    /// </summary>
    public static IEnumerable<string> SystemLines(int tab) => tab switch
    {
        0 =>
        [
            $"Data Path : {Application.AssetsFolder}",
            $"Persistent Data Path : {Application.DataFolder}",
            $"Backlot : {typeof(Scene).Assembly.GetName().Version}",
            $"Platform Name : {Device.Platform}",
            "Streamed Bytes : 0",
            $"System Language : {Device.Locale}",
            "Level Count : 1",
            $"Run In Background : {False}",
            $"Web Security Enabled : {False}",
        ],
        1 =>
        [
            $"Device Model : {Device.Model}",
            $"Device Name : {Environment.MachineName}",
            "Device Type : Desktop",
            "Device Unique Identifier : ",
            $"Vibration : {False}",
            $"Gyroscope : {False}",
            $"Accelerometer : {False}",
            $"OS : {Device.OperatingSystem}",
            $"System Memory Size : {Device.MemoryMb}",
            $"Processor Type : {Device.ProcessorType}",
            $"Processor Count : {Device.ProcessorCount}",
            "Device Orientation : Unknown",
        ],
        2 =>
        [
            $"Resolution : {Screen.Width} x {Screen.Height} @ {Application.TargetFrameRate}",
            $"Display : {Screen.Width} x {Screen.Height}",
            "Graphics Device ID : 0",
            $"Graphics Device Name: {Device.GraphicsName}",
            "Graphics Device Vendor: ",
            "Graphics Device Version: OpenGL",
            "DPI 96",
            "Orientation Landscape",
            $"Graphics Memory Size : {Device.GraphicsMemoryMb}",
            "Shader Level : 30",
            "Max Texture Size : 4096",
            $"Render Textures : {True}",
            $"Shadows : {False}",
            $"Image Effects : {True}",
            "Stencil : 0",
            $"Sparse Textures : {False}",
            $"Render To Cubemap : {False}",
            "Speaker Mode : Stereo",
        ],
        _ => [],
    };

    private static string True => bool.TrueString;

    private static string False => bool.FalseString;

    public void Init_Hierarchy()
    {
        Open(Draw_Hierarchy, m_WindowRect with { Width = m_ScreenWidth * 0.75f, Height = m_ScreenHeight * 0.75f });
        // Drops the whole open path. HierarchyRefresh clears element 0 alone, so after the Refresh
        // button the deeper entries survive, and reopening the same root shows its former branch
        // expanded.
        m_HierarchySelection = [null];
        HierarchyRefresh();
    }

    /// <summary>
    /// Takes a new snapshot of the nodes without a parent. Nodes created later appear only after
    /// another call.
    /// </summary>
    public void HierarchyRefresh()
    {
        m_ScrollPos = Vector2.Zero;
        (m_HierarchySelection[0], m_SelectedTransfrom) = (null, null);
        m_RootTransformList = [.. Scene.FindAll<Transform>().Where(node => node.Parent is null)];
    }

    private void Draw_Hierarchy(int id)
    {
        if (TopBarToMenu())
            return;
        DevGui.BeginHorizontal();
        if (DevGui.Button("Refresh", 100, 40))
            HierarchyRefresh();
        m_HierarchyTransformLocal = DevGui.Toggle(m_HierarchyTransformLocal, "Local Transform", null, 32);
        DevGui.EndHorizontal();
        HierarchyDisplayTransform(m_SelectedTransfrom);
        DevGui.Box("", null, 2);
        m_ScrollPos = DevGui.BeginScrollView(m_ScrollPos);
        foreach (var root in m_RootTransformList)
        {
            // The snapshot may hold a root that has been destroyed since, and its name and state
            // must not be read.
            if (!root.Exists())
                continue;
            DevGui.ContentColour = root.Object.ActiveSelf ? Colour.White : Colour.Red;
            // The open root is drawn ticked, and unticking it closes the branch but keeps
            // m_SelectedTransfrom, so its details stay on view. Ticking another root overwrites
            // element 0, which closes the former one: one root is open at a time.
            if (root == m_HierarchySelection[0])
            {
                if (DevGui.Toggle(true, root.Object.Name, null, 32))
                    Draw_Children(root, 1);
                else
                    m_HierarchySelection[0] = null;
            }
            else if (DevGui.Toggle(false, root.Object.Name, null, 32))
            {
                (m_HierarchySelection[0], m_SelectedTransfrom) = (root, root);
            }
        }
        DevGui.ContentColour = Colour.White;
        DevGui.EndScrollView();
        DevGui.DragWindow();
    }

    /// <summary>
    /// Draws the children of an open node and calls itself for the one that is open too. The depth
    /// is the child's index in m_HierarchySelection, so the roots' children start at 1.
    /// </summary>
    private void Draw_Children(Transform node, int depth)
    {
        DevGui.BeginIndent(20);
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.Exists())
                continue;
            DevGui.ContentColour = child.Object.ActiveSelf ? Colour.White : Colour.Red;
            if (depth < m_HierarchySelection.Count && m_HierarchySelection[depth] == child)
            {
                if (DevGui.Toggle(true, child.Object.Name, null, 32))
                    Draw_Children(child, depth + 1);
                else
                    m_HierarchySelection[depth] = null;
            }
            else if (DevGui.Toggle(false, child.Object.Name, null, 32))
            {
                // This depth is reached only through an open node at depth - 1, so the list holds
                // at least depth entries and Add lands exactly at index depth. With root A open,
                // ticking B turns [A] into [A, B]; ticking its sibling C then gives [A, C].
                if (depth < m_HierarchySelection.Count)
                    m_HierarchySelection[depth] = child;
                else
                    m_HierarchySelection.Add(child);
                m_SelectedTransfrom = child;
            }
        }
        DevGui.EndIndent();
        DevGui.ContentColour = Colour.White;
    }

    /// <summary>
    /// Shows the details of the selected node, and nothing when none is selected or it has been
    /// destroyed.
    /// </summary>
    private void HierarchyDisplayTransform(Transform? node)
    {
        if (!node.Exists())
            return;
        // The toggle's result is written back on each pass, so a click switches the object on or
        // off in the running scene.
        node.Object.SetActive(DevGui.Toggle(node.Object.ActiveSelf, node.Object.Name, null, 24));
        if (m_HierarchyTransformLocal)
        {
            DevGui.Label($"  localPos {Triple(node.LocalPosition)}");
            DevGui.Label($"  localRot {Triple(node.LocalEulerAngles)}");
        }
        else
        {
            DevGui.Label($"  WorldPos {Triple(node.Position)}");
            DevGui.Label($"  WorldRot {Triple(node.EulerAngles)}");
        }
        DevGui.Label($"  localScale    {Triple(node.LocalScale)}");
        // Each step may be null, so a node without a renderer, material or texture simply gets no
        // picture.
        if (node.Get<MeshRenderer>()?.Material?.Texture is { } texture)
            DevGui.Picture(new Rect(m_WindowRect.Width - 100, 80, 100, 100), texture);
    }

    /// <summary>
    /// Three decimals with a point in any culture: (1, 2.5, -0.12345) gives "(1.000, 2.500,
    /// -0.123)".
    /// </summary>
    public static string Triple(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:F3}, {v.Y:F3}, {v.Z:F3})");

    public void Init_Objects()
    {
        Open(Draw_Objects, m_WindowRect with { Width = m_ScreenWidth * 0.75f, Height = m_ScreenHeight * 0.75f });
        (m_ObjectDisplayType, m_ObjectType) = (false, eObjectTypes.AnimationClip);
        ObjectsRefresh();
    }

    /// <summary>Every component of each kind in the scene, inactive ones too, and every asset that a component names.</summary>
    public void ObjectsRefresh()
    {
        m_ScrollPos = Vector2.Zero;
        // Resolves each enum name to a type such as Backlot.Engine.Camera. A name without a type
        // gives null, and its list stays empty.
        var kinds = Enumerable.Range(0, (int)eObjectTypes._MAX)
            .Select(kind => typeof(Scene).Assembly.GetType($"{nameof(Backlot)}.{nameof(Engine)}.{(eObjectTypes)kind}"))
            .ToArray();
        // Makes a list even for an unresolved kind, so that indexes keep matching the enum.
        m_ObjectStore = [.. kinds.Select(_ => new List<object>())];
        // Compares by identity, so an asset shared by many components is filed once, while two
        // separate but equal objects are both kept.
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        foreach (var component in Scene.FindAll<Component>(includeInactive: true))
        {
            File(component);
            // Looks at public instance fields only, so an asset held in a private field or behind
            // a property is not found by this loop.
            foreach (var member in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                switch (member.GetValue(component))
                {
                    case Asset asset: File(asset); break;
                    case Asset[] assets: Array.ForEach(assets, File); break;
                }
            }
            // Asks the renderer for its mesh directly. If the field loop has met the mesh already,
            // File ignores it.
            if (component is MeshRenderer renderer)
                File(renderer.Mesh);
        }

        // Files a thing under each kind whose type it is an instance of, without stopping at the
        // first match. Null and things already seen return at once, so callers need no checks of
        // their own.
        void File(object? thing)
        {
            if (thing is null || !seen.Add(thing))
                return;
            for (int kind = 0; kind < kinds.Length; kind++)
            {
                if (kinds[kind] is { } type && type.IsInstanceOfType(thing))
                    m_ObjectStore[kind].Add(thing);
            }
            // Follows a material to its texture, which the field loop would miss when no component
            // names the texture itself.
            if (thing is Material { Texture: { } texture })
                File(texture);
        }
    }

    private void Draw_Objects(int id)
    {
        if (TopBarToMenu())
            return;
        // Switches between the chooser and the list. The scroll position goes back to zero because
        // the two contents differ in length.
        if (DevGui.Button($"Type:{m_ObjectType} ({ObjectsOf(m_ObjectType).Count})", null, 40))
            (m_ObjectDisplayType, m_ScrollPos) = (!m_ObjectDisplayType, Vector2.Zero);
        if (m_ObjectDisplayType)
        {
            m_ScrollPos = DevGui.BeginScrollView(m_ScrollPos);
            DevGui.BeginIndent(m_WindowRect.Width / 3);
            for (var kind = (eObjectTypes)0; kind < eObjectTypes._MAX; kind++)
            {
                if (DevGui.Button($"{kind} ({ObjectsOf(kind).Count})", null, 40))
                    (m_ObjectType, m_ObjectDisplayType, m_ScrollPos) = (kind, false, Vector2.Zero);
            }
            DevGui.EndIndent();
            DevGui.EndScrollView();
        }
        else
        {
            DevGui.BeginHorizontal();
            if (DevGui.Button("Refresh", 120, 40))
                ObjectsRefresh();
            // Sorting happens before the loop below starts to enumerate the same list, so the new
            // order shows in this pass.
            if (DevGui.Button("Sort", 120, 40))
                SortObjects();
            DevGui.EndHorizontal();
            m_ScrollPos = DevGui.BeginScrollView(m_ScrollPos);
            foreach (object thing in ObjectsOf(m_ObjectType))
                DevGui.Label(ObjectDisplayName(thing));
            DevGui.EndScrollView();
        }
        DevGui.DragWindow();
    }

    /// <summary>
    /// Reorders the stored list of the current kind in place. The order lasts until ObjectsRefresh
    /// builds new lists.
    /// </summary>
    public void SortObjects()
    {
        m_ScrollPos = Vector2.Zero;
        if (m_ObjectStore.ElementAtOrDefault((int)m_ObjectType) is not { } list)
            return;
        if (m_ObjectType == eObjectTypes.Texture)
            list.Sort((a, b) => Pixels(b).CompareTo(Pixels(a)));
        else
            list.Sort((a, b) => string.Compare(NameOf(a), NameOf(b), StringComparison.CurrentCulture));

        // Multiplies as long, so that large dimensions cannot overflow an int.
        static long Pixels(object texture) => texture is Texture { Width: var w, Height: var h } ? (long)w * h : 0;
    }

    /// <summary>
    /// Only selects the kind; it neither refreshes the store nor leaves the chooser.
    /// </summary>
    public void ListObjects(eObjectTypes kind) => m_ObjectType = kind;

    /// <summary>
    /// A destroyed component gives an empty name, since its object is not asked.
    /// </summary>
    private static string NameOf(object thing) => thing switch
    {
        Asset asset => asset.Name,
        Component component when component.Exists() => component.Object.Name,
        _ => "",
    };

    /// <summary>
    /// A null or destroyed thing reads "NULL", and a living one without a name "?NAME?". Some kinds
    /// add a measure: a texture named Wood of 256 by 128 reads "Wood - 256x128".
    /// </summary>
    public static string ObjectDisplayName(object? thing)
    {
        if (thing is null || thing is Component component && !component.Exists())
            return "NULL";
        string name = NameOf(thing) is { Length: > 0 } given ? given : "?NAME?";
        return thing switch
        {
            AudioClip clip => $"{name} - {Shortest(clip.Length)}",
            AnimationClip clip => $"{name} - {Shortest(clip.Length)}",
            Mesh mesh => $"{name} - {mesh.Triangles.Length}",
            Texture texture => $"{name} - {texture.Width}x{texture.Height}",
            Sprite sprite => $"{name} - {Shortest(sprite.Width)}x{Shortest(sprite.Height)}",
            _ => name,
        };
    }

    /// <summary>
    /// Writes no needless decimals: 1.5 gives "1.5" and 2 gives "2".
    /// </summary>
    private static string Shortest(float value) => value.ToString(CultureInfo.InvariantCulture);
}
