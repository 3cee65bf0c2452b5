namespace Backlot.Game;

/// <summary>The player's bar on the menus: the best run and, when signed in, the player's picture.</summary>
public sealed class UserInfoBar : Behaviour
{
    /// <summary>Shows the best run's goals.</summary>
    public required Label m_HighScore;

    /// <summary>The player's social picture; null for none.</summary>
    public FacebookPicture? m_Avatar;

    /// <summary>The social sign-in button, hidden once signed in; null for none.</summary>
    public SceneObject? m_FacebookButton;

    public void Reset()
    {
        m_HighScore.Text = GameStats.Get(GameStats.eGameStat.TopRun).ToString("N0", CultureInfo.CurrentCulture);
        if (FacebookLoginManager.Singleton.IsLoggedIn)
            m_Avatar?.showPictureForUser(FacebookLoginManager.Singleton.facebookConnectedUserId);
        m_FacebookButton?.SetActive(false);
    }

    public void OnFacebookButtonPressed() { }

    protected override void OnStart() => FacebookLoginManager.Singleton.FacebookLoginComplete += _ => Reset();

    protected override void OnActivated() => Reset();
}
