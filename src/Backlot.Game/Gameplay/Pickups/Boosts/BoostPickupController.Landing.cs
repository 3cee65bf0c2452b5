/*
 * Places a row of pickups, one to a lane, where a start boost's window ends, and takes them back
 * later. A start boost sets the state to PendingPlacement; UpdatePickupState then waits for the
 * boost's end to be decided and its track to be built, has PlaceLandingPickups fill the lanes, and
 * returns the pickups once that distance has left the track. The models come from shuffled pools,
 * chosen by how many start boosts the run has had. The tokens in activePickups are held here until
 * ReturnActivePickups gives them back.
 */
namespace Backlot.Game;

// The three rewards that wait across the lanes at the end of a start boost.
public sealed partial class BoostPickupController
{
    public enum PickupState
    {
        Done,
        PendingPlacement,
        InTrack,
    }

    /// <summary>The kinds that may wait at one landing.</summary>
    public sealed class PickupPathPoolData
    {
        /// <summary>The kinds of pickup.</summary>
        public ePickups[] pickups = [];
    }

    /// <summary>Deals the model paths of a landing's kinds in a shuffled order.</summary>
    private sealed class PickupPathPool
    {
        private readonly List<string> pool = [];
        private int poolPos;

        public PickupPathPool(PickupPathPoolData data) => SetPickups(data);

        public string GetNextPickupPath()
        {
            // Steps before reading, so after a shuffle three paths are dealt as 1, 2, 0 and none
            // repeats within a round. The pool needs at least one path, because its count is the
            // divisor.
            poolPos = (poolPos + 1) % pool.Count;
            return pool[poolPos];
        }

        public void Shuffle()
        {
            Random_Shuffle.Shuffle(pool);
            poolPos = 0;
        }

        private void SetPickups(PickupPathPoolData data)
        {
            foreach (var kind in data.pickups)
            {
                // A kind without a model is logged and left out, so the pool can be shorter than
                // the data.
                if (PlaceholderPickupMgr.Instance.FindPickupModelPath(kind) is { } path)
                    pool.Add(path);
                else
                    Log.Error($"BoostPickupController requires pickups with models! {kind} did not have a model");
            }

            Shuffle();
        }
    }

    /// <summary>Most boosts in a row that have a coin path of their own.</summary>
    public const int kMaxBoosts = 3;

    /// <summary>
    /// Only the list's starting capacity; the loop over the lanes is what sets the number placed.
    /// </summary>
    private const int kMaxActivePickups = 3;

    /// <summary>For the landings of the first, second and third start boost of a run.</summary>
    public PickupPathPoolData[] boostPickups = [];

    private readonly List<AssetToken> activePickups = new(kMaxActivePickups);
    private PickupPathPool[] boostPickupPathPools = [];
    private PickupState pickupState;
    private int startBoostCount;

    public void InitPickupPathPool() => boostPickupPathPools = [.. boostPickups.Select(data => new PickupPathPool(data))];

    /// <summary>
    /// The count starts at 1, and boosts beyond the third share the last pool: a count of 5 gives
    /// index 2. InitPickupPathPool must have run, with an entry for each count up to the third.
    /// </summary>
    public string GetNextPickupPath(int boostCount) =>
        boostPickupPathPools[Math.Min(boostCount, kMaxBoosts) - 1].GetNextPickupPath();

    public void ShufflePickupPools()
    {
        foreach (var pool in boostPickupPathPools)
            pool.Shuffle();
    }

    public void SetPickupState(PickupState state)
    {
        // Comes first for every new state, so a chained start boost also takes back the row laid
        // for the landing before it.
        ReturnActivePickups();
        pickupState = state;
    }

    public void ReturnActivePickups()
    {
        foreach (var token in activePickups)
            token.Return();
        activePickups.Clear();
    }

    public void UpdatePickupState()
    {
        // Until the extension is known, endDistanceUnscaled can still move, and a row placed now
        // could end up in the wrong spot.
        if (pickupState == PickupState.Done || !isBoostEndDecided)
            return;

        bool isBuilt = Track.FindDistanceInTrack(endDistanceUnscaled, out var node, out _);
        if (pickupState == PickupState.InTrack && !isBuilt)
            SetPickupState(PickupState.Done);
        else if (pickupState == PickupState.PendingPlacement && node is { trackInstance: DynamicTrack piece })
            PlaceLandingPickups(node, piece);
    }

    private void PlaceLandingPickups(TrackNode node, DynamicTrack piece)
    {
        for (int lane = -1; lane <= 1; lane++)
        {
            string path = GetNextPickupPath(startBoostCount);
            // A lane whose model cannot be taken stays empty; its path has been dealt all the
            // same, and the lane is not tried again.
            if (Track.builder.layerAssetPools is not { } pools || !pools.TryTakeAsset(path, node.themeContext, out var token))
                continue;

            Generic.ObjectAttach(token.assetTransform, Transform);
            // This is where the descent begins, not where it ends. With a start at 100, a length
            // of 400, a descent of 60 and a piece ending at 600, the boost is stretched by 40 and
            // the row waits at 540.
            token.assetTransform.SetPose(new Vector3(Hero.LaneWidth * lane, Hero.m_SkyCoins_Height, endDistanceUnscaled),
                piece.inputConnections[0].Transform.Rotation);
            token.assetSceneObject.SetActive(true);
            activePickups.Add(token);
        }

        // Set directly, because SetPickupState would return the pickups just placed.
        pickupState = PickupState.InTrack;
    }
}
