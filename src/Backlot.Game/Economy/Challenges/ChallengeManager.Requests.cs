/*
 * Asks the server for event and friend challenges and hands the resulting list to a callback.
 * Without a Wispnet connection object the callback gets the held list at once and nothing is sent.
 * Received events are merged by ID, keeping progress recorded here, and then cached; received
 * friend challenges replace the held list.
 */
namespace Backlot.Game;

// Nothing in the game makes these requests, so the lists hold only what was cached.
public sealed partial class ChallengeManager
{
    public void RequestEventChallenges(Action<List<WispnetChallengeBasic>>? callback)
    {
        if (m_Wispnet is null)
            callback?.Invoke(EventChallenges);
        m_Wispnet?.Send(new EventChallengeRequest(), request =>
        {
            // An error is only logged: the callback below still runs, with the events already
            // held.
            if (request.wispnetError is { } error)
                Log.Error($"{error.message}");
            else if (request.wispnetResponse is ChallengeResponse { m_Challenges: { } received })
                MergeEvents(received.OfType<WispnetChallengeBasic>());
            callback?.Invoke(EventChallenges);
        });
    }

    public void RequestFriendChallenges(Action<List<FriendChallenge>>? callback)
    {
        if (m_Wispnet is null)
            callback?.Invoke(FriendChallenges);
        m_Wispnet?.Send(new GetFriendChallenges(), request =>
        {
            // Here an error ends the request without running the callback.
            if (request.wispnetError is { } error)
            {
                Log.Error($"{error.message}");
                return;
            }
            if (request.wispnetResponse is GetFriendChallengesResponse { FriendChallenges: { } received })
                m_FriendChallenges = [.. received];
            callback?.Invoke(FriendChallenges);
        });
    }

    /// <summary>
    /// The received object is about to replace the held one, so completion and collection flags
    /// must be copied across first or reached tiers would count as new again.
    /// </summary>
    private static void CarryProgress(WispnetChallengeBasic held, WispnetChallengeBasic received)
    {
        received.m_IsComplete = held.m_IsComplete;
        if (held is not WispnetEventChallenge from || received is not WispnetEventChallenge to)
            return;
        (to.m_IsBronzeComplete, to.m_IsSilverComplete) = (from.m_IsBronzeComplete, from.m_IsSilverComplete);
        // Skipped when the received challenge has no such reward; a held reward that is missing
        // counts as not collected.
        to.m_BronzeReward?.m_IsCollected = from.m_BronzeReward is { m_IsCollected: true };
        to.m_SilverReward?.m_IsCollected = from.m_SilverReward is { m_IsCollected: true };
        to.m_GoldReward?.m_IsCollected = from.m_GoldReward is { m_IsCollected: true };
    }

    private void MergeEvents(IEnumerable<WispnetChallengeBasic> received)
    {
        foreach (var challenge in received)
        {
            int index = GetEventChallengeIndexByID(challenge.m_ChallengeID);
            if (index < 0)
            {
                EventChallenges.Add(challenge);
                continue;
            }
            CarryProgress(EventChallenges[index], challenge);
            EventChallenges[index] = challenge;
        }
        SaveChallengeCache();
    }
}
