namespace Backlot.Game;

/// <summary>The player's bar on the menus: the best run and, when signed in, the player's picture.</summary>
public sealed class UserInfoBar : Behaviour
{
    public required Label m_HighScore;
    public FacebookPicture? m_Avatar;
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
