/*
 * Ties the ePickups kinds to the definition types that the base class works with, so that callers
 * can ask by kind. OnCreate builds the two maps, and the lookups by kind throw until then. A
 * collection runs through OnPickup, which notes the spot's group, lets the base activate the
 * pickup, and then updates missions and counters. State changes raised by the base arrive in
 * Announce, which passes them to the hero and the subscribed handlers. The manager also holds the
 * set of living coins, so that their look can be switched together.
 */
namespace Backlot.Game;

/// <summary>The game's pickups by kind: tells the hero and every listener when one starts or ends.</summary>
public sealed class PickupManager : TBPickupManager
{
    public delegate void PickupStateChanged(ePickups kind, bool enabled);

    /// <summary>Start of the names of the pickups' definitions.</summary>
    public const string kNamePrefix = "Pickup_";

    private const int kMaxMultiplierCount = 6;

    private static PickupManager? m_Instance;

    /// <summary>Scale of a coin's glow at its farthest.</summary>
    public float m_MinCoinGlowScale = 0.5f;

    /// <summary>Scale of a coin's glow at its nearest.</summary>
    public float m_MaxCoinGlowScale = 1.1f;

    /// <summary>The distance from the camera within which a coin's glow is largest.</summary>
    public float m_MinCoinGlowDist = 5;

    /// <summary>The distance from the camera at which a coin's glow disappears.</summary>
    public float m_MaxCoinGlowDistance = 60;

    /// <summary>Shared by all coins, and lit up while they count double.</summary>
    public Material? m_CoinMaterial;

    /// <summary>The height of pickups above their path.</summary>
    public float m_PickupYOffset = 0.75f;

    /// <summary>How far ahead of the hero a placeholder's pickup is chosen.</summary>
    public float m_PlaceholderPickupSelectionRange = 120;

    /// <summary>
    /// This array and the next are indexed by a kind's number, so _END must stay the last member of
    /// ePickups; a kind placed after it would fall outside both.
    /// </summary>
    private readonly string?[] m_PickupGroups = new string?[(int)ePickups._END];
    private readonly PickupStateChanged?[] m_OnPickupChanged = new PickupStateChanged?[(int)ePickups._END];
    private readonly Dictionary<ePickups, Type> m_PickupMapEnumType = [];
    private readonly Dictionary<Type, ePickups> m_PickupMapTypeEnum = [];
    private readonly HashSet<CoinPickup> m_AllCoinPickups = [];
    private PickupStateChanged? m_OnAnyPickupChanged;

    /// <summary>
    /// Pickups ask this before they deregister while being deactivated or destroyed, because
    /// Instance throws when there is no manager.
    /// </summary>
    public static bool HasInstance => m_Instance.Exists();
    public static PickupManager Instance =>
        m_Instance.Exists() ? m_Instance : throw new InvalidOperationException("The scene holds no PickupManager.");

    public int m_MultiplierCount { get; private set; }
    public float PlaceholderPickupSelectionRange => m_PlaceholderPickupSelectionRange;
    /// <summary>
    /// These flags ask by definition type and so need no entry in the kind maps, unlike
    /// IsPickupEnabled, which throws for an unmapped kind.
    /// </summary>
    public bool DoubleJump => HasActivePickup(typeof(DoubleJumpPickup));
    public bool Invincibility => HasActivePickup(typeof(InvincibilityPickup));
    public bool CoinMultipler => HasActivePickup(typeof(CoinMultiplierPickup));
    public bool Skateboard => HasActivePickup(typeof(SkateboardPickup));
    public bool CoinJump => HasActivePickup(typeof(CoinJumpPickup));
    public bool Boosting => HasActivePickup(typeof(RocketPickup));
    public bool Magnet => HasActivePickup(typeof(MagnetPickup));

    public bool CoinGlow
    {
        set
        {
            m_CoinMaterial?.SetFloat("_Outline", value ? 2.5f : 0.8f);
            m_CoinMaterial?.Glow = value ? 1 : 0;
        }
    }

    /// <summary>
    /// A kind without a mapped definition throws here, and so in each method below that converts
    /// its kind this way; none of them answers false or null for it.
    /// </summary>
    public Type PickupToType(ePickups kind) => m_PickupMapEnumType.GetValueOrDefault(kind) ?? throw NoMatch(kind.ToString());

    public ePickups TypeToPickup(Type type) =>
        m_PickupMapTypeEnum.TryGetValue(type, out var kind) ? kind : throw NoMatch(type.Name);

    public TBPickupData GetPickup(ePickups kind) => GetPickup(PickupToType(kind)) ?? throw NoMatch(kind.ToString());

    public TBActivePickup? GetActivePickupHandler(ePickups kind) => GetActivePickup(PickupToType(kind));

    public bool IsPickupEnabled(ePickups kind) => HasActivePickup(PickupToType(kind));

    public void PausePickup(ePickups kind, bool paused) => PausePickup(PickupToType(kind), paused);

    public bool PickupPaused(ePickups kind) => PickupPaused(PickupToType(kind));

    public float GetUpgradedDuration(TBPickupData record) => record.DataReference.GetCurrentUpgradeLevel().m_Duration;

    /// <summary>The contiguous group of the spot from which the kind was last collected.</summary>
    public string? PickupContigGroup(ePickups kind) => m_PickupGroups[(int)kind];

    /// <summary>Collects the model or, without one, the definition of that name.</summary>
    public TBActivePickup? OnPickup(TBPickupModel? model, string tag, bool playEffect) =>
        OnPickup(model, (model?.ModelType ?? FindPickupFromTag(tag)?.DataReference ?? throw NoMatch(tag)).GetType(), playEffect);

    public override TBActivePickup? OnPickup(TBPickupModel? model, Type type, bool playEffect)
    {
        // A type without a record ends here, before the group, the missions or the counters are
        // touched.
        if (GetPickup(type) is null)
            return null;

        // Before the activation, whose listeners show and hide objects by this group.
        var kind = TypeToPickup(type);
        // Without a model, or with one whose parent is no placeholder view, this stores null and
        // so wipes the group left by an earlier collection of the same kind.
        m_PickupGroups[(int)kind] = model?.Transform.Parent?.Object.Get<PlaceholderPickupTrackView>()?.iData?.contiguousGroup;

        var pickup = base.OnPickup(model, type, playEffect);
        // Missions and counters are updated even when the base returns no active pickup.
        TellMissions(kind);
        Count(kind);
        return pickup;
    }

    /// <summary>Activates the kind without its reaction, sound, effect or counting.</summary>
    public TBActivePickup AddPickup(ePickups kind) => ActivatePickup(GetPickup(kind));

    public override void ClearPickups()
    {
        base.ClearPickups();
        m_MultiplierCount = 0;
    }

    public void PausePickups(bool pause, bool forRevive)
    {
        foreach (var pickup in ActivePickups)
        {
            // A score multiplier whose time left still equals its duration has not begun to run
            // down. With a duration of 10, one at 10 keeps its present pause state during a
            // revive, while one at 9.9 is paused or resumed like the rest.
            bool waitsForAGoal = pickup.IsTypeOf(typeof(ScoreMultiplierPickup)) && pickup.TimeLeft >= pickup.Duration;
            if (!(forRevive && waitsForAGoal))
                pickup.Pause(pause);
        }
    }

    /// <summary>
    /// An unused slot is null, which += and -= both accept, so the first handler needs no setup and
    /// removing one that was never added does nothing.
    /// </summary>
    public void AddPickupEventDelegate(ePickups kind, PickupStateChanged handler) => m_OnPickupChanged[(int)kind] += handler;

    public void RemovePickupEventDelegate(ePickups kind, PickupStateChanged handler) => m_OnPickupChanged[(int)kind] -= handler;

    public void AddPickupEventDelegate(PickupStateChanged handler) => m_OnAnyPickupChanged += handler;

    public void RemovePickupEventDelegate(PickupStateChanged handler) => m_OnAnyPickupChanged -= handler;

    public void RegisterCoin(CoinPickup coin)
    {
        m_AllCoinPickups.Add(coin);
        // A new coin starts with its ordinary face, whatever the last call of SetFootballCoins
        // chose.
        coin.SetFootballMode(false);
    }

    public void DeregisterCoin(CoinPickup coin) => m_AllCoinPickups.Remove(coin);

    public void SetFootballCoins(bool on)
    {
        foreach (var coin in m_AllCoinPickups)
            coin.SetFootballMode(on);
    }

    public void AchievementMagnet(CoinPickup coin)
    {
        // Goes by the latched flag, not by whether the magnet is still active, so a coin caught
        // after the magnet ends still counts. It adds 2 while the coin multiplier is active and 1
        // otherwise.
        if (coin.m_AttractMagnet)
            UI.Instance.MagnetCoins += CoinMultipler ? 2 : 1;
    }

    /// <summary>
    /// The storage key is the definition's whole name, prefix included, so renaming a definition
    /// makes it look up a different stored level.
    /// </summary>
    public override int GetUpgradeLevelFromStorage(TBPickupData record) =>
        User.Instance.GetPickupUpgradeLevel(record.DataReference.Name);

    protected override void OnCreate()
    {
        // The first manager stays the instance. A second one neither subscribes to state changes
        // nor fills its maps.
        if (HasInstance)
        {
            Log.Warning($"[Singleton] {nameof(PickupManager)} is defined twice");
            return;
        }

        m_Instance = this;
        OnPickupStateChanged += Announce;

        // Now rather than at the start, so that the order in which the scene starts doesn't matter.
        BuildMaps();
    }

    protected override void OnStart()
    {
        base.OnStart();
        CoinGlow = false;
        SetFootballCoins(false);
    }

    protected override void Tick()
    {
        // Outside a run and the intro, the base's work for the frame is skipped.
        if (PlayerController.Instance.GameRunning || GameController.Instance.m_GameState == GameController.State.Intro)
            base.Tick();
    }

    private static KeyNotFoundException NoMatch(string name) => new($"Matching pickup type not found for {name}");

    private static void TellMissions(ePickups kind)
    {
        var missions = MissionManager.Instance;
        // The kinds listed do not count as collected pickups. A CoinRing is not among them, so one
        // ring scores for both collecting and flying through rings, and also fails the no-gold
        // run; a CoinSmall only does the last. UsedPickup is told of every kind.
        if (kind is not (ePickups.Skateboard or ePickups.BoostStart or ePickups.MysteryBox or ePickups.LetterPickup
            or ePickups.Token or ePickups.GiftDice or ePickups.CoinSmall or ePickups.CoinLarge))
            missions.IncrementMissionScore(Mission.EObjectiveType.k_collectPickups, 1);
        if (kind is ePickups.CoinRing)
            missions.IncrementMissionScore(Mission.EObjectiveType.k_flyThroughRings, 1);
        if (kind is ePickups.CoinRing or ePickups.CoinSmall or ePickups.CoinLarge)
            missions.FailNoGoldRun();
        missions.UsedPickup(kind, 1);
    }

    private void Count(ePickups kind)
    {
        if (kind is ePickups.Rocket or ePickups.Magnet or ePickups.ScoreMultiplier or ePickups.CoinMultiplier
            or ePickups.Invincibility or ePickups.CoinJump or ePickups.DoubleJump or ePickups.MysteryBox or ePickups.Token
            or ePickups.Gem or ePickups.TimeExtend)
            UI.Instance.PickupCounter++;
        // Unlike the counter above, this rises for every kind. The sixth collection brings it to
        // 6, where it stays until ClearPickups sets it to 0.
        m_MultiplierCount = Math.Min(m_MultiplierCount + 1, kMaxMultiplierCount);
    }

    private void BuildMaps()
    {
        foreach (var definition in _pickups.Select(record => record.DataReference))
        {
            // "Pickup_Magnet" loses its prefix and parses as ePickups.Magnet. A name that matches
            // no kind is logged and left unmapped, so later lookups of its type throw.
            if (!Enum.TryParse(definition.Name.Replace(kNamePrefix, ""), out ePickups kind))
                Log.Error($"Unknown pickup type in data: {definition.Name}");
            else if (m_PickupMapTypeEnum.TryAdd(definition.GetType(), kind))
                m_PickupMapEnumType.Add(kind, definition.GetType());
        }
    }

    private void Announce(TBActivePickup pickup, bool enabled)
    {
        var kind = TypeToPickup(pickup.GetPickupType());
        if (kind == ePickups.CoinMultiplier && !enabled)
            CoinGlow = false;
        // The hero hears of every start, but of an end only when the definition's m_Collect is
        // off. The handlers below hear of both.
        if (enabled || !pickup.GetPickupDefinition().m_Collect)
            PlayerController.Instance.CollectPickup(kind, enabled);

        // Handlers for all kinds run before those for this kind, and both run after the hero has
        // been told.
        m_OnAnyPickupChanged?.Invoke(kind, enabled);
        m_OnPickupChanged[(int)kind]?.Invoke(kind, enabled);
    }
}
