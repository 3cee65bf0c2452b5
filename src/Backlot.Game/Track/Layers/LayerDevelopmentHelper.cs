namespace Backlot.Game;

/// <summary>
/// An authoring aid on an object whose children are layers: shows one layer at a time, finds layers by name, by the names of
/// their objects or by category, and repairs authored track objects in bulk.
/// </summary>
public sealed class LayerDevelopmentHelper : Behaviour
{
    private const string kStalactite = "Stalactite", kStalagmite = "Stalagmite";

    /// <summary>How near a lane key must be to a lane's place to be snapped onto it, in metres.</summary>
    public float keyValueRange = 0.2f;

    /// <summary>The child layer that is shown.</summary>
    public int index;

    /// <summary>Name of the layer shown.</summary>
    public string currentName = "";

    /// <summary>Objects whose shadows the last shadow repair changed.</summary>
    public int shadowCount;

    /// <summary>
    /// Whether the shadow repair makes objects receive and cast shadows, and whether it keeps a layer's own setting.
    /// </summary>
    public bool recieveShadowActive, castShadowActive, layerSpecificOverride;

    /// <summary>Difficulty that a search by difficulty looks for.</summary>
    public float searchDifficulty;

    /// <summary>Whether a search matches layer names, and whether it matches the names of their objects.</summary>
    public bool nameOverride, objOverride;

    /// <summary>Part of a layer's name that the name search looks for; empty finds nothing.</summary>
    public string searchName = "";

    /// <summary>Part of an object's name that the object search looks for.</summary>
    public string searchObj = "";

    /// <summary>Whether a search matches the layers' categories.</summary>
    public bool categoryOverride;

    /// <summary>Keeps the shown layer while a search steps through the matches.</summary>
    public bool lockIndex;

    /// <summary>Matches that the last search found.</summary>
    public int searchCount;

    /// <summary>Categories that the category search looks for.</summary>
    public LayerCategory searchCategoryInclude;

    /// <summary>Child layer that the bulk repairs apply to.</summary>
    public int targetLayer;

    /// <summary>Set by every repair, so that the views of the layers are refreshed.</summary>
    public bool applyVisuals;

    /// <summary>Path of the pickup model that the pickup repair adds to every placeholder.</summary>
    public string addPickupPath = "";

    /// <summary>Text in the paths of the pickup models that the pickup repair removes from every placeholder.</summary>
    public string removePickupPath = "";

    /// <summary>The content that the coin-bag repair works with.</summary>
    public string coinPileModel = "Models/CoinPile.model.template";

    /// <summary>Model of the mast on the left of a coin bag.</summary>
    public string leftMastModel = "Models/CoinBagMast_Left.model.template";

    /// <summary>Model of the mast on the right of a coin bag.</summary>
    public string rightMastModel = "Models/CoinBagMast_Right.model.template";

    private IEnumerable<TrackLayer> Layers =>
        Enumerable.Range(0, Transform.ChildCount).Select(i => Transform.GetChild(i).Object.Get<TrackLayer>()).OfType<TrackLayer>();

    public void ActivateItem()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Object.SetActive(i == index);
    }

    public void CycleNext() => Show(Wrap(index + 1));

    public void CyclePrevious() => Show(Wrap(index - 1));

    public TrackLayer? GetCurrent() => index < Transform.ChildCount ? Transform.GetChild(index).Object.Get<TrackLayer>() : null;

    public void CycleNameNext() => Search(true, NameMatches);

    public void CycleNamePrevious() => Search(false, NameMatches);

    public void CycleObjNext() => Search(true, IsWhatImLookinFor);

    public void CycleObjPrevious() => Search(false, IsWhatImLookinFor);

    public void CycleCategoryNext() => Search(true, CategoryMatches);

    public void CycleCategoryPrevious() => Search(false, CategoryMatches);

    public bool IsWhatImLookinFor(TrackLayer layer) =>
        layer.Object.GetAllInChildren<Transform>(includeInactive: true).Any(part => part.Name.Contains(searchObj));

    public bool isName(string text) => text.Contains(removePickupPath);

    public void ApplyShadowChanges()
    {
        shadowCount = 0;
        if (Transform.ChildCount > 0)
        {
            throw new InvalidOperationException("TrackLayerSplineScatter has been replaced by ScatterSplineData, "
                + "ScatterSplineLayerView & ScatterSplineTrackView, is this code redundant?");
        }
        Log.Info("[TrackBuilder] No changes were made. Either the object already match their target settings or if you are "
            + "using the layer overide the object's mesh renderers may not be in the target layer.");
        Found(0);
    }

    public void CleanCoinPaths()
    {
        int count = 0;
        foreach (var layer in Layers)
        {
            foreach (var path in All<PickupPathData>(layer))
                path.splineOffsetCurveX = Snapped(path.splineOffsetCurveX, ref count);
            foreach (var data in All<TrackObjectData>(layer).Where(data => data is PickupPathData or JumpPathData))
            {
                if (data.splineOffsetPos.Y == 4.5f)
                    data.splineOffsetPos = data.splineOffsetPos with { Y = 4 };
                else if (data.splineOffsetPos.Y == 0.5f)
                    data.splineOffsetPos = data.splineOffsetPos with { Y = 0 };
            }
            Log.Info("Objects Found: " + count);
            applyVisuals = true;
        }
    }

    public void AddPickPlaceholders()
    {
        int count = 0;
        foreach (var layer in Layers)
        {
            foreach (var placeholder in All<PlaceholderPickupData>(layer))
            {
                placeholder.validPickupModels.Add(addPickupPath);
                Log.Info("Layer: " + layer.Object);
                count++;
            }
        }
        Found(count);
    }

    public void RemovePickPlaceholders()
    {
        int count = 0;
        if (removePickupPath != "")
        {
            foreach (var layer in Layers)
            {
                foreach (var placeholder in All<PlaceholderPickupData>(layer).Where(item => item.validPickupModels.Count > 1))
                    count += RemoveFirst(placeholder.validPickupModels, layer);
                foreach (var jump in All<JumpPathData>(layer))
                    count += RemoveFirst(jump.placeholderPickups, layer);
            }
        }
        Found(count);
    }

    public void AddBagHolders()
    {
        int piles = 0;
        foreach (var layer in Layers)
        {
            if (layer.Transform.Position != Vector3.Zero)
            {
                SkyMite.LogError(layer.Name + " is not at position 0,0,0! I'll fix it...");
                layer.Transform.Position = Vector3.Zero;
            }
            foreach (var data in All<TrackObjectData>(layer))
            {
                if (data.modelTemplatePath.Contains("Coin Bag Mast"))
                {
                    data.Object.DestroyNow();
                    continue;
                }
                if (data.modelTemplatePath != coinPileModel || layer.Transform.ChildCount == 0)
                    continue;
                float x = data.splineOffsetPos.X;
                var mast = data.Object.CloneDormant();
                mast.Transform.SetParent(layer.Transform.GetChild(0));
                (mast.Transform.Position, mast.Transform.Rotation) = (new Vector3(x, 0, data.layerSplineDist), Quaternion.Identity);
                var holder = mast.Require<TrackObjectData>();
                holder.splineOffsetPos = new Vector2(x, 0);
                holder.modelTemplatePath = x > 0 || (x == 0 && piles % 2 == 0) ? rightMastModel : leftMastModel;
                piles++;
            }
        }
    }

    public void ConvertOldLayerObjects()
    {
        int count = 0;
        foreach (var layer in Layers)
        {
            foreach (var popper in All<SidePopperData>(layer))
            {
                foreach (var carriage in popper.path.carriages.Where(carriage => carriage.model.Contains("Stalactite.model")))
                {
                    carriage.model = carriage.model.Replace(kStalactite, kStalagmite, StringComparison.Ordinal);
                    carriage.collision = carriage.collision.Replace(kStalactite, kStalagmite, StringComparison.Ordinal);
                    count++;
                }
            }
            foreach (var data in All<TrackObjectData>(layer))
                data.modelTemplatePath = data.modelTemplatePath.Replace(kStalactite, kStalagmite, StringComparison.Ordinal);
        }
        Found(count);
    }

    public void RemoveSidepopperColliders()
    {
        int count = 0;
        foreach (var popper in Layers.SelectMany(All<SidePopperData>))
        {
            if (popper.splineOffsetPos.X is < -3 or > 3 && popper.path.carriages is [var only])
            {
                only.collision = "";
                count++;
            }
        }
        Found(count);
    }

    private bool NameMatches(TrackLayer layer) => searchName != "" && layer.Name.Contains(searchName);

    private bool CategoryMatches(TrackLayer layer) =>
        layer.categoryFlags.ToString().Contains(searchCategoryInclude.ToString(), StringComparison.Ordinal);

    // From the child after the shown one forwards, or the one before it backwards, round to the shown one; the first match
    // is shown, and every match is counted.
    private void Search(bool forwards, Func<TrackLayer, bool> matches)
    {
        (searchCount, lockIndex) = (0, false);
        int count = Transform.ChildCount;
        for (int step = 1; step <= count; step++)
        {
            if (!forwards && step == count)
                break;
            int child = Wrap(forwards ? index + step : index - step);
            if (Transform.GetChild(child).Object.Get<TrackLayer>() is not { } layer || !matches(layer))
                continue;
            searchCount++;
            if (lockIndex)
                continue;
            lockIndex = true;
            index = child;
            ActivateItem();
            currentName = layer.Name;
        }
    }

    private void Show(int child)
    {
        index = child;
        ActivateItem();
        if (child < Transform.ChildCount)
            currentName = Transform.GetChild(child).Name;
    }

    private int Wrap(int child) => Transform.ChildCount == 0 ? 0 : ((child % Transform.ChildCount) + Transform.ChildCount) % Transform.ChildCount;

    private static List<T> All<T>(TrackLayer layer) where T : class => layer.Object.GetAllInChildren<T>(includeInactive: true);

    private Curve Snapped(Curve curve, ref int count)
    {
        var snapped = new Curve();
        foreach (var key in curve.Keys)
        {
            float value = key.Value, r = keyValueRange;
            float? target = Math.Abs(value) < r ? 0 : Math.Abs(value - 1.5f) < r ? 1.5f : Math.Abs(value - 3) < r ? 3
                : Math.Abs(value + 1.5f) < r ? -1.5f : Math.Abs(value + 3) < r ? -3 : null;
            if (target is null)
                Log.Info("FOUND INCORRECT KEY VAlUE!!!!!!..." + key.Time + "..." + value);
            else
            {
                Log.Info(key.Time + "..." + value);
                count++;
            }
            snapped.AddKey(new CurveKey(key.Time, target ?? 0, Negated(key.InTangent), Negated(key.OutTangent)));
        }
        return snapped;

        static float Negated(float tangent) => float.IsInfinity(tangent) ? tangent : -tangent;
    }

    private int RemoveFirst(List<string> paths, TrackLayer layer)
    {
        int found = paths.FindIndex(isName);
        if (found < 0)
            return 0;
        paths.RemoveAt(found);
        Log.Info("Layer: " + layer.Object);
        return 1;
    }

    private void Found(int count)
    {
        Log.Info("[TrackBuilder] Found: " + count + " Objects");
        applyVisuals = true;
    }
}
