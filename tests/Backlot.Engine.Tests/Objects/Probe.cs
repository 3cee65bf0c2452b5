/*
 * Records the hooks of test behaviours as "name.hook" in one static list, so that a test can
 * compare their order across several objects as a single string. Diary hands the entries out and
 * empties the list, while After lets a test act from inside a hook.
 */
namespace Backlot.Engine.Tests;

/// <summary>Writes its hooks into one shared diary.</summary>
internal class Probe : Behaviour
{
    private static readonly List<string> s_Diary = [];

    /// <summary>Runs after each hook, with the hook's name.</summary>
    public Action<Probe, string>? After;

    /// <summary>What has happened since the last reading.</summary>
    public static string Diary()
    {
        string text = string.Join(' ', s_Diary);
        s_Diary.Clear();
        return text;
    }

    public static void Note(string entry) => s_Diary.Add(entry);

    protected override void OnCreate() => Record("create");
    protected override void OnActivated() => Record("on");
    protected override void OnStart() => Record("start");
    protected override void Tick() => Record("tick");
    protected override void LateTick() => Record("late");
    protected override void OnDeactivated() => Record("off");
    protected override void OnDestroyed() => Record("gone");
    protected override void OnAppPause(bool paused) => Record(paused ? "pause" : "resume");

    private void Record(string hook)
    {
        Note($"{Name}.{hook}");
        After?.Invoke(this, hook);
    }

    /// <summary>
    /// Tests reach both overloads by the text "Greet", which the compiler doesn't check.
    /// </summary>
    private void Greet() => Note($"{Name}.hello");

    private void Greet(int times) => Note($"{Name}.hello{times}");
}
