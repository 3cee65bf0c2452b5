using System.Net;
using System.Security.Cryptography;
using System.Text;
using WispNetClient.Session.Simple;

namespace WispNetClient;

/// <summary>For authoring tools: draws ids for new catalogue records from a development server. It blocks.</summary>
public static class WispNetUniqueIdProvider
{
    public static string _targetServer { get; set; } = "localhost:5000";

    // The server draws ids only for a session, which the tools open with an identity of their own.
    private static string? s_Session;

    public static int GetUniqueId()
    {
        using var client = new HttpClient();
        for (int attempt = 0; ; attempt++)
        {
            s_Session ??= SignIn(client);
            using var request = new HttpRequestMessage(HttpMethod.Get, $"http://{_targetServer}{WireBatch.kAuthoringPath}?action=autoIncr");
            request.Headers.Add(WireBatch.kSessionHeader, s_Session);
            using var reply = client.Send(request);
            if (reply.StatusCode == HttpStatusCode.Unauthorized && attempt == 0)
            {
                // The server has restarted since.
                s_Session = null;
                continue;
            }
            if (reply.StatusCode != HttpStatusCode.OK)
                throw new InvalidOperationException("This WispNet server may not support autoincr");
            return int.Parse(reply.Content.ReadAsStringAsync().GetAwaiter().GetResult(), CultureInfo.InvariantCulture);
        }
    }

    private static string SignIn(HttpClient client)
    {
        var signIn = new SimpleSignIn(Convert.ToBase64String(RandomNumberGenerator.GetBytes(30))) { IsFirstUseOfIdentifier = true };
        using var body = new StringContent(WireBatch.Write([signIn]), Encoding.UTF8);
        using var reply = client.PostAsync($"http://{_targetServer}{WireBatch.kPath}", body).GetAwaiter().GetResult();
        var replies = Json.ParseMap(reply.Content.ReadAsStringAsync().GetAwaiter().GetResult())?.List(WireBatch.kListKey);
        return (WispNetClientTools.TryConvertObject(replies?.FirstOrDefault()) as SimpleSignInResponse)?.SessionId
            ?? throw new InvalidOperationException("The WispNet server refused the tools' sign-in");
    }
}
