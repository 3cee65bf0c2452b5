namespace Backlot.Game;

/// <summary>The sight on the target that a kick would go for.</summary>
public sealed class ReticuleController : SingletonBehaviour<ReticuleController>
{
    /// <summary>The bounce as the sight appears; null for none.</summary>
    public ScaleTween? p_BounceIn;

    /// <summary>Takes the colour of the target's worth.</summary>
    public Material? p_ColourMaterial;

    public void BounceIn(int pointsRaw)
    {
        p_BounceIn?.Restart();
        p_ColourMaterial?.Colour = TieredTargetController.Instance.GetTargetColour(pointsRaw);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.SetActive(false);
    }
}
