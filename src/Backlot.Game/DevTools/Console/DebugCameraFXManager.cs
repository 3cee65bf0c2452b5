namespace Backlot.Game;

/// <summary>
/// A developer's tool for trying full-screen filters: it puts every filter on the main camera, switched off, and a console
/// button that shows the panel "CameraFXDebug", whose controls step through them one at a time.
/// </summary>
public sealed class DebugCameraFXManager : SingletonBehaviour<DebugCameraFXManager>
{
    /// <summary>Name of the panel of the filter controls.</summary>
    public const string kPanel = Panels.kCameraFXDebug;

    /// <summary>The filters' class names, in the order the panel steps through them.</summary>
    public readonly string[] AllFilters = ["Greyscale", "Sepia", "Invert", "Noir", "Warm", "Cool", "Faded", "Night", "Vivid", "Dusk"];

    private int _currentFilter = -1;
    private bool m_IsActive;

    public int currentFilter => _currentFilter;

    protected override void OnStart()
    {
        if (Camera.Main?.Object is not { } camera)
            return;
        foreach (string name in AllFilters)
        {
            // A name that no filter has is left out, and stepping onto it shows the picture unfiltered.
            if (ScreenFilter.Find(name) is { } type)
                ((Behaviour)camera.Add(type)).Enabled = false;
            else
                Log.Warning($"[CameraFX] No filter named {name}");
        }
        AddButton();
    }

    public void ToggleFilterTest()
    {
        m_IsActive = !m_IsActive;
        SkyMite.RemoveFunction(SkyMiteHelper.FuncId_CameraFXDebug);
        AddButton();
        UI.Instance.DisplayPanel(kPanel, m_IsActive);
    }

    public void NextFilter()
    {
        DisableCurrentFilter();
        _currentFilter = _currentFilter + 1 >= AllFilters.Length ? 0 : _currentFilter + 1;
        Switch(AllFilters[_currentFilter], on: true);
    }

    public void PrevFilter()
    {
        DisableCurrentFilter();
        _currentFilter = _currentFilter - 1 < 0 ? AllFilters.Length - 1 : _currentFilter - 1;
        Switch(AllFilters[_currentFilter], on: true);
    }

    public void ClearFilter()
    {
        DisableCurrentFilter();
        _currentFilter = -1;
    }

    public void DisableCurrentFilter()
    {
        if (_currentFilter >= 0 && _currentFilter < AllFilters.Length)
            Switch(AllFilters[_currentFilter], on: false);
    }

    private void AddButton() => SkyMite.AddFunction(SkyMiteHelper.FuncId_CameraFXDebug,
        "Camera Filter Test: " + (m_IsActive ? "ON" : "OFF"), ToggleFilterTest);

    private static void Switch(string name, bool on)
    {
        if (ScreenFilter.Find(name) is { } type && Camera.Main?.Object.Get(type) is Behaviour filter)
            filter.Enabled = on;
    }
}
