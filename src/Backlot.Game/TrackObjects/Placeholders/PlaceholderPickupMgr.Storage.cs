/*
 * Keeps the chooser's state between launches as small JSON objects in the user's settings: one for
 * the day, and one per kind with its interval and the day's collections. Saving rolls the day over
 * before it writes; loading does so after it has read every kind. The global interval and the
 * per-run counts aren't stored.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Backlot.Game;

public sealed partial class PlaceholderPickupMgr
{
    private const string kDayKey = "pickupDay";

    public void Save()
    {
        CheckForNewDay();
        Store(kPrefKey, new JsonObject { [kDayKey] = pickupDay.ToString(CultureInfo.InvariantCulture) });
        foreach (var pickup in pickupList)
            pickup.Save();
    }

    public void Load()
    {
        // With no stored day the counts are taken as today's.
        pickupDay = ReadStored(kPrefKey, kDayKey) ?? GetDayNow();
        foreach (var pickup in pickupList)
            pickup.Load();
        // Must follow the loads, which would otherwise bring back old counts: 3 collections stored
        // for day 100 become 0 on day 101.
        CheckForNewDay();
    }

    private static void Store(string key, JsonObject value) => User.Instance.SetSetting(key, value.ToJsonString());

    /// <summary>A whole number in a stored JSON object; none when it is missing or the text is damaged.</summary>
    private static int? ReadStored(string key, string member)
    {
        if (!User.Instance.GetSetting(key, out string text))
            return null;

        try
        {
            using var document = JsonDocument.Parse(text);
            // Going through text accepts both forms written here, the day as a JSON string and the
            // counts as numbers.
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(member, out var value)
                && int.TryParse(value.ToString(), CultureInfo.InvariantCulture, out int number)
                ? number
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed partial class Pickup
    {
        private const string kIntervalKey = "interval";
        private const string kTodayKey = "pickupsToday";

        /// <summary>
        /// Changing an entry's identifier makes its kind start afresh, as the old setting is no
        /// longer read.
        /// </summary>
        private string prefKey => $"{kPrefKey}:{data.identifier}";

        /// <summary>
        /// The cast drops the fraction, so 812.7 is stored as 812.
        /// </summary>
        public void Save() =>
            Store(prefKey, new JsonObject { [kIntervalKey] = (int)intervalDistance, [kTodayKey] = pickupsToday });

        public void Load()
        {
            // A kind that the player has never met needs only half its interval.
            intervalDistance = ReadStored(prefKey, kIntervalKey) ?? data.maxInterval / 2;
            pickupsToday = ReadStored(prefKey, kTodayKey) ?? 0;
        }
    }
}
