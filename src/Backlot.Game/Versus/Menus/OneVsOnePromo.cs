namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>Invites a player who has stayed away from the versus modes for a while, beside the hero.</summary>
public sealed class OneVsOnePromo : HeroPopup<OneVsOnePromo>
{
    /// <summary>Shared with the update popup: showing either sets it.</summary>
    public const string PP_SHOWN_KEY = "TournamentUpdatePopup";
    public const string MESSAGE_TYPE_NAME = "OneVsOnePromo";

    protected override string m_ScreenName => "InnerOneVsOnePromo";

    public static void CreateMessage() { }

    public override bool ReadyToDisplayMessage() => false;

    public void OnButtonClick() { }
}
