/*
 * Fills the card's friend and challenge lists and acts on what the player picks there.
 * SwitchFaceCR calls FriendSelectSetup or ChallengesSetup after the flip; each empties its grid,
 * requests its data and builds rows through AddBar in the callback. The rows are handed this
 * tile's handlers: a picked friend or an accepted challenge leads to the matchmaking screen, with
 * ActiveGameType set just before it shows. A rejected challenge leaves the list only when its
 * request succeeds.
 */
using ChallengeState = WispNetClient.Challenge.Core.ChallengeState;

namespace Backlot.Game;

// The back of the card: the friends to challenge, and the challenges received in this league.
public sealed partial class OneVsOneConfigTile
{
    public void SetFriendshipCache(OneVsOneFriendshipCache? cache) => m_FriendshipCache = cache;

    public void FriendSelectSetup()
    {
        if (m_FriendSelectionGrid == null)
            return;
        Generic.DestroyChildren(m_FriendSelectionGrid.Object);
        SkyMite.ApplicationData(1, "Display Friend List");
        // A card that no selection screen set up, such as the rank popup's, asks the game's own copy.
        m_FriendshipCache ??= Scene.Find<OneVsOneFriendshipCache>();
        if (m_FriendshipCache == null)
            return;
        m_FriendshipCache.GetFriends(friends =>
        {
            // The answer may come after the card is gone, so the grid is tested again before rows
            // are added.
            if (!m_FriendSelectionGrid.Exists())
                return;
            SkyMite.ApplicationData(1, "Displaying " + friends.Length.ToString(CultureInfo.InvariantCulture) + " friends");
            string? me = FacebookLoginManager.Singleton.facebookConnectedUserId;
            foreach (var friend in friends)
            {
                if (friend.fbid == me)
                    continue;
                SkyMite.ApplicationData(1, "Friend " + friend.name);
                AddBar(m_FriendSelectionGrid)?.Init(friend, OnFriendChallenged);
            }
            m_FriendSelectionGrid.Reposition();
        });
    }

    public void OnFriendChallenged(TeamPlayerData friend)
    {
        // A balance equal to the fee passes. Unlike the main button, this offers no advert for
        // half the fee: with a fee of 100 and 60 coins held, the player gets NeedMoreCoins.
        if (Player.SettingOr(COINS_SETTING_KEY, 0) < EntryCost)
        {
            NeedMoreCoins();
            return;
        }
        GameController.Instance.ActiveGameType = GameController.GameType.ChallengeSet;
        OneVsOneMatchmakingScreen.Instance.ShowMenu(Category, friend);
    }

    public void ChallengesSetup()
    {
        if (m_ChallengesGrid == null)
            return;
        Generic.DestroyChildren(m_ChallengesGrid.Object);
        FriendChallengeManager.Instance.GetChallenges(Category, challenges =>
        {
            // Null means the request failed; an empty list is a valid answer and brings up the
            // no-challenges message below.
            if (challenges == null)
            {
                ConnectivityError(sound: true, LocalisationEnum.Error);
                return;
            }
            if (!m_ChallengesGrid.Exists() || m_Config == null)
                return;
            // Cleared a second time because another answer may have filled the grid since the
            // request, which would double the rows.
            Generic.DestroyChildren(m_ChallengesGrid.Object);
            foreach (var challenge in challenges.OrderByDescending(challenge => challenge.ProposedTimestamp)
                         .Take(m_MaxChallengeItems))
            {
                var bar = AddBar(m_ChallengesGrid, challenge.ProposedTimestamp.ToString(CultureInfo.InvariantCulture));
                bar?.Init(challenge, m_Config, OnAcceptChallenge, OnRejectChallenge, DismissChallengeEntry);
            }
            m_ChallengesGrid.Reposition();
            m_NoChallengesMessage.SetActive(challenges.Count == 0);
        });
    }

    public void OnAcceptChallenge(Challenge challenge, FriendChallengeBar bar)
    {
        if (Player.SettingOr(COINS_SETTING_KEY, 0) < EntryCost)
        {
            NeedMoreCoins();
            return;
        }
        FriendChallengeManager.Instance.AttemptChallenge(challenge.ChallengeId, request =>
        {
            // The game type and screen change only after the attempt is accepted, so a failure
            // leaves the player on the card.
            if (request.wispnetError != null)
            {
                ConnectivityError(sound: true, LocalisationEnum.Error);
                return;
            }
            GameController.Instance.ActiveGameType = GameController.GameType.ChallengeResponse;
            OneVsOneMatchmakingScreen.Instance.ShowMenu(Category, challenge);
        });
    }

    public void OnRejectChallenge(Challenge challenge, FriendChallengeBar bar) =>
        FriendChallengeManager.Instance.RejectChallenge(challenge.ChallengeId, request =>
        {
            if (request.wispnetError == null)
                DismissChallengeEntry(bar);
            else
                ConnectivityError(sound: true, LocalisationEnum.Error);
        });

    /// <summary>
    /// Hides the row instead of destroying it, so the empty test must look at ActiveSelf, not count
    /// rows. With three rows, two of them hidden, the message stays off; with no rows or no grid it
    /// shows.
    /// </summary>
    public void DismissChallengeEntry(FriendChallengeBar bar)
    {
        bar.Object.SetActive(false);
        m_ChallengesGrid?.Reposition();
        m_NoChallengesMessage.SetActive(m_ChallengesGrid?.Object.GetAllInChildren<FriendChallengeBar>()
            .All(other => !other.Object.ActiveSelf) ?? true);
        FriendChallengeManager.Instance.InvalidateCache();
        FriendChallengeManager.Instance.UpdateNotificationCounts(false);
    }

    /// <summary>Whether a challenge belongs on this card.</summary>
    public bool IsChallengeValid(FernholtChallenge challenge)
    {
        if (m_Config == null || challenge.ChallengeType != m_Config.Category || challenge.Challenger == null
            || challenge.Challengee == null)
            return false;
        bool challenger = challenge.ChallengerIdentifier == AnonymousIdentifierManager.AnonymousIdentifier;
        var state = ChallengeManager.KindOf<ChallengeState>(challenge.State);
        // A waiting challenge passes for both sides; an acknowledged one passes for neither.
        return challenger
            ? state != ChallengeState.Acknowledged
            : state is ChallengeState.Waiting or ChallengeState.Attempted;
    }

    private FriendChallengeBar? AddBar(Grid grid, string? name = null)
    {
        // The clone is named and attached while dormant, then activated, so callers' Init runs on
        // an active row. The result is null if the template has no FriendChallengeBar.
        var row = m_PersonBarTemplate.CloneDormant();
        if (name != null)
            row.Name = name;
        Generic.ObjectAttach(row.Transform, grid.Transform);
        row.SetActive(true);
        return row.Get<FriendChallengeBar>();
    }
}
