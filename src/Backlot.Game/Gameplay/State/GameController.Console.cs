using System.Globalization;

namespace Backlot.Game;

// What a development start adds: the console left on, the windows of the game's state, popups and track, and camera filters.
public sealed partial class GameController
{
    private const int kDebugWindowId = 0x6A1;

    /// <summary>The game controller's own console window.</summary>
    public sealed class DebugWin
    {
        /// <summary>Place and size of the window, in developer units; height 0 fits its contents.</summary>
        public Rect window = new(10, 10, 220, 0);

        /// <summary>The window shows.</summary>
        public bool show;
    }

    /// <summary>The game controller's console window.</summary>
    public static readonly DebugWin debugWin = new();

    /// <summary>Leaves the debug console on, with buttons for the windows of the game's parts. Set before the scene starts.</summary>
    public static bool DevelopmentStart { get; set; }

    public void ToggleDebugWindow() => debugWin.show = !debugWin.show;

    public void DrawWindow(int windowId)
    {
        DevGui.Label($"Sleep timer: {(Screen.NeverSleep ? "Never" : "System")}");
        DevGui.Label(string.Format(CultureInfo.InvariantCulture, "Target FPS: {0}", Application.TargetFrameRate));
        DevGui.Space(4);
        if (DevGui.Button("Close", null, 32))
            debugWin.show = false;
        DevGui.DragWindow();
    }

    protected override void LateTick()
    {
        if (debugWin.show)
            debugWin.window = SkyMite.DrawOwnedWindow(kDebugWindowId, debugWin.window, DrawWindow);
    }

    private void AddDevelopmentFunctions()
    {
        SkyMite.AddFunction(SkyMiteHelper.FuncId_ToggleGameOverview, "Game Overview", ToggleDebugWindow);
        SkyMite.AddFunction(SkyMiteHelper.FuncId_ToggleMessagemanagerMenu, "Message Manager",
            () => MessageManager.Instance.ToggleDebugWindow());
        SkyMite.AddFunction(SkyMiteHelper.FuncId_EndlessOverview, "Endless Overview", () => m_EndlessController?.ToggleDebugWindow());
        Scene.Add(new SceneObject("Camera Filters", new DebugCameraFXManager()));
    }
}
