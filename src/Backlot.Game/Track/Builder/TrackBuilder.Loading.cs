/*
 * Builds, resizes and tears down the pools and layer matrices that placing track draws on.
 * BuildAll runs its stages in the order they depend on each other: node pools, matrices matched
 * against those pools, asset and object pools sized from the matrices, then a showing of the
 * pooled assets. Each stage can also be run alone and wraps a local Work iterator in timer.Slice,
 * so nothing happens until the returned routine is stepped. loadedAssetThemes records which
 * contexts may be placed and changes around each resize. DestroyAll undoes it all, starting with
 * the placed nodes.
 */
using static Backlot.Game.ThemedLayerMatrices;

namespace Backlot.Game;

public sealed partial class TrackBuilder
{
    private const string kTrackPoolsGroup = "Track Pools";
    private const float kSecondsToUnload = 0.2f;

    /// <summary>The contexts whose asset pools are ready.</summary>
    private Context[] loadedAssetThemes = [];

    public int loadedAssetThemesCount => loadedAssetThemes.Length;

    public Context GetLoadedAssetTheme(int index) => loadedAssetThemes[index];

    public bool IsAssetThemeLoaded(Context theme) => loadedAssetThemes.Contains(theme);

    /// <summary>Builds everything a run needs, so that nothing is created while it lasts.</summary>
    public IEnumerator BuildAll(Context trackPoolTheme, List<Context> layerThemes, float assetPoolMultiplier,
        float objectPoolMultiplier, Vector3 presentationPosition, bool presentAllToCamera, bool validateAssets, YieldTimer timer,
        Action<float>? onProgress)
    {
        return timer.Slice(Work());

        IEnumerator Work()
        {
            // Each stage reports into a quarter of the whole: the third one, half done, gives (2 +
            // 0.5) / 4 = 0.625.
            yield return BuildTrackPools(trackPoolTheme, timer, onProgress.Share(0, 4));
            yield return LoadLayerMatricesForThemes(layerThemes, timer, onProgress.Share(1, 4));
            yield return UpdateAssetPoolsForThemes(layerThemes, true, true, assetPoolMultiplier, objectPoolMultiplier, timer,
                onProgress.Share(2, 4));
            yield return InitialisePoolObjects(presentationPosition, presentAllToCamera, timer, onProgress.Share(3, 4));
            if (validateAssets)
                themedLayerMatrices?.RunValidation();
            Memory.CollectInBackground();
            onProgress?.Invoke(1);
        }
    }

    /// <summary>
    /// Needs Initialise first, as Data and Services throw without it, and an empty trackPools:
    /// pools are appended here, and a path left from an earlier build would make
    /// ConstructTrackPoolMaps throw. Call DestroyTrackPool before building again.
    /// </summary>
    public IEnumerator BuildTrackPools(Context coreTheme, YieldTimer timer, Action<float>? onProgress)
    {
        return timer.Slice(Work());

        IEnumerator Work()
        {
            Data.RunValidation();
            Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One);
            var group = trackPoolsGroup;
            // With the group inactive, whatever the pools create beneath it stays asleep; AddTrack
            // moves a node to another group and activates it there.
            group.Object.SetActive(false);

            var entries = Data.trackSet.entries.FindAll(entry => entry.instances != 0);
            foreach (var (index, entry) in entries.Index())
            {
                var pool = new TrackNodePool(Services, entry)
                    .OnNewObject($"TrackPool: {ResMan.PrettyAssetName(entry.trackTemplatePath)}", group);
                trackPools.Add(pool);
                yield return pool.WarmPools(coreTheme, timer, onProgress.Share(index, entries.Count));
            }

            ConstructTrackPoolMaps();
        }
    }

    /// <summary>
    /// Loads matrices for the themes, works out how many instances they need, then reserves slots
    /// on the nodes. Run it after BuildTrackPools, whose trackPoolsDict and trackPools it reads,
    /// and before the pools are sized from the matrices.
    /// </summary>
    public IEnumerator LoadLayerMatricesForThemes(List<Context> themes, YieldTimer timer, Action<float>? onProgress)
    {
        return timer.Slice(Work());

        IEnumerator Work()
        {
            // Made once and kept for later theme changes. decorationLevel is handed over only
            // here, so a level set afterwards takes effect once the matrices have been destroyed
            // and loaded again.
            if (themedLayerMatrices is null)
            {
                themedLayerMatrices = new ThemedLayerMatrices()
                    .OnNewObject(nameof(ThemedLayerMatrices), Transform, active: false);
                themedLayerMatrices.Initialise(decorationLevel, Data.laneitemMatrixPath, Data.boostLayerMatrixPath,
                    Data.baseMeshMatrixPath, Data.decorationMatrixPath);
            }
            yield return themedLayerMatrices.LoadLayerMatricesForThemes(themes, trackPoolsDict, timer, onProgress.Share(0, 2));

            float viewDistance = assetRangeAhead + assetRangeBehind;
            // With the default ranges this passes 100 + 50 = 150 for assets, 200 + 100 = 300 for
            // objects and a sampling step of 150 / 2 = 75.
            yield return themedLayerMatrices.BuildPoolRequirements(viewDistance, objectRangeAhead + objectRangeBehind,
                viewDistance / assetRequirementOversampling, timer, onProgress.Share(1, 2));
            ReserveViewSlots(themedLayerMatrices);
        }
    }

    public IEnumerator UnloadLayerMatricesForThemes(List<Context> themes, YieldTimer timer) =>
        themedLayerMatrices?.UnloadLayerMatricesForThemes(themes, timer) ?? Array.Empty<object>().GetEnumerator();

    /// <summary>Sizes the pools for a set of themes, shrinking before it grows.</summary>
    public IEnumerator UpdateAssetPoolsForThemes(List<Context> themes, bool unloadUnused, bool allowObjectPoolReduction,
        float assetPoolMultiplier, float objectPoolMultiplier, YieldTimer timer, Action<float>? onProgress)
    {
        return timer.Slice(Work());

        IEnumerator Work()
        {
            // Contexts about to lose their pools are dropped before anything shrinks, so AddTrack
            // refuses them from here on, while those in both sets stay usable. Going from A and B
            // to B and C leaves B here, and C joins only after the Add pass.
            loadedAssetThemes = [.. loadedAssetThemes.Where(themes.Contains)];
            yield return UpdatePoolTargetInstanceCounts(themes, allowObjectPoolReduction, assetPoolMultiplier,
                objectPoolMultiplier, timer, onProgress.Share(0, 4));
            int before = InstanceCount();
            yield return UpdatePoolActualInstanceCounts(TrackAssetPoolGroup.UpdateType.Destroy, timer, onProgress.Share(1, 4));
            // With nothing let go, as at the first load, there is nothing to wait for.
            if (unloadUnused && InstanceCount() < before)
                yield return UnloadUnusedAssets(timer, onProgress.Share(2, 4));
            yield return UpdatePoolActualInstanceCounts(TrackAssetPoolGroup.UpdateType.Add, timer, onProgress.Share(3, 4));
            // The pools have been grown, so the new contexts may be placed. The list is copied, so
            // later edits by the caller don't change it.
            loadedAssetThemes = [.. themes];
            onProgress?.Invoke(1);
        }
    }

    /// <summary>Each pool's target becomes the most that any one context needs, times the multiplier.</summary>
    public IEnumerator UpdatePoolTargetInstanceCounts(List<Context> themes, bool allowObjectPoolReduction,
        float assetPoolMultiplier, float objectPoolMultiplier, YieldTimer timer, Action<float>? onProgress)
    {
        return timer.Slice(Work());

        IEnumerator Work()
        {
            Services.themedAssetProvider =
                layerAssetPools ??= new PooledAssetProvider { debugAutoGrowAssetPools = debugAutoGrowAssetPools }
                .OnNewObject("Layer Asset Pools", Transform, active: false);
            // Raise only ever lifts a target, so they have to be reset before counting or a pool
            // could not shrink.
            layerAssetPools.ResetAllTargetInstances();
            foreach (var (index, theme) in themes.Index())
            {
                yield return RaiseAssetTargets(layerAssetPools, theme, assetPoolMultiplier, timer,
                    onProgress.Share(0, 2).Share(index, themes.Count));
            }

            Services.objectPools = layerObjectPools ??= new ObjectPoolGroup()
                .OnNewObject("Layer Object Pools", Transform, active: false);
            if (allowObjectPoolReduction)
                layerObjectPools.ResetAllTargetInstances();
            foreach (var (index, theme) in themes.Index())
            {
                RaiseObjectTargets(layerObjectPools, theme, objectPoolMultiplier);
                onProgress.Share(1, 2).Share(index, themes.Count)(1);
                yield return null;
            }
        }
    }

    /// <summary>
    /// Brings the pools to their targets. The type reaches only the asset pools; the object pools
    /// are updated on the Destroy and the Add call alike.
    /// </summary>
    public IEnumerator UpdatePoolActualInstanceCounts(TrackAssetPoolGroup.UpdateType type, YieldTimer timer,
        Action<float>? onProgress)
    {
        return timer.Slice(Work());

        IEnumerator Work()
        {
            yield return layerObjectPools?.UpdateInstanceCounts(timer, ReportViews);
            // Object pools take the first fifth of the range and asset pools the rest: assets half
            // done give 0.2 + 0.8 times 0.5 = 0.6.
            yield return layerAssetPools?.UpdatePoolInstanceCounts(type, timer,
                progress => onProgress?.Invoke(0.2f + 0.8f * progress));
        }

        void ReportViews(float progress)
        {
            if (progress > 1)
                DebugUtil.LogError($"Did not expect progress above 1: {progress.ToText()}", Object);
            onProgress?.Invoke(0.2f * progress);
        }
    }

    public IEnumerator UnloadUnusedAssets(YieldTimer timer, Action<float>? onProgress)
    {
        return timer.Slice(Work());

        IEnumerator Work()
        {
            // Destroyed objects go at the end of the frame, and their assets with the collection after it, which the wait
            // below lets finish on a spare core.
            yield return timer.NextFrame();
            Memory.CollectInBackground();
            for (float start = Time.RealSinceStart; Time.RealSinceStart - start < kSecondsToUnload;)
            {
                onProgress?.Invoke((Time.RealSinceStart - start) / kSecondsToUnload);
                yield return timer.NextFrame();
            }
        }
    }

    /// <summary>
    /// Wakes every pooled asset once in front of a camera, so that its first appearance in a run costs nothing extra.
    /// </summary>
    public IEnumerator InitialisePoolObjects(Vector3 presentationPosition, bool presentAllToCamera, YieldTimer timer,
        Action<float>? onProgress)
    {
        return timer.Slice(Work());

        IEnumerator Work()
        {
            var camera = Scene.Create("TrackBuilder Presentation Camera",
                new Camera { Depth = -1000, Near = 0.0001f, Far = 10000 });
            camera.Transform.Position = presentationPosition;
            var stage = camera.Transform.TransformPoint(new Vector3(0, 0, 50));

            var groups = (layerAssetPools?.GetThemedPoolGroups() ?? []).OrderByDescending(group => group.GetUniquePoolsCount())
                .ToList();
            // As many pools as the slice allows are shown together, and the camera sees them all in the one frame.
            List<Presentation> shown = [];
            foreach (var (groupIndex, group) in groups.Index())
            {
                foreach (var (index, pool) in group.Pools.Values.Index())
                {
                    shown.Add(Presentation.Of(pool, stage));
                    onProgress.Share(groupIndex, groups.Count).Share(index, group.Pools.Count)(1);
                    if (timer.ShouldYield)
                        yield return EndPresentations(shown, presentAllToCamera, timer);
                }
                // Ends what is left of this group, so that its tokens are all back in their pools
                // before the usage mark is reset; emptying the pools for show should not count as
                // use.
                yield return EndPresentations(shown, presentAllToCamera, timer);
                group.ResetHighWatermarkUsage();
            }
            camera.Destroy();
        }
    }

    /// <summary>
    /// The placed nodes are culled first, because culling returns each to its parentPool, which
    /// still has to exist then.
    /// </summary>
    public void DestroyAll()
    {
        CullActiveTracks();
        DestroyTrackPool();
        DestroyThemedTrackLayerMatrices();
        DestroyAllPools();
    }

    public void DestroyTrackPool()
    {
        // Destroyed at once, not at the end of the frame, so that a build in the same frame makes
        // a new group and doesn't find the dying one. Placed nodes sit under another group and
        // aren't touched here.
        Transform.Find(kTrackPoolsGroup)?.Object.DestroyNow();
        trackPools.Clear();
        trackPoolsDict.Clear();
    }

    public void DestroyTrackLayerMatrices() => DestroyThemedTrackLayerMatrices();

    public void DestroyThemedTrackLayerMatrices()
    {
        themedLayerMatrices?.Object.Destroy();
        themedLayerMatrices = null;
    }

    /// <summary>
    /// Clearing the references makes the next sizing create new pools, and the emptied theme list
    /// makes AddTrack refuse pieces until then.
    /// </summary>
    public void DestroyAllPools()
    {
        layerAssetPools?.Object.Destroy();
        layerObjectPools?.Object.Destroy();
        (layerAssetPools, layerObjectPools, loadedAssetThemes) = (null, null, []);
    }

    private static IEnumerator EndPresentations(List<Presentation> shown, bool waitForCamera, YieldTimer timer)
    {
        // A group whose last pool used up the slice has nothing left to end; leaving here saves it
        // a wasted frame.
        if (shown.Count == 0)
            yield break;
        if (waitForCamera)
            yield return LetTheCameraSee(timer);
        shown.ForEach(presentation => presentation.End());
        shown.Clear();
    }

    /// <summary>
    /// Forces a yield and checks that the frame count moved. Whoever steps the routine must let a
    /// frame pass on each yield; stepping it through in one go logs the error.
    /// </summary>
    private static IEnumerator LetTheCameraSee(YieldTimer timer)
    {
        int frame = Time.FrameCount;
        yield return timer.NextFrame();
        if (Time.FrameCount == frame)
            Log.Error("Expected to have displayed elements for a frame.");
    }

    /// <summary>
    /// Gives each layer of each node the slots of the largest layer of its kind that fits its piece, so that a run makes none.
    /// </summary>
    private void ReserveViewSlots(ThemedLayerMatrices matrices)
    {
        (MatrixLayer Kind, TrackNode.LayerMgrId Layer)[] kinds =
        [
            (MatrixLayer.Laneitems, TrackNode.LayerMgrId.LaneItem), (MatrixLayer.Boost, TrackNode.LayerMgrId.BoostLayer),
            (MatrixLayer.BaseMeshes, TrackNode.LayerMgrId.BaseMesh), (MatrixLayer.Decorations, TrackNode.LayerMgrId.Decoration),
        ];
        var all = matrices.GetAllEntries();
        foreach (var pool in trackPools)
        {
            string path = pool.trackTemplateInfo.trackTemplatePath;
            foreach (var (kind, layer) in kinds)
            {
                int most = 0;
                foreach (var entry in all)
                {
                    if (entry.matrixLayer == kind && entry.matrix is { } matrix)
                        most = Math.Max(most, MostSlots(matrix, path));
                }
                foreach (var node in pool.freeNodes.Concat(activeTracks.Where(node => node.parentPool == pool)))
                    node.GetLayerMgr(layer).ReserveSlots(most);
            }
        }
    }

    /// <summary>
    /// Slots for the biggest configuration of any layer that fits the track: 12 objects repeated
    /// over 3 iterations need 36. Layers with no cache for this path are passed over, and with none
    /// fitting the result is 0.
    /// </summary>
    private static int MostSlots(TrackLayerMatrix matrix, string trackPath)
    {
        int most = 0;
        foreach (var meta in matrix.layerMetas)
        {
            if (!meta.TryGetTrackLayerCache(trackPath, out var fitting, out _))
                continue;
            for (int i = 0; i < meta.layerTemplate.configurationCount; i++)
                most = Math.Max(most, meta.GetConfigCache(i).orderedTrackObjectData.Count * fitting.iterations);
        }
        return most;
    }

    private int InstanceCount() =>
        (layerAssetPools?.GetThemedPoolGroups() ?? []).Sum(group => group.Pools.Values.Sum(pool => pool.actualInstances))
        + (layerObjectPools?.assetPools.Values.Sum(pool => pool.actualInstances) ?? 0);

    /// <summary>
    /// Rounds up and only raises, so after several themes the target is the largest need: 1.5 times
    /// 5 = 7.5 gives 8, and a later theme that needs 6 leaves it at 8.
    /// </summary>
    private static void Raise(AssetPool pool, float count) =>
        pool.targetInstanceCount = Math.Max(pool.targetInstanceCount, Maths.CeilToInt(count));

    /// <summary>
    /// Add throws on a path that occurs twice, so the track set must name each template once among
    /// the entries with instances.
    /// </summary>
    private void ConstructTrackPoolMaps()
    {
        trackPoolsDict.Clear();
        foreach (var pool in trackPools)
            trackPoolsDict.Add(pool.trackTemplateInfo.trackTemplatePath, pool);
    }

    private List<TrackLayerMatrix> MatricesOf(Context theme) => themedLayerMatrices?.GetAllMatricesWithContext(theme) ?? [];

    private IEnumerator RaiseAssetTargets(PooledAssetProvider pools, Context theme, float multiplier, YieldTimer timer,
        Action<float> onProgress)
    {
        pools.CreatePoolGroupsForContext(theme);
        var requirements = TrackLayerMatrix.CombineAssetRequirements(MatricesOf(theme));
        foreach (var (index, need) in requirements.Values.Index())
        {
            // The callback may get null, and that asset's target is then left alone. When pools
            // grow on demand, a target of 1 is enough to start with.
            yield return pools.AddAssetPool(theme, need.assetPath, timer, pool =>
            {
                if (pool is not null)
                    Raise(pool, debugAutoGrowAssetPools ? 1 : multiplier * need.maxInstances);
            });
            onProgress((float)index / requirements.Count);
            yield return null;
        }
    }

    private void RaiseObjectTargets(ObjectPoolGroup pools, Context theme, float multiplier)
    {
        foreach (var (type, need) in TrackLayerMatrix.CombineTypeRequirements(MatricesOf(theme)))
        {
            // A type not seen before gets a pool whose template is a bare object carrying that
            // component, with no instances yet; those come with UpdateInstanceCounts.
            if (!pools.TryGetAssetPool(type, out var pool))
                pool = pools.AddAssetPool(type, new SceneObject(type.Name).Add(type), 0);
            Raise(pool, multiplier * need.maxInstances);
        }
    }

    /// <summary>Every free instance of a pool, out in front of the presentation camera.</summary>
    private sealed record Presentation(List<AssetToken> Tokens, List<ILoadPresentMessages> Receivers)
    {
        public static Presentation Of(AssetPool pool, Vector3 stage)
        {
            var presentation = new Presentation([], []);
            // Takes until nothing is free, so that each free instance is woken and not just one;
            // instances in use are left alone.
            while (pool.freeInstances > 0)
                presentation.Tokens.Add(pool.Take());
            foreach (var token in presentation.Tokens)
            {
                // The pools hang below an inactive object, and under it SetActive wouldn't wake
                // the token. Detached, it really becomes active.
                token.assetTransform.SetParent(null);
                token.assetTransform.Position = stage;
                token.assetSceneObject.SetActive(true);
                foreach (var receiver in token.assetSceneObject.GetAll<ILoadPresentMessages>())
                {
                    receiver.OnWillPresentForLoad();
                    presentation.Receivers.Add(receiver);
                }
            }
            return presentation;
        }

        public void End()
        {
            // Receivers hear of the end while their objects have not yet been switched off. Each
            // token is then deactivated before it goes back to its pool.
            Receivers.ForEach(receiver => receiver.OnDidPresentForLoad());
            foreach (var token in Tokens)
            {
                token.assetSceneObject.SetActive(false);
                token.Return();
            }
        }
    }
}
