namespace Backlot.Game;

/// <summary>Buttons that open the platform's own achievements and best-score screens.</summary>
public sealed class PlatformSocialButton : Behaviour
{
    /// <summary>The object that holds the buttons; not this one.</summary>
    public SceneObject? m_ButtonContainer;

    public void OnSocialClick() => GooglePlay.OpenAchievements();

    public void OnAchievementsClick() => GooglePlay.OpenAchievements();

    public void OnLeaderboardClick() => GooglePlay.OpenLeaderboard();

    protected override void OnCreate()
    {
        if (m_ButtonContainer is null || m_ButtonContainer == Object)
            Log.Error("[PlatformSocialButton] Button container cannot be null or equal to this script's game object");
    }
}
