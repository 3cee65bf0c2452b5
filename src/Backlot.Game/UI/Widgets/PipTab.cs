namespace Backlot.Game;

/// <summary>One dot of a page indicator.</summary>
public sealed class PipTab : Behaviour
{
    public required Widget m_Pip;

    public void SetPipAlpha(float alpha) => m_Pip.Alpha = alpha;
}
