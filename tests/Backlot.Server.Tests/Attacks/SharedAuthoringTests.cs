using System.Net;

namespace Backlot.Server.Tests;

/// <summary>A shared backend answers its players, and none of the authoring tools' questions unless its operator asks.</summary>
public class SharedAuthoringTests() : ServerTest(sharedBackend: true)
{
    private static readonly HttpClient s_Http = new(new SocketsHttpHandler { UseProxy = false });

    [Theory]
    [InlineData("action=retrieveData&sector=FeatureConfiguration&variation=Default")]
    [InlineData("action=autoIncr")]
    public async Task The_authoring_questions_find_no_such_path(string query)
    {
        var ann = await SignIn("ann");
        using var request = new HttpRequestMessage(HttpMethod.Get, $"{Address}{WireBatch.kAuthoringPath}?{query}");
        request.Headers.Add(WireBatch.kSessionHeader, ann.Session);
        using var reply = await s_Http.SendAsync(request);
        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
    }
}
