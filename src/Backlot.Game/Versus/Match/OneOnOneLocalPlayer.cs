namespace Backlot.Game;

/// <summary>The player on this device.</summary>
public sealed class OneOnOneLocalPlayer : OneOnOnePlayerBase
{
    public OneOnOneLocalPlayer()
    {
        PlayerData.SetTallowIdentifier(AnonymousIdentifierManager.AnonymousIdentifier);
        if (FacebookLoginManager.Singleton is { IsLoggedIn: true } social)
            PlayerData.SetFacebookIdentifier(social.facebookConnectedUserId);
        PlayerData.Name = LocalName();
    }

    /// <summary>"You" in the player's language; empty while the texts are not loaded yet, as at the scene's start.</summary>
    public static string LocalName() =>
        LocalisationManager.HasInstance && LocalisationManager.Instance.HasLocalisation(nameof(LocalisationEnum.ChallengeYou))
            ? Texts.Get(LocalisationEnum.ChallengeYou)
            : "";

    /// <summary>The run's goal count rose.</summary>
    public void SetScore(int score)
    {
        Score = score;
        OnScoreChanged?.Invoke(score);
    }
}
