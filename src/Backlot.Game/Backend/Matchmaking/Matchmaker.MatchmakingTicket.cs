/*
 * Tracks one search while the matchmaker polls for it. Tick calls SendRequest when no poll is in
 * flight, and OnAnswered either ends the search or leaves it open for the next poll. A match, an
 * error and a cancel end through Finish, and the ticket stays in the matchmaker's list until a
 * later pass finds it complete.
 */
namespace Backlot.Game;

public sealed partial class Matchmaker
{
    /// <summary>One search, from its first poll to its one result.</summary>
    private sealed class MatchmakingTicket(
        string category, JsonMap data, MatchmakingCallback callback, float timeout, string userId)
    {
        private readonly float m_Timeout = timeout;

        // In double precision: a search of whole seconds reads whole seconds, so that it times out at the poll it should.
        private readonly double m_StartTime = Time.UnscaledSeconds;
        private bool m_Cancelled;

        /// <summary>Takes the one result; none once it has been given.</summary>
        private MatchmakingCallback? Callback = callback;

        public bool Complete { get; private set; }

        /// <summary>False while a poll is in flight.</summary>
        public bool WaitingToSend { get; private set; } = true;

        /// <summary>
        /// With a timeout of 10 and a slack of 0.0001, the search has timed out from 9.9999 seconds
        /// on.
        /// </summary>
        public bool HasTimedOut => Elapsed >= m_Timeout - kSlack;

        private double Elapsed => Time.UnscaledSeconds - m_StartTime;

        /// <summary>
        /// A cancelled ticket can stay in the list until the next pass; not matching it lets a
        /// newer search for the same category and user be found.
        /// </summary>
        public bool MatchesRequestFor(string key, string user) => !m_Cancelled && key == category && user == userId;

        public void SendRequest(BasicWispNetter? client, float pollingInterval)
        {
            data["TimeSearching"] = Elapsed;
            WaitingToSend = false;
            // The queue flag holds only while more than one interval remains: with a timeout of 10
            // and an interval of 1, it is true at 8 seconds and false at 9.
            var poll = new MatchmakingRequest
            {
                UserId = userId,
                MatchmakingCategory = category,
                QueueIfNoImmediateMatch = m_Timeout - Elapsed > pollingInterval,
                MatchmakingData = data,
            };
            client?.Send(poll, OnAnswered);
        }

        public void Cancel(BasicWispNetter? client, string reason)
        {
            m_Cancelled = true;
            client?.Send(new MatchmakingCancelRequest { UserId = userId, MatchmakingCategory = category });
            Finish(new MatchmakingResult(reason));
        }

        private void OnAnswered(WispNetRequest poll)
        {
            // Set before the answer is examined: one with neither an error nor a match passes
            // through the branches below, and the next pass polls again.
            WaitingToSend = true;
            if (poll.wispnetError is { } error)
                Finish(new MatchmakingResult(error));
            else if (poll.wispnetResponse is not MatchmakingResponse reply)
                Finish(new MatchmakingResult("Failed to cast MatchmakingResponse."));
            else if (reply is { MatchDataDocumentID.Length: > 0, Data.Count: > 0 })
                Finish(new MatchmakingResult(new MatchData(reply, userId)));
        }

        private void Finish(MatchmakingResult result)
        {
            // An answer that arrives after a cancel stops here, as the callback is already gone.
            if (Callback is not { } deliver)
                return;

            (Callback, Complete) = (null, true);
            // Comes last, so that a callback which cancels again finds the ticket already
            // finished.
            deliver(result);
        }
    }
}
