/*
 * Turns the items of a store front into prizes and puts one in each slot of the goal.
 * UnpackageRewards parses the items into two arrays, ordinary prizes and jackpots, and has to
 * succeed before SelectRewards runs, which counts on an ordinary prize with a limit above zero.
 * SelectRewards makes one weighted draw per slot, and Fill gives the slot its item, text and icon.
 * The arrays keep the limits as read; a deal lowers them only in its own list, so the next deal
 * starts with full limits.
 */
namespace Backlot.Game;

// Reading the prizes from the catalogue, and dealing them to the slots.
public sealed partial class PenaltyShootoutPage
{
    private const string kCoinIcon = "Icon_Graphic_Coin", kGemIcon = "Icon_Graphic_Gem";
    private const string kStartBoostIcon = "Icon_Graphic_BoostStart", kScoreBoostIcon = "Icon_Graphic_ScoreBoost";

    /// <summary>
    /// Filled in OnStart. A slot whose icon name is missing here gets its prize and text but no
    /// icon.
    /// </summary>
    private readonly Dictionary<string, SceneObject> p_GoalsLookup = [];
    private string m_CurrentStoreFront = "";
    private Reward[] m_Rewards = [], m_Jackpots = [];

    /// <summary>Loads a front's prizes. With none to draw it closes the page, and answers false.</summary>
    public bool UnpackageRewards(string frontName)
    {
        // HideMenu blanks the name, after a failed load too, so a match means that prizes from an
        // earlier load are still in place.
        if (frontName != "" && frontName == m_CurrentStoreFront)
        {
            SkyMite.LogError($"front loaded already{frontName}");
            return true;
        }

        m_CurrentStoreFront = frontName;
        if (StoreManager.Instance.FindStoreFront(frontName) is not { } front)
            return CloseWithError($"[PenatlyShootoutPage] Could not find '{frontName}' store front.");

        SkyMite.LogError($"store front has items:{front.Items.Length}");
        List<Reward> rewards = [], jackpots = [];
        foreach (var item in front.Items)
        {
            // A faulty item is logged and left out, and the rest of the front still loads.
            if (Reward.Read(item, out var reward, out bool isJackpot) is { } fault)
                SkyMite.LogWarning($"[PenatlyShootoutPage] Skipping {fault}");
            else
                (isJackpot ? jackpots : rewards).Add(reward);
        }

        (m_Rewards, m_Jackpots) = ([.. rewards], [.. jackpots]);

        // Jackpots fill one slot at most.
        return Available(m_Rewards).Count > 0 || CloseWithError("[PenaltyShootoutPage] Could not find any valid reward items.");
    }

    /// <summary>Deals every slot a new prize: a jackpot in one, and no other more often than its limit.</summary>
    public void SelectRewards()
    {
        // Reward is a struct, so this list holds copies, and lowering a limit in it leaves
        // m_Rewards as it was.
        var pool = Available(m_Rewards);
        int jackpotSlot = Rng.Range(0, p_Slots.Length);
        for (int i = 0; i < p_Slots.Length; i++)
        {
            // The list has an entry at every turn: UnpackageRewards demands one, and DrawFrom
            // refills the list as it empties. The jackpot slot takes the first entry when the
            // jackpot roll misses, and draws like the others when the front has no jackpots.
            var reward = i == jackpotSlot && m_Jackpots.Length > 0 ? DrawJackpot() ?? pool[0] : DrawFrom(pool);
            Fill(p_Slots[i], reward.item, p_GoalPositions[i].Position);
        }
    }

    private static List<Reward> Available(Reward[] rewards) => [.. rewards.Where(reward => reward.limit > 0)];

    /// <summary>The entry that a roll up to the total lands on, unless it falls beyond them all.</summary>
    private static int? Roll(List<Reward> pool, float total)
    {
        float roll = Rng.Range(0f, total);
        // Each entry passed takes its weight off the roll. With weights 5, 3 and 2, a roll of 6
        // fails against 5, drops to 1 and lands on the second entry.
        for (int i = 0; i < pool.Count; roll -= pool[i++].weight)
        {
            if (roll <= pool[i].weight)
                return i;
        }

        // Reached when the total is more than the pool's own weights add up to, or when float
        // rounding carries the roll past the last entry.
        return null;
    }

    /// <summary>
    /// Logs, then returns the exception instead of throwing it, so that a switch arm can use it in
    /// a throw expression.
    /// </summary>
    private static InvalidCastException UnknownPackage()
    {
        SkyMite.LogError("[PenaltyShootoutPage] Error while trying to process unknow StoreRewardPackage type.");
        return new InvalidCastException("Unhandled switch StoreRewardPackage type.");
    }

    private static int ValueOf(StoreRewardPackage package) => package switch
    {
        CoinRewardPackage coins => coins.Coins,
        GemRewardPackage gems => gems.Gems,
        GenericRewardPackage boosts => boosts.Count,
        _ => throw UnknownPackage(),
    };

    /// <summary>
    /// The constant false lets a caller log, close and report failure in a single return.
    /// </summary>
    private bool CloseWithError(string error)
    {
        SkyMite.LogError(error);
        HideMenu();
        return false;
    }

    private Reward? DrawJackpot()
    {
        var pool = Available(m_Jackpots);
        // The total counts jackpots with no limit left, though the pool omits them. With weights 1
        // and 3, the second at limit 0, about three rolls in four fall beyond the pool and give
        // null.
        return Roll(pool, m_Jackpots.Sum(jackpot => jackpot.weight)) is { } index ? pool[index] : null;
    }

    private Reward DrawFrom(List<Reward> pool)
    {
        int index = Roll(pool, pool.Sum(reward => reward.weight)) ?? 0;
        // The lowered limit goes back into the list, so a prize with limit 2 drops out on its
        // second draw.
        var taken = pool[index] = pool[index] with { limit = pool[index].limit - 1 };
        if (taken.limit <= 0)
            pool.RemoveAt(index);
        // If the only prize has limit 2, the list is empty after two slots, and the third draws
        // from a new set with full limits.
        if (pool.Count == 0)
        {
            SkyMite.LogError("[PenaltyShootout] Ran out of rewards due to limit settings. Make all rewards available again.");
            pool.AddRange(Available(m_Rewards));
        }

        return taken;
    }

    private void Fill(GoalSlot slot, StoreItem prize, Vector3 target)
    {
        var package = prize.Rewards[0];
        slot.m_reward = prize;
        slot.p_Label.Text = ValueOf(package).ToString(package is CoinRewardPackage ? "N0" : "D", CultureInfo.CurrentCulture);
        slot.p_IconName = package switch
        {
            CoinRewardPackage => kCoinIcon,
            GemRewardPackage => kGemIcon,
            BoostStartRewardPackage => kStartBoostIcon,
            _ => kScoreBoostIcon,
        };
        // The old icon has to go before its reference is overwritten, or its clone would stay in
        // the scene.
        slot.DestroyIcon();
        if (!p_GoalsLookup.TryGetValue(slot.p_IconName, out var template))
            return;
        slot.p_icon3D = template.Clone(target + Vector3.Right * kIconDepth, template.Transform.Rotation);
        slot.p_icon3D.Transform.LocalScale = Vector3.One * kIconScale;
    }

    /// <summary>An item of the front: its weight in a draw, and how many slots of one draw it may fill.</summary>
    public readonly record struct Reward(StoreItem p_item, float weight, int limit)
    {
        /// <summary>A new prize, with a value from the first package's up to, but not including, the last's.</summary>
        public StoreItem item
        {
            get
            {
                // Rolled at every read, so a slot reads it once and keeps the result; the label
                // and the claim then agree. A lone package is both ends of the range.
                int value = Rng.Range(ValueOf(p_item.Rewards[0]), ValueOf(p_item.Rewards[^1]));
                StoreRewardPackage package = p_item.Rewards[0] switch
                {
                    CoinRewardPackage => new CoinRewardPackage { Coins = value },
                    GemRewardPackage => new GemRewardPackage { Gems = value },
                    BoostStartRewardPackage => new BoostStartRewardPackage { Count = value },
                    ScoreMultiplierBooster => new ScoreMultiplierBooster { Count = value },
                    _ => throw UnknownPackage(),
                };
                return new() { Name = $"PenaltyReward_{p_item.Name}", ItemId = -1, ItemEnabled = true, Rewards = [package] };
            }
        }

        /// <summary>Reads an item whose meta tag is "weight limit" or "weight limit Jackpot".</summary>
        /// <returns>What is wrong with the item, if anything.</returns>
        public static string? Read(StoreItem? item, out Reward reward, out bool isJackpot)
        {
            (reward, isJackpot) = (default, false);
            if (item is null)
                return "null item reference.";
            // Goes first because the lines below rely on a first package and a meta tag being
            // there.
            if (FaultOf(item) is { } fault)
                return fault;
            // Dots are dropped before the split, so "2.50 3 Jackpot" reads as weight 250 and limit
            // 3.
            if (item.MetaTag?.Replace(".", "").Split() is not [var weightText, var limitText, .. var rest])
                return "item with invalid meta data. 2";
            if (!float.TryParse(weightText, CultureInfo.CurrentCulture, out float weight))
                return "item with invalid meta data. 3";
            if (!int.TryParse(limitText, CultureInfo.CurrentCulture, out int limit))
                return "item with invalid meta data. 4";
            // A null package passes FaultOf and is turned away here.
            if (item.Rewards[0]
                is not (CoinRewardPackage or GemRewardPackage or BoostStartRewardPackage or ScoreMultiplierBooster))
                return "item with unknown reward item type";

            (reward, isJackpot) = (new Reward(item, weight, limit), rest is ["Jackpot", ..]);
            return null;
        }

        /// <summary>
        /// The order matters: null and empty arrays are ruled out before the pair is compared. Both
        /// ends must be of one type, since the new prize takes its type from the first and its
        /// range from both.
        /// </summary>
        private static string? FaultOf(StoreItem item) => item switch
        {
            { Rewards: null } => "null item rewards array.",
            { Rewards: [] } => "item with empty rewards array.",
            { Rewards.Length: > 2 } => "item with too large rewards array.",
            { Rewards: [var from, var to] } when from?.GetType() != to?.GetType() => "item reward array range type mismatch.",
            { MetaTag: null } => "item with invalid meta data. 1",
            _ => null,
        };
    }
}
