namespace Backlot.Game;

// Not built yet: editor views.
/// <summary>The authoring tool that places flags on shirts.</summary>
public sealed class TShirtEditorController : SingletonBehaviour<TShirtEditorController>
{
    /// <summary>True from the tool's creation on; player data is then no longer saved.</summary>
    public static bool EditorActive { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        EditorActive = true;
    }
}
