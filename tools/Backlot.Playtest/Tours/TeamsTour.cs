/*
 * Takes one player through the life of a team in a single online session, where each step relies
 * on the state left by the one before. He creates a team, edits it, signs in to invite others,
 * leaves, and joins another as a member. The leaderboards and the player card come last, while he
 * is in that second team.
 */
namespace Backlot.Playtest;

/// <summary>The team menu from the main menu: its tutorial, the teams to join, creating a team, the team page, invitations.</summary>
internal sealed class TeamsTour : Tour
{
    protected override void Walk()
    {
        Game.Online = true;
        Game.Boot(Profiles.Veteran).ClearPopups();
        Look<MainMenuScreen>("Teams");
        Game.Tap("Teams");
        Look<TeamTutorialScreen>("Welcome");
        // Each tap brings up the next stage of the tutorial; the fourth, after the loop, leads to
        // the team menu.
        foreach (string stage in (string[])["Messages", "Create", "Join"])
        {
            Game.Tap("Got it");
            Look<TeamTutorialScreen>(stage);
        }
        Game.Tap("Got it");
        Look<TeamMenu>("NoTeam");

        Game.Tap("Create Offer/Create Team");
        Look<TeamCreationScreen>();
        // Tapped before a name is typed, to show how the form answers an empty one.
        Game.Tap("Create");
        Look<TeamCreationScreen>("NoName");
        Game.Tap("Text Field").Type("Backlot Rovers").Tap("Choose");
        Look<TeamCreationScreen>("Badges");
        Game.Tap("BRAZIL").Tap("More goals").Tap("More goals").Tap("Membership");
        Look<TeamCreationScreen>("Filled");
        Game.Tap("Create");
        Look<ScoreContribPopupController>(settle: 2);
        Game.Tap("OK");
        Look<TeamMenu>("Captain");
        Game.Tap("Edit team");
        Look<TeamCreationScreen>("Edit");
        Game.Tap("Back");

        Game.Tap("Add");
        Look<TeamInvitesScreen>();
        // The invitations offer a sign-in first; the players to invite are looked at only after it
        // and its reward.
        Game.Tap("Sign In/Sign in").Type("Rovers Captain").Press(Key.Enter).Type("corner-flag")
            .Tap("Sign in with Kickabout").Tap("Collect");
        Look<TeamInvitesScreen>("Players", settle: 2);
        Game.Tap("Invite");
        Look<TeamInvitesScreen>("Invited");
        Game.Tap("Close").Tap("Messages");
        Look<TeamMenu>("Messages");
        Game.Tap("Tabs/Teams").Tap("Leave team");
        Look<Message>("LeaveTeam");
        Game.Tap("Yes").Tap("Join");
        Look<TeamMenu>("Member", settle: 2);
        Game.Tap("Back");

        Game.Tap("Leaderboards");
        Look<TeamEventsScreen>();
        Game.Tap("Event");
        Look<TeamEventsScreen>("Info");
        Game.Tap("Back");

        // Read after the second team is joined. If there is no team or it has no members, the card
        // shows a made-up player, Tumo with 120 points.
        var team = TeamManager.Instance.getTeamData;
        Open<TeamPlayerScreen>(screen =>
        {
            var member = team?.members?.FirstOrDefault() ?? new TeamPlayerData { name = "Tumo", score = 120 };
            screen.SetPlayerTeam(member, team ?? new(), null);
            screen.ShowMenu();
        });
    }
}
