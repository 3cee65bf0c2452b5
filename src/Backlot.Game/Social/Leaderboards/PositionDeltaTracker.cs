using System.Text.Json.Nodes;

namespace Backlot.Game;

/// <summary>
/// Shows on a board row how many places it moved since this device last saw it, for two minutes, or the league it moved to.
/// </summary>
public sealed class PositionDeltaTracker : Behaviour
{
    /// <summary>Start of the preferences that hold each row's last place.</summary>
    public const string PREFS_KEY_PREFIX = "PositionDeltaTracker_";

    /// <summary>Key of the league in a row's stored record.</summary>
    public const string BRACKET_KEY = "bracket";

    /// <summary>Key of the place in a row's stored record.</summary>
    public const string POSITION_KEY = "position";

    /// <summary>Key of the places moved in a row's stored record.</summary>
    public const string DELTA_KEY = "delta";

    /// <summary>Key of when the row was last seen, in a row's stored record.</summary>
    public const string TIMESTAMP_KEY = "timestamp";

    /// <summary>Seconds for which a move is shown after it is seen.</summary>
    public const long CHANGE_TIMEOUT = 120;

    /// <summary>The arrow.</summary>
    public Sprite? m_PositionDeltaIcon;

    /// <summary>The number of places.</summary>
    public Label? m_PositionDeltaLabel;

    /// <summary>The league moved to.</summary>
    public LeagueIcon? m_BracketDeltaLabel;

    /// <summary>Tells apart the records of row templates that show the same entries.</summary>
    public string m_ContextName = "";

    /// <summary>Angle of the arrow for a move up, in degrees.</summary>
    public float m_PositiveIconRotation;

    /// <summary>Angle of the arrow for a move down, in degrees.</summary>
    public float m_NegativeIconRotation = 180;

    /// <summary>Colour of the arrow for a move up.</summary>
    public Colour m_PositiveIconColour = Colour.Green;

    /// <summary>Colour of the number of places for a move up.</summary>
    public Colour m_PositiveLabelColour = Colour.Green;

    /// <summary>Colour of the arrow for a move down.</summary>
    public Colour m_NegativeIconColour = Colour.Red;

    /// <summary>Colour of the number of places for a move down.</summary>
    public Colour m_NegativeLabelColour = Colour.Red;

    /// <summary>Moved to the locator when no change shows.</summary>
    public SceneObject?[] m_MoveableElements = [];

    /// <summary>Where the marker of a move stands; null leaves it in place.</summary>
    public SceneObject? m_MoveableOffsetLocator;

    /// <summary>Shown only with a change.</summary>
    public SceneObject?[] m_HideableElements = [];

    public void SetPositionContext(string contextPrefix, PlayerLeaderboardEntry entry) =>
        SetPositionContext(contextPrefix + entry.uid, Record(entry.bracket, entry.position));

    public void SetPositionContext(string contextPrefix, TeamLeaderboardEntry entry) =>
        SetPositionContext(contextPrefix + entry.uid, Record(entry.bracket, entry.position));

    /// <summary>Compares the row with its stored record, stores what changed and shows it.</summary>
    public void SetPositionContext(string identifier, JsonObject record)
    {
        string key = PREFS_KEY_PREFIX + m_ContextName + identifier;
        string stored = Preferences.GetString(key, "");
        if (stored == "")
        {
            Store(key, record);
            ApplyVisualChanges(null);
            return;
        }

        JsonObject? previous;
        try
        {
            previous = JsonNode.Parse(stored) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            previous = null;
        }
        // A record without its league or place is as unreadable as one that is not an object.
        if (previous is null || Number(previous, BRACKET_KEY) is not { } oldBracket || Number(previous, POSITION_KEY) is not { } oldPosition)
        {
            Log.Error($"[PositionDeltaTracker] Failed parsing JSON({key}):{stored}");
            ApplyVisualChanges(null);
            return;
        }

        long bracket = Number(record, BRACKET_KEY) ?? 0, position = Number(record, POSITION_KEY) ?? 0;
        long now = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();
        if (oldBracket == bracket && oldPosition == position)
        {
            ApplyVisualChanges(previous);
        }
        else if (oldBracket == bracket)
        {
            record[DELTA_KEY] = oldPosition - position;
            record[TIMESTAMP_KEY] = now;
            Store(key, record);
            ApplyVisualChanges(record);
        }
        else
        {
            ApplyBracketVisualChanges(oldBracket, bracket);
            record[DELTA_KEY] = 0;
            record[TIMESTAMP_KEY] = now;
            Store(key, record);
        }
    }

    /// <summary>Shows the places moved while the change is new, else nothing.</summary>
    public void ApplyVisualChanges(JsonObject? record)
    {
        long now = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();
        long delta = record is null ? 0 : Number(record, DELTA_KEY) ?? 0;
        bool recent = record is not null && (Number(record, TIMESTAMP_KEY) is not { } seen || now - seen <= CHANGE_TIMEOUT);
        bool shown = recent && delta != 0;
        m_PositionDeltaIcon?.Object.SetActive(shown);
        m_PositionDeltaLabel?.Object.SetActive(shown);
        foreach (var element in m_HideableElements)
            element?.SetActive(shown);
        if (!shown)
        {
            foreach (var element in m_MoveableElements)
            {
                if (element is not null && m_MoveableOffsetLocator is not null)
                    element.Transform.Position = m_MoveableOffsetLocator.Transform.Position;
            }
            return;
        }

        bool up = delta > 0;
        m_PositionDeltaLabel?.Text = delta.Grouped();
        m_PositionDeltaLabel?.Colour = up ? m_PositiveLabelColour : m_NegativeLabelColour;
        Point(up);
    }

    /// <summary>Shows the new league and whether it is a rise or a fall.</summary>
    public void ApplyBracketVisualChanges(long oldBracket, long newBracket)
    {
        m_PositionDeltaLabel?.Object.SetActive(false);
        if (m_BracketDeltaLabel is not null)
        {
            m_BracketDeltaLabel.Object.SetActive(true);
            m_BracketDeltaLabel.SetLeague((int)newBracket);
        }
        m_PositionDeltaIcon?.Object.SetActive(true);
        foreach (var element in m_HideableElements)
            element?.SetActive(true);
        Point(newBracket < oldBracket);
    }

    private void Point(bool up)
    {
        if (m_PositionDeltaIcon is null)
            return;
        m_PositionDeltaIcon.Colour = up ? m_PositiveIconColour : m_NegativeIconColour;
        m_PositionDeltaIcon.Transform.LocalEulerAngles = new(0, 0, up ? m_PositiveIconRotation : m_NegativeIconRotation);
    }

    private static JsonObject Record(int bracket, int position) => new() { [BRACKET_KEY] = bracket, [POSITION_KEY] = position };

    private static long? Number(JsonObject record, string key) =>
        record[key] is not JsonValue value ? null
        : value.TryGetValue(out long number) ? number
        : value.TryGetValue(out int small) ? small
        : null;

    private static void Store(string key, JsonObject record)
    {
        Preferences.SetString(key, record.ToJsonString());
        Preferences.Save();
    }
}
