using System.Security.Cryptography;
using System.Text;

namespace Backlot.Playtest;

/// <summary>
/// A player without a game: a client that speaks the backend's protocol as the game does, for a tour that needs more
/// players than it has games. He signs in with the social network, so that others see him by his name.
/// </summary>
internal sealed class ScriptedPlayer
{
    private static readonly HttpClient s_Http = new();
    private readonly LoadClient m_Client;

    private ScriptedPlayer(string server) => m_Client = new LoadClient(s_Http, [server], new Tally(), new Failover());

    /// <summary>A new player who asks to join the team.</summary>
    public static async Task<ScriptedPlayer> Join(string server, string name, string team)
    {
        var player = await SignedIn(server, name);
        await player.Ask<OperationSuccessfulResponse>(new NFBRequestTeamAccess(team));
        return player;
    }

    /// <summary>A new player, signed in with the social network.</summary>
    public static async Task<ScriptedPlayer> SignedIn(string server, string name)
    {
        var player = new ScriptedPlayer(server);
        await player.SignIn(server, name);
        return player;
    }

    public async Task<Notification[]> Notifications() =>
        (await Ask<NotificationsResponse>(new FetchNotificationsForPlayer())).notifications ?? [];

    /// <summary>Challenges a friend in the league with a recorded run of so many goals, five seconds apart.</summary>
    public Task Challenge(string friend, string league, int goals) => Ask<VoidResponse>(new ProposeChallenge(league, goals,
        new BotReplay
        {
            Config = league,
            Seed = 3,
            Timestamps = [.. Enumerable.Range(1, goals).Select(goal => goal * 5f)],
            MetaData = new JsonMap { ["ENTRY_COST"] = 50L, ["PRIZE"] = 100L },
        }, friend));

    public async Task<FernholtChallenge[]> Challenges() =>
        [.. ((await Ask<GetChallengesResponse>(new GetFernholtChallenges())).Challenges ?? []).OfType<FernholtChallenge>()];

    private async Task SignIn(string server, string name)
    {
        if (!await m_Client.SignIn(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16))))
            throw new PlayException($"{name} could not sign in.");
        string body = Json.Write(new JsonMap
        {
            [SocialNetworkPaths.kNameKey] = name,
            [SocialNetworkPaths.kPasswordKey] = "scripted-" + name.Length,
        });
        using var reply = await s_Http.PostAsync(server + SocialNetworkPaths.kSignIn, new StringContent(body, Encoding.UTF8));
        if (!reply.IsSuccessStatusCode || (await reply.Content.ReadAsStringAsync()).Split(':') is not [var socialId, var token])
            throw new PlayException($"{name} could not sign in with the social network.");
        await Ask<ConnectFacebookResponse>(new ConnectFacebook(socialId, token));
        await Ask<NFBPlayerDataResponse>(new NFBSetPlayerData(socialId));
    }

    private async Task<T> Ask<T>(WispNetRequest request) where T : WispNetObject =>
        (await m_Client.Send(request))?[0] as T
            ?? throw new PlayException($"The backend refused {request.GetType().Name} from a scripted player.");
}
