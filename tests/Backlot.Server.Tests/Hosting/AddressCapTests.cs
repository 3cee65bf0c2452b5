/*
 * Checks two limits that are kept per client address: how many connections may be open at once,
 * and how many bytes may wait unsent. The cap test holds connections open on one shared task, so
 * each count stays up until that task is completed. The bytes test moves one address's total up
 * and down through two handles. In both, IPv6 addresses with the same first four groups count as
 * one.
 */
using System.Net;

namespace Backlot.Server.Tests;

public class AddressCapTests
{
    [Fact]
    public async Task The_addresses_of_one_IPv6_network_share_one_cap_and_another_network_has_its_own()
    {
        var cap = new AddressCap(2);
        var open = new TaskCompletionSource();
        int turnedAway = 0;
        Task Connect(string address) => cap.Serve(IPAddress.Parse(address), () => open.Task, () => turnedAway++);
        // One over the cap is turned away at once; one let in would wait on the open connections for ever.
        Task TurnedAway(string address) => Connect(address).WaitAsync(TimeSpan.FromSeconds(10));

        var held = new[] { Connect("2001:db8:5:7::1"), Connect("2001:db8:5:7:ffff::9") };
        await TurnedAway("2001:db8:5:7::2");
        Assert.Equal(1, turnedAway);
        held = [.. held, Connect("2001:db8:5:8::1"), Connect("192.0.2.1"), Connect("::ffff:192.0.2.1")];
        await TurnedAway("192.0.2.1");
        Assert.Equal(2, turnedAway);

        open.SetResult();
        await Task.WhenAll(held);
        await Connect("2001:db8:5:7::3");
        Assert.Equal(2, turnedAway);
    }
}

public class UnsentBytesTests
{
    [Fact]
    public void An_address_s_members_share_one_bound_of_unsent_bytes_and_a_member_who_goes_gives_his_back()
    {
        var unsent = new UnsentBytes();
        var (one, other) = (unsent.For(IPAddress.Parse("2001:db8::1")), unsent.For(IPAddress.Parse("2001:db8::2")));
        var elsewhere = unsent.For(IPAddress.Parse("192.0.2.7"));
        Assert.True(one.Add(UnsentBytes.kMaxPerAddress / 2));
        Assert.True(other.Add(UnsentBytes.kMaxPerAddress / 2));
        Assert.False(other.Add(1));
        Assert.True(elsewhere.Add(UnsentBytes.kMaxPerAddress));

        one.Release();
        one.Add(-UnsentBytes.kMaxPerAddress / 2);
        // The bound is kept whether or not the refused byte stayed counted: a half, 1, and a half
        // less 1 make exactly the maximum.
        Assert.True(other.Add(UnsentBytes.kMaxPerAddress / 2 - 1));
    }
}
