/*
 * Gives typed access to the document that the base class holds in ConfigKeyValues. Most members
 * name a key and a fallback and go through an instance Fetch method to the static overload, which
 * also works on a null map, so they can be read before a document is loaded. Values are looked up
 * on each read, so a newly adopted document takes effect at the next one.
 */
namespace Backlot.Game;

/// <summary>The game's tunable values. A key that is missing, or of the wrong kind, gives its fallback.</summary>
public sealed partial class TBS2GlobalConfig : WispNetGlobalConfig<TBS2GlobalConfig>
{
    /// <summary>Seconds that the boss chases the hero.</summary>
    public long YellowCardTimer => ConfigKeyValues?.Long("YellowCardTime") ?? 10;

    public JsonMap? PlayerBoostValues
    {
        get
        {
            // Logs but does not stop: the caller still gets null and has to handle it. It also
            // logs while no document is loaded.
            if (!Has("PlayerBoosts"))
                Log.Error("[TBS2GlobalConfig] Cannot find PlayerBoosts");
            return ConfigKeyValues?.Map("PlayerBoosts");
        }
    }

    /// <summary>The rules of the popup scheduler.</summary>
    public JsonMap? MessageManagementData => ConfigKeyValues?.Map("MessageManagement");

    /// <summary>
    /// Fixed in code; no document value turns it on.
    /// </summary>
    public bool EndGameLeaderboardsActive => false;

    public int SaveMeStartCost => FetchInt("SaveMeStartCost", 1);

    /// <summary>
    /// The key differs from the property's name, here and in several members below. The backend's
    /// document uses the key, so renaming a property must leave the text as it is.
    /// </summary>
    public int MaxFreeVideos => FetchInt("MaxSaveMeVideos", 2);

    public int SaveMeIgnorePacks => FetchInt("SaveMeIgnorePacks", 0);

    public int SaveMeGemsOffered => FetchInt("SaveMeGemsOffered", 0);

    public float SaveMeGemsTriggerTime => FetchFloat("SaveMeGemsTriggerTime", 0);

    public int StarterPackPromoHours => FetchInt("StarterPackPromoHours", 0);

    public int TeamCreationCost => FetchInt("TeamCreationCost", 7000);

    public string? TeamCreationCurrency => FetchString("TeamCreationCurrency", null);

    public bool OneVsOneEnabled => FetchBool("OneVsOneEnabled", false);

    public bool TournamentsEnabled => FetchBool("TournamentsEnabled", false);

    public int OnevOnePollTime => FetchInt("OneVsOnePollTime", 1);

    public int OnevOneMatchmakeTimeout => FetchInt("OneVsOneMatchTimeout", 1);

    /// <summary>
    /// On unless the document says false, whereas the two switches for one-versus-one and
    /// tournaments stay off until it says true.
    /// </summary>
    public bool EventsActive => FetchBool("EventsActive", true);

    public string? SupportEmailAddress => FetchString("SupportEmail", null);

    public string? FriendInviteAddress => FetchString("FriendInviteLink", null);

    /// <summary>
    /// The fallback replaces only a missing result. A stored 0 is kept, so a SaveMeStartCost of 0
    /// gives 0 and not 1.
    /// </summary>
    public static int FetchInt(JsonMap? map, string key, int fallback) => map?.Int(key) ?? fallback;

    public static float FetchFloat(JsonMap? map, string key, float fallback) => map?.Float(key) ?? fallback;

    public static bool FetchBool(JsonMap? map, string key, bool fallback) => map?.Bool(key) ?? fallback;

    /// <summary>
    /// Decided by the key and not by the value: if the key is present but Text gives null, the
    /// result is null and not the fallback.
    /// </summary>
    public static string? FetchString(JsonMap? map, string key, string? fallback) =>
        map?.ContainsKey(key) == true ? map.Text(key) : fallback;

    public int FetchInt(string key, int fallback) => FetchInt(ConfigKeyValues, key, fallback);

    public float FetchFloat(string key, float fallback) => FetchFloat(ConfigKeyValues, key, fallback);

    public bool FetchBool(string key, bool fallback) => FetchBool(ConfigKeyValues, key, fallback);

    public string? FetchString(string key, string? fallback) => FetchString(ConfigKeyValues, key, fallback);

    /// <summary>
    /// From here on the caller supplies the fallback, so the value used when the document is silent
    /// lives in the calling code.
    /// </summary>
    public float YellowCardReductionBase(float fallback) => FetchFloat("YellowCardReductionBase", fallback);

    public float GetStartVelocity(float fallback) => FetchFloat("StartVelocity", fallback);

    public float GetAccelerationBase(float fallback) => FetchFloat("AccelerationBase", fallback);

    public float GetAccelerationMin(float fallback) => FetchFloat("AccelerationMin", fallback);

    public float GetDecelerationAmount(float fallback) => FetchFloat("DecelerationAmount", fallback);

    public float GetBallSpeedFactorBase(float fallback) => FetchFloat("BallSpeedMultiplierBase", fallback);

    public float GetBallBehindDistanceBase(float fallback) => FetchFloat("BallBehindDistanceBase", fallback);

    public float GetBallBehindDistanceReduction(float fallback) => FetchFloat("BallBehindDistanceReduction", fallback);

    public float GetRevivalDelayTime(float fallback) => FetchFloat("RevivalDelayBaseTime", fallback);

    public float GetRevivalDelayReduction(float fallback) => FetchFloat("RevivalDelayReduction", fallback);

    public int GetGoalsPerTrophy(int fallback) => FetchInt("GoalsPerTrophyReward", fallback);

    public int GetGoalsPerOneVsOneTrophy(int fallback) => FetchInt("GoalsPerOneVsOneTrophyReward", fallback);

    public int GetShootoutAdReductionHours(int fallback) => FetchInt("ShootoutAdReductionHours", fallback);

    public int GetChallengeExpiryTime(int fallback) => FetchInt("ChallengeExpiryTime", fallback);

    /// <summary>
    /// Null when the map of links, or the platform's entry in it, is missing.
    /// </summary>
    public string? AppStoreAddress(string platform) => ConfigKeyValues?.Map("RateMeLinks")?.Text(platform);

    /// <summary>
    /// False while no document is loaded; true for a present key whatever its value.
    /// </summary>
    private bool Has(string key) => ConfigKeyValues?.ContainsKey(key) == true;
}
