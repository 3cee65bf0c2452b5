/*
 * Answers what the player owns or can still earn for a character, and grants token rewards.
 * GetNextTokenUnlock and CheckForTokenUnlocks both rest on the filtered, sorted list from
 * GetRemainingTokenUnlocksOrdered, where TokenCost decides which items count. The balance is saved
 * under the current character's name, so it changes with the character. FindFullOwnedOutfits
 * stands apart, matching sets of power entries against the store.
 */
namespace Backlot.Game;

public abstract partial class CharacterManager
{
    private const int kBonusCharacterItemId = 490;

    private static StoreManager Store => StoreManager.Instance;

    public bool IsCharacterEnabled(string? name) => Store.FindItemName("Character", name) is { ItemEnabled: true };

    public bool IsCharacterUnlocked(string? name) => true;

    public StoreItem? GetCharacterItem(string? name) => Store.FindItemName(name);

    public void SetBonusCharacterUnlocked() => User.Instance.Purchase(kBonusCharacterItemId);

    /// <summary>
    /// CanWear asks this too, so a hidden item that isn't owned doesn't pass as free.
    /// </summary>
    public bool CheckHidden(StoreItem item) => item.HasTag("Hidden") && !item.IsOwned();

    public bool CheckGift(StoreItem item) => item.HasTag("Gift");

    /// <summary>What the current character has yet to unlock with tokens, cheapest first.</summary>
    public List<StoreItem> GetRemainingTokenUnlocksOrdered() =>
    [
        .. (Store.StoreFrontList ?? []).SelectMany(front => front.Items)
            .Where(item => item.ItemEnabled && TokenCost(item) is not null)
            .Where(item => item.CheckCharacter(CharacterName) && !item.IsOwned())
            .OrderBy(TokenCost),
    ];

    /// <summary>How many more tokens the current character can hold.</summary>
    public int TokensLacking => Math.Max(MaxTokens - TokensHeld, 0);

    private int TokensHeld => User.Instance.SettingOr($"Tokens_{CharacterName}", 0);

    public StoreItem? GetNextTokenUnlock() => GetRemainingTokenUnlocksOrdered().FirstOrDefault();

    /// <summary>Grants whatever the tokens collected so far have earned. They are not spent.</summary>
    public void CheckForTokenUnlocks()
    {
        // The list is complete before the loop starts, so marking purchases can't disturb it. Each
        // cost is compared with the whole balance: 50 tokens grant items at 20 and at 50, but not
        // at 80.
        foreach (StoreItem item in GetRemainingTokenUnlocksOrdered().Where(item => TokenCost(item) <= TokensHeld))
        {
            Store.MarkAsPurchased(item);
            string text = Texts.Get(LocalisationEnum.Toast_TokenUnlocked, Texts.Get(item.Name));
            ToastManager.Instance.QueueToast(ToastMessageData.CreateStoreItem(text, item));
        }
    }

    /// <summary>The sets of which the player has every piece. Power entries are named "x_set_front", set by set.</summary>
    public List<string> FindFullOwnedOutfits(string? character, int lMinOutfitSize, bool lIncludeFree)
    {
        var sets = new List<(string Name, List<string> Pieces)>();
        foreach (OutfitPowerManager.OutfitPower entry in OutfitPowerManager.Instance.m_OutfitPowers)
        {
            string set = entry.m_Name.Split('_').ElementAtOrDefault(1) ?? "No";
            // Only the last group is compared, so a set's entries must be adjacent: a_red_x,
            // b_red_y, c_blue_x give red two pieces and blue one.
            if (sets.Count == 0 || sets[^1].Name != set)
                sets.Add((set, []));
            sets[^1].Pieces.Add(entry.m_Name);
        }

        return [.. sets.Where(set => set.Name != "No" && set.Pieces.Count >= lMinOutfitSize && set.Pieces.All(Has))
            .Select(set => set.Name)];

        // The name's third part is the store category and the whole name is the item; a piece the
        // store lacks leaves its set incomplete.
        bool Has(string piece) => Store.FindItemName(piece.Split('_').ElementAtOrDefault(2), piece) is { } item
            && item.CheckCharacter(character) && (item.IsOwned() || item.Costs is []);
    }

    /// <summary>
    /// Only the first cost counts; null means there is none or it isn't in tokens.
    /// </summary>
    private static int? TokenCost(StoreItem item) => (item.Costs.FirstOrDefault() as TokenPackage)?.Tokens;
}
