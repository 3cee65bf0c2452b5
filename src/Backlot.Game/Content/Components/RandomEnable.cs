namespace Backlot.Game;

/// <summary>At each activation, shows or hides all its targets by one draw.</summary>
public sealed class RandomEnable : Behaviour
{
    public float enableChance = 1;
    public SceneObject?[] targets = [];

    protected override void OnActivated()
    {
        bool show = Rng.Value <= enableChance;
        foreach (var target in targets)
            target.OrNull()?.SetActive(show);
    }
}
