/*
 * Checks that writes are refused by the age of the oldest waiting turn, not by how many wait, and
 * that refusals are counted into one log line.
 */
namespace Backlot.Server.Tests;

public class BacklogTests
{
    [Fact]
    public void Writes_are_refused_while_the_oldest_queued_turn_has_waited_too_long_and_the_refusals_are_said_in_one_line()
    {
        List<string> lines = [];
        // An hour's interval keeps the periodic report out of the test, so the only line is the
        // one that Dispose writes.
        var backlog = new Backlog(lines.Add, interval: TimeSpan.FromHours(1));
        backlog.Queued();
        backlog.Queued();
        Assert.False(backlog.Refuses());

        Thread.Sleep(Backlog.kLongestWait + TimeSpan.FromMilliseconds(50));
        backlog.Queued();
        Assert.True(backlog.Refuses());
        Assert.True(backlog.Refuses());
        // Once the writer has taken the old turns, the one that came after them has hardly waited.
        backlog.Taken();
        backlog.Taken();
        Assert.False(backlog.Refuses());

        backlog.Dispose();
        Assert.Equal(
            "[Server] The writer was too busy for 2 writing batches since the last such line: each was refused, to come again in 2 s.",
            Assert.Single(lines));
    }
}
