namespace Backlot.Game;

/// <summary>One scheduled reminder, due so many minutes after it was scheduled.</summary>
public sealed record NotificationData(int id, int minutes, string body, string title, string sound)
{
    /// <summary>None when the text is no such record.</summary>
    public static NotificationData? FromJson(string? json) => Json.ParseMap(json) is { } map
        ? new(map.Int("id") ?? 0, map.Int("minutes") ?? 0,
            map.Text("body") ?? "", map.Text("title") ?? "", map.Text("sound") ?? "")
        : null;

    public string ToJson() =>
        Json.Write(new JsonMap { ["id"] = id, ["minutes"] = minutes, ["body"] = body, ["title"] = title, ["sound"] = sound });
}
