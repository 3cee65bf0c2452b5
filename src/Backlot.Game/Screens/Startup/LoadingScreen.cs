namespace Backlot.Game;

/// <summary>Covers the start-up with a picture and a progress bar.</summary>
public sealed class LoadingScreen : UISingletonScreen<LoadingScreen>
{
    /// <summary>A filled sprite.</summary>
    public required Sprite progressBar;

    /// <summary>The background picture, let go when loading ends.</summary>
    public TextureWidget? m_LoadingScreenTexture;

    protected override string m_ScreenName => Panels.kLoading;

    public void ResetLoadingProgress() => progressBar.FillAmount = 0;

    public void SetLoadingProgress(float value)
    {
        if (value < progressBar.FillAmount)
            Complain("loading progress to go in reverse! Is the calculation for loading progress going wrong", value);
        if (value > 1)
            Complain("a loading progress value above 1! Is the calculation for loading progress wrong", value);
        progressBar.FillAmount = value;
    }

    public override void HideMenu()
    {
        // The layout keeps the picture for a loading screen to come, but the device's copy of it is the bulk.
        m_LoadingScreenTexture?.Texture?.LetGoOfCopy();
        m_LoadingScreenTexture?.Texture = null;
        base.HideMenu();
    }

    private void Complain(string surprise, float value) => DebugUtil.LogError(string.Create(CultureInfo.InvariantCulture,
        $"Did not expect {surprise} at progress:{progressBar.FillAmount} attempted to assign progress:{value}"));
}
