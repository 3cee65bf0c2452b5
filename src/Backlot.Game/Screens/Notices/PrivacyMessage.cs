namespace Backlot.Game;

/// <summary>The privacy notice, which holds something back until the player has accepted it once.</summary>
public sealed class PrivacyMessage : Behaviour
{
    /// <summary>Preference that marks the notice as accepted.</summary>
    public const string PRIVACY_KEY = "privacy_done";

    /// <summary>Inactive until the notice is accepted.</summary>
    public required SceneObject enableOnContinue;

    /// <summary>Web address of the privacy policy.</summary>
    public string privacyUrl = "https://backlot.example/privacy";

    /// <summary>Web address of the terms of use.</summary>
    public string termsUrl = "https://backlot.example/terms";

    public void ContinueClick()
    {
        Preferences.SetInt(PRIVACY_KEY, 1);
        Preferences.Save();
        enableOnContinue.SetActive(true);
        Object.Destroy();
    }

    public void PrivacyClick() => Links.Open(privacyUrl);

    public void TermsClick() => Links.Open(termsUrl);

    protected override void OnStart()
    {
        if (Preferences.GetInt(PRIVACY_KEY) != 0)
            ContinueClick();
    }
}
