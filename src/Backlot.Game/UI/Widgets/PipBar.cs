namespace Backlot.Game;

/// <summary>A row of pips, lit from the first.</summary>
public sealed class PipBar : Behaviour
{
    /// <summary>The pips in order; the first ones light up.</summary>
    public required Sprite[] pPips;

    public void SetPips(int count)
    {
        for (int i = 0; i < pPips.Length; i++)
            pPips[i].SpriteName = i < count ? "barsection_onYellow" : "barsection_off";
    }
}
