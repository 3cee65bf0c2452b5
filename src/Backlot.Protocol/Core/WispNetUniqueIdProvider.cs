using System.Net;

namespace WispNetClient;

/// <summary>For authoring tools: draws ids for new catalogue records from a development server. It blocks.</summary>
public static class WispNetUniqueIdProvider
{
    public static string _targetServer { get; set; } = "localhost:5000";

    public static int GetUniqueId()
    {
        using var client = new HttpClient();
        using var reply = client.GetAsync($"http://{_targetServer}{WireBatch.kAuthoringPath}?action=autoIncr").GetAwaiter().GetResult();
        if (reply.StatusCode != HttpStatusCode.OK)
            throw new InvalidOperationException("This WispNet server may not support autoincr");
        return int.Parse(reply.Content.ReadAsStringAsync().GetAwaiter().GetResult(), CultureInfo.InvariantCulture);
    }
}
