namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>Ends the versus tutorial and starts a normal run.</summary>
public sealed class FTUXMainHighlightPractice : Behaviour
{
    public void Done() { }
}
