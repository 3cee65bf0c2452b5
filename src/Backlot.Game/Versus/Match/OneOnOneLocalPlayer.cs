namespace Backlot.Game;

/// <summary>The player on this device.</summary>
public sealed class OneOnOneLocalPlayer : OneOnOnePlayerBase
{
    public OneOnOneLocalPlayer()
    {
        PlayerData.SetTallowIdentifier(AnonymousIdentifierManager.AnonymousIdentifier);
        if (FacebookLoginManager.Singleton is { IsLoggedIn: true } social)
            PlayerData.SetFacebookIdentifier(social.facebookConnectedUserId);
        // The manager may make its player while the scene is still being built, before the texts are there.
        PlayerData.Name = LocalisationManager.HasInstance ? Texts.Get(LocalisationEnum.You) : nameof(LocalisationEnum.You);
    }

    /// <summary>The run's goal count rose.</summary>
    public void SetScore(int score)
    {
        Score = score;
        OnScoreChanged?.Invoke(score);
    }
}
