namespace Backlot.Game;

/// <summary>Blinks a power-up's prop during the last fifth of the power-up's time.</summary>
public sealed class PickupMaterialFlash : Behaviour
{
    /// <summary>Seconds of each blink.</summary>
    public const float kFlashTime = 0.05f;

    private const float kWarningShare = 0.2f;

    private static readonly Colour p_ColorOn = new(1, 1, 1, 1);
    private static readonly Colour p_ColorOff = new(1, 1, 1, 0);

    /// <summary>The materials that blink.</summary>
    public Material[] p_Materials = [];

    /// <summary>The power-up whose time is watched.</summary>
    public ePickups p_PickupType;

    private float p_CurrentTime;
    private bool p_ColorActive = true;

    protected override void Tick()
    {
        if (PickupManager.Instance.GetActivePickupHandler(p_PickupType) is not { TimeLeft: > 0 } pickup)
            return;

        if (pickup.TimeLeft >= pickup.Duration * kWarningShare)
            Show(true);
        else if ((p_CurrentTime -= Time.Delta) <= 0)
        {
            p_CurrentTime = kFlashTime;
            Show(!p_ColorActive);
        }
    }

    private void Show(bool on)
    {
        p_ColorActive = on;
        foreach (var material in p_Materials)
            material.Colour = on ? p_ColorOn : p_ColorOff;
    }
}
