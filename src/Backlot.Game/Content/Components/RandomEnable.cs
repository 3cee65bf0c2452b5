namespace Backlot.Game;

/// <summary>At each activation, shows or hides all its targets by one draw.</summary>
public sealed class RandomEnable : Behaviour
{
    /// <summary>Chance that the targets are shown, from 0 (never) to 1 (always).</summary>
    public float enableChance = 1;

    /// <summary>The objects shown or hidden together.</summary>
    public SceneObject?[] targets = [];

    protected override void OnActivated()
    {
        bool show = Rng.Value <= enableChance;
        foreach (var target in targets)
            target.OrNull()?.SetActive(show);
    }
}
