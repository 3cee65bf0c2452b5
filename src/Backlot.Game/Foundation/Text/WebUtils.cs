using System.Net;

namespace Backlot.Game;

/// <summary>Reads and writes query strings, among them that of the web page which hosts the game, if one does.</summary>
public static class WebUtils
{
    /// <summary>The hosting page's address; empty in a build that no page hosts.</summary>
    public static string PageAddress { get; set; } = "";

    public static Dictionary<string, string> ParseQueryString(string text) =>
        text[(text.IndexOf('?') + 1)..].Split('&')
            .Select(pair => pair.Split('='))
            .ToDictionary(pair => WebUtility.UrlDecode(pair[0]), pair => WebUtility.UrlDecode(pair[1]));

    public static Dictionary<string, string> GetQueryParams() =>
        PageAddress.Split('?', 2) is [_, { Length: > 0 } query] ? ParseQueryString(query) : [];

    public static string QueryString(IReadOnlyDictionary<string, string> values) =>
        string.Concat(values.Select((pair, index) =>
            $"{(index == 0 ? '?' : '&')}{WebUtility.UrlEncode(pair.Key)}={WebUtility.UrlEncode(pair.Value)}"));

    public static string GetFilename() => PageAddress.Split('?')[0];

    public static string GetDomain() => string.Join('/', PageAddress.Split('/').Take(3));
}
