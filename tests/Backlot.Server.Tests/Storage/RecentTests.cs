/*
 * Checks the two ways in which Recent lets a copy go stale: by age alone when it is given no
 * change counter, and by a change in the counter when it has one. Make numbers its copies, so the
 * text returned tells which one was served.
 */
namespace Backlot.Server.Tests;

public class RecentTests
{
    [Fact]
    public async Task On_a_shared_backend_a_stale_board_is_served_at_once_while_one_copy_is_made_again_outside_the_request()
    {
        var recent = new Recent(null, TimeSpan.FromMilliseconds(20));
        using var held = new ManualResetEventSlim();
        int made = 0;
        string Make()
        {
            int copy = Interlocked.Increment(ref made);
            // Holds the second copy unfinished until the test lets go, so a Get that waited for it
            // would hang.
            if (copy > 1)
                held.Wait();
            return $"copy {copy}";
        }

        Assert.Equal("copy 1", recent.Get("board", Make));
        await Task.Delay(50);
        Assert.Equal(["copy 1", "copy 1"], new[] { recent.Get("board", Make), recent.Get("board", Make) });
        while (Volatile.Read(ref made) < 2)
            await Task.Delay(5);
        await Task.Delay(50);
        Assert.Equal(2, Volatile.Read(ref made));

        held.Set();
        while (recent.Get("board", Make) == "copy 1")
            await Task.Delay(5);
    }

    [Fact]
    public void Inside_the_game_a_change_makes_the_next_reader_work_it_out_afresh()
    {
        long changes = 0;
        // With a minute's lifetime, only the counter can bring about the second copy.
        var recent = new Recent(() => changes, TimeSpan.FromMinutes(1));
        int made = 0;
        string Make() => $"copy {++made}";

        Assert.Equal(["copy 1", "copy 1"], new[] { recent.Get("board", Make), recent.Get("board", Make) });
        changes++;
        Assert.Equal("copy 2", recent.Get("board", Make));
    }
}
