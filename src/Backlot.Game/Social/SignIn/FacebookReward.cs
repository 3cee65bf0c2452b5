namespace Backlot.Game;

// Not built yet: teams and sign-in.
/// <summary>The reward for the first social sign-in.</summary>
public sealed class FacebookReward : UISingletonScreen<FacebookReward>
{
    protected override string m_ScreenName => nameof(FacebookReward);
}
