namespace Backlot.Game;

/// <summary>Shows its children only while the platform's game services are signed in, and switches the hub's badges.</summary>
public sealed class SocialAPITest : Behaviour
{
    protected override void OnActivated()
    {
        bool signedIn = TBAchievementManager.HasInstance && TBAchievementManager.Instance.LoggedIn;
        Generic.HideChildren(Transform, signedIn);
        if (!UI.HasInstance)
            return;
        var hub = UI.Instance;
        foreach (var (name, shown) in (ReadOnlySpan<(string, bool)>)
        [
            ("ManagedSprite GPGLeaderobard", true), ("ManagedSprite GPGAchievement", true),
            ("ManagedSprite DefaultLeaderboard", false), ("ManagedSprite DefaultAchievement", false),
        ])
            hub.GetSprite(name)?.Object.SetActive(shown);
    }
}
