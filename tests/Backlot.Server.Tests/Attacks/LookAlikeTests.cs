/*
 * Signs players in over HTTP and creates teams over the game's wire, checking which names the
 * server refuses and what wrong passwords cost. A name is first taken, by an account or a team,
 * and then a second player tries the same name altered in case, letters, accents or hidden
 * characters. The guessing test has two clients on different loopback addresses, so that the
 * server can tell the stranger from the owner. SocialSignIn returns refusals as plain statuses,
 * which lets the tests compare them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Backlot.Server.Tests;

/// <summary>Passing for another on the boards, and keeping the owner of an account out of it.</summary>
public class LookAlikeTests : ServerTest
{
    [Fact]
    public async Task A_stranger_s_guesses_from_another_address_never_keep_the_owner_out()
    {
        // The first sign-in under a name is accepted and fixes its password; the guesses below are
        // measured against it.
        Assert.Equal(HttpStatusCode.OK, (await SocialSignIn("Tumo Fan", "the-right-one")).Status);
        using var stranger = From(IPAddress.Parse("127.0.0.2"));
        var answers = new List<HttpStatusCode>();
        for (int guess = 0; guess < 30; guess++)
            answers.Add((await SocialSignIn(stranger, "Tumo Fan", $"guess-{guess}")).Status);
        // The list is compared in order: the first five guesses are checked and found wrong, and
        // the other 25 of the 30 are turned away for their number.
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.Forbidden, 5), .. Enumerable.Repeat(HttpStatusCode.TooManyRequests, 25)], answers);

        // The right password still works from the first address straight after the stranger is
        // held off, so the wait can't hang on the name alone.
        Assert.Equal(HttpStatusCode.OK, (await SocialSignIn("Tumo Fan", "the-right-one")).Status);
    }

    /// <summary>
    /// The rows without a note swap a zero for an o, a small L for a capital I, and an m for the
    /// pair r and n.
    /// </summary>
    [Theory]
    [InlineData("Mateo Chip", "M\u0430teo Chip")] // a Cyrillic a
    [InlineData("Mateo Chip", "MATEO CHIP")]
    [InlineData("Mateo Chip", "Mat\u0435\u043E Ch\u0456p")] // Cyrillic e, o and i
    [InlineData("Mateo Chip", "Mate0 Chip")]
    [InlineData("Mateo Chip", "M\u00E1t\u00E9o Chip")] // accents
    [InlineData("Ilse Kamp", "llse Kamp")]
    [InlineData("Ilse Kamp", "\u0399lse Kam\u03C1")] // a Greek capital iota and rho
    [InlineData("Rune Barn", "Rune Bam")]
    [InlineData("Zoe", "\uFF3Aoe")] // full width, which the name's composed form makes plain
    public async Task A_name_that_looks_like_a_player_s_is_refused(string taken, string lookAlike)
    {
        Assert.Equal(HttpStatusCode.OK, (await SocialSignIn(taken, "password1")).Status);
        // The password differs from the first one on purpose. Should the server take the
        // look-alike for the same account, the sign-in fails on its password (Forbidden) instead
        // of succeeding; otherwise the name itself is refused (Conflict).
        var (status, text) = await SocialSignIn(lookAlike, "password2");
        Assert.True(status is HttpStatusCode.Conflict or HttpStatusCode.Forbidden, $"{status} {text}");
    }

    [Fact]
    public async Task A_resident_s_name_and_his_bot_s_are_his_alone()
    {
        string name = Residents.All[0].Name;
        // The name sits in both tuples so that a failure shows which variant got through.
        foreach (string lookAlike in new[] { name, name.ToUpperInvariant(), name.Replace('a', '\u0430'), "BOT_" + name })
            Assert.Equal((lookAlike, HttpStatusCode.Conflict), (lookAlike, (await SocialSignIn(lookAlike, "password1")).Status));
        // One more letter makes a different name, so the refusal covers look-alikes and not
        // whatever begins with a resident's name.
        Assert.Equal(HttpStatusCode.OK, (await SocialSignIn(name + "s", "password1")).Status);
    }

    [Theory]
    [InlineData("Night\u200BOwls", "The team name holds characters that are not allowed.")] // a zero-width space
    [InlineData("\u202Eslwo thgiN", "The team name holds characters that are not allowed.")] // text turned round
    [InlineData("Ni\u0301\u0302\u0303\u0304ght Hawks", "The team name holds characters that are not allowed.")]
    [InlineData("Night\u0007Owls", "The team name holds characters that are not allowed.")]
    [InlineData("N\u0456ght Owls", "The team name looks like one that is taken.")] // a Cyrillic i
    [InlineData("Ni\u0301ght  Owls ", "The team name looks like one that is taken.")]
    [InlineData("NIGHT OWLS", "The team name is taken.")]
    [InlineData("Back A11ey Ballers", "The team name looks like one that is taken.")] // a resident team's
    public async Task A_team_name_that_hides_turns_or_looks_like_another_is_refused(string name, string refusal)
    {
        var ann = await SignIn("ann");
        // Ann's team has to exist first, since the "taken" and "looks like" refusals of the rows
        // are measured against it.
        await ann.Ask<NFBTeamDataResponse>(new NFBCreateTeam("Night Owls", TeamIcon.ITALY, new(1, 1, 1), false, 0));

        var bob = await SignIn("bob");
        var reply = (await bob.Send(WireBatch.Write([new NFBCreateTeam(name, TeamIcon.BRAZIL, new(1, 1, 1), false, 0)])))[0];
        Assert.Equal(refusal, Assert.IsAssignableFrom<WispNetError>(reply).message);
        // Accents and a mark or two on a letter are a name's own.
        var own = await bob.Ask<NFBTeamDataResponse>(new NFBCreateTeam("Ni\u0301ght Hawks", TeamIcon.BRAZIL, new(1, 1, 1), false, 0));
        // The i and its combining acute come back as the single character U+00ED, so the 12
        // characters sent are stored as 11. It also shows that the refusal before it left Bob free
        // to create a team.
        Assert.Equal("N\u00EDght Hawks", own.team!.name);
    }

    [Fact]
    public async Task A_team_s_name_is_free_again_once_the_team_is_gone()
    {
        var ann = await SignIn("ann");
        await ann.Ask<NFBTeamDataResponse>(new NFBCreateTeam("Night Owls", TeamIcon.ITALY, new(1, 1, 1), false, 0));
        // Ann is the only member, so her leaving ends the team.
        await ann.Ask<OperationSuccessfulResponse>(new NFBRemoveTeamPlayer("ann"));
        // Bob takes the Cyrillic look-alike, not the plain name, which shows that the look-alike
        // check lets go of the name too.
        await (await SignIn("bob")).Ask<NFBTeamDataResponse>(new NFBCreateTeam("N\u0456ght Owls", TeamIcon.ITALY, new(1, 1, 1), false, 0));
    }

    private async Task<(HttpStatusCode Status, string Text)> SocialSignIn(HttpClient http, string name, string password)
    {
        string body =
            Json.Write(new JsonMap { [SocialNetworkPaths.kNameKey] = name, [SocialNetworkPaths.kPasswordKey] = password });
        using var reply = await http.PostAsync(Address + SocialNetworkPaths.kSignIn, new StringContent(body, Encoding.UTF8));
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>A client that speaks from another address of the loopback network.</summary>
    private static HttpClient From(IPAddress address) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancellation) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            // Binding before connecting fixes the source address that the server sees; port 0 lets
            // the system choose a free port.
            socket.Bind(new IPEndPoint(address, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancellation);
            // The stream owns the socket, so closing the connection closes both.
            return new NetworkStream(socket, ownsSocket: true);
        },
    });
}
