/*
 * Keeps the buttons, switches and sliders that game code registers on the console, each kind in
 * its own table keyed by id. The static methods pass the call to the Registered console and do
 * nothing without one, in which case the add methods hand back the id they were given. Every add
 * ends in Put, which picks an id if asked to and stores the control. Callbacks run later, from
 * Press, Flip and MoveTo.
 */
namespace Backlot.Game;

public sealed partial class SkyMite
{
    /// <summary>Pass it as an id to be given one that is not in use.</summary>
    public const int kFreshId = -1;

    /// <summary>
    /// Holds entries in the order their ids were first added. An id that is removed and then added
    /// again goes to the end.
    /// </summary>
    private readonly OrderedDictionary<int, CustomFunction> m_CustomFunctions = [];
    private readonly OrderedDictionary<int, CustomToggles> m_CustomToggles = [];
    private readonly OrderedDictionary<int, CustomVariables> m_CustomVariables = [];
    /// <summary>
    /// Next id to give out for kFreshId. The three tables share it: if a fresh button gets 1000000,
    /// a fresh slider after it gets 1000001.
    /// </summary>
    private int m_StoreKey = 1_000_000;

    public delegate void CustomFunctionCallback();

    public delegate void CustomToggleCallback(bool lState);

    public delegate void CustomVariablesCallback(float lValue);

    public IReadOnlyList<CustomFunction> Functions => m_CustomFunctions.Values;

    public IReadOnlyList<CustomToggles> Toggles => m_CustomToggles.Values;

    public IReadOnlyList<CustomVariables> Variables => m_CustomVariables.Values;

    /// <summary>Adds a button, or replaces the one with that id in its place. Returns the id used.</summary>
    public static int AddFunction(int lID, string lName, CustomFunctionCallback? lCallback) =>
        Registered?._AddFunction(lID, lName, lCallback) ?? lID;

    /// <summary>
    /// The starting state is stored without calling the callback, which first hears of a state when
    /// the switch is flipped.
    /// </summary>
    public static int AddToggle(int lID, string lName, bool lState, CustomToggleCallback? lCallback) =>
        Registered?._AddToggle(lID, lName, lState, lCallback) ?? lID;

    public static int AddVariable(
        int lIndex, string lText, float lValue, float lMin, float lMax, CustomVariablesCallback? lCallback) =>
        Registered?._CustomVariable(lIndex, lText, lValue, lMin, lMax, lCallback) ?? lIndex;

    public static void RemoveFunction(int lID) => Registered?._RemoveFunction(lID);

    public static void RemoveToggle(int lID) => Registered?._RemoveToggle(lID);

    public static void RemoveVariable(int lID) => Registered?._RemoveVariable(lID);

    private int _AddFunction(int lID, string lName, CustomFunctionCallback? lCallback) =>
        Put(m_CustomFunctions, lID, new(lName, lCallback));

    private int _AddToggle(int lID, string lName, bool lState, CustomToggleCallback? lCallback) =>
        Put(m_CustomToggles, lID, new(lName, lCallback) { m_State = lState });

    private int _CustomVariable(
        int lIndex, string lText, float lValue, float lMin, float lMax, CustomVariablesCallback? lCallback) =>
        Put(m_CustomVariables, lIndex, new(lText, lMin, lMax, lCallback) { m_Value = lValue });

    /// <summary>
    /// Removing an id that isn't in the table does nothing, so callers needn't check first.
    /// </summary>
    private void _RemoveFunction(int lID) => m_CustomFunctions.Remove(lID);

    private void _RemoveToggle(int lID) => m_CustomToggles.Remove(lID);

    private void _RemoveVariable(int lID) => m_CustomVariables.Remove(lID);

    private int Put<TControl>(OrderedDictionary<int, TControl> controls, int id, TControl control)
    {
        // The caller has to keep the returned id to replace or remove the control later, because
        // kFreshId itself is never stored as a key.
        if (id == kFreshId)
            id = m_StoreKey++;
        controls[id] = control;
        return id;
    }

    /// <summary>A registered button.</summary>
    public sealed record CustomFunction(string m_DisplayName, CustomFunctionCallback? m_Callback)
    {
        public void Press() => m_Callback?.Invoke();
    }

    /// <summary>A registered switch.</summary>
    public sealed record CustomToggles(string m_DisplayName, CustomToggleCallback? m_Callback)
    {
        /// <summary>Whether the switch is on.</summary>
        public bool m_State;

        public void Flip()
        {
            // Changed before the callback runs, so code that reads m_State from inside the
            // callback sees the new state.
            m_State = !m_State;
            m_Callback?.Invoke(m_State);
        }
    }

    /// <summary>A registered slider.</summary>
    public sealed record CustomVariables(string m_DisplayName, float m_Min, float m_Max, CustomVariablesCallback? m_Callback)
    {
        /// <summary>The variable's value, between its minimum and maximum.</summary>
        public float m_Value;

        public void MoveTo(float value)
        {
            // Lets a caller pass the value on every draw while the callback runs only on a change.
            // The comparison is exact, so even the smallest movement counts.
            if (value == m_Value)
                return;
            m_Value = value;
            m_Callback?.Invoke(value);
        }
    }
}
