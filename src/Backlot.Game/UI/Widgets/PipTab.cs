namespace Backlot.Game;

/// <summary>One dot of a page indicator.</summary>
public sealed class PipTab : Behaviour
{
    /// <summary>The dot's lit part, whose alpha glows with the page.</summary>
    public required Widget m_Pip;

    public void SetPipAlpha(float alpha) => m_Pip.Alpha = alpha;
}
