namespace Backlot.Game;

/// <summary>A lane walker made of carriages, which may carry pickups on their roofs.</summary>
public sealed class TrainData : LaneWalkerData
{
    /// <summary>One carriage and the row of pickups that rides on it.</summary>
    public sealed class Carriage
    {
        /// <summary>Path of the carriage's model template.</summary>
        public string carriageModel = "";

        /// <summary>Path of the carriage's collision template.</summary>
        public string carriageCollision = "";

        /// <summary>Empty for no pickups.</summary>
        public string pickupModel = "";

        /// <summary>Where the row starts, as a fraction of the carriage's pickup length.</summary>
        public float pickupStartTf = 0.3f;

        /// <summary>Where the row ends, as a fraction of the carriage's pickup length.</summary>
        public float pickupEndTf = 0.9f;

        /// <summary>Pickups in the row on the roof; 0 for none.</summary>
        public int pickupCount = 2;

        /// <summary>Height of the row above the pickups' usual height, in metres.</summary>
        public float pickupOffsetY;

        public float GetPickupOffsetZ(int pPickup, float pCarriagePickupLength)
        {
            float alongRow = pickupCount == 1 ? 0.5f : (float)pPickup / (pickupCount - 1);
            return float.Lerp(pickupStartTf, pickupEndTf, alongRow) * pCarriagePickupLength;
        }

        public Vector3 GetPickupOffset(int pPickup, float pCarriagePickupLength, float pGlobalOffsetY) =>
            new(0, pickupOffsetY + pGlobalOffsetY, GetPickupOffsetZ(pPickup, pCarriagePickupLength));
    }

    /// <summary>Copies of each carriage's assets that are pooled for each train.</summary>
    public const int kTrainObjectRequirementMultiplier = 2;

    /// <summary>Front first; at most <see cref="TrainTrackView.kMaxCarriages"/>.</summary>
    public Carriage[] carriageData = [];

    public float direction => speedFactor > 0 ? 1 : -1;

    public static float GetTotalTrainLength(IEnumerable<TrainCarriageCollision?> carriages) =>
        carriages.Sum(carriage => carriage?.carriageLength ?? 0);

    public override void AddAssetPoolRequirements(IAssetRequirementBuilder builder, float maxViewableDistance)
    {
        foreach (var carriage in carriageData)
        {
            builder.Add(carriage.carriageModel, kTrainObjectRequirementMultiplier);
            builder.Add(carriage.carriageCollision, kTrainObjectRequirementMultiplier);
            builder.Add(carriage.pickupModel, carriage.pickupCount * kTrainObjectRequirementMultiplier);
        }
    }

    public override void AddObjectTypeRequirements(IObjectRequirementBuilder builder) => builder.Add(typeof(TrainTrackView));

    public override void MirrorAboutSpline()
    {
        base.MirrorAboutSpline();
        foreach (var carriage in carriageData)
        {
            carriage.carriageModel = Mirrored(carriage.carriageModel);
            carriage.carriageCollision = Mirrored(carriage.carriageCollision);
            carriage.pickupModel = Mirrored(carriage.pickupModel);
        }
    }

    public override void RunValidation()
    {
        foreach (var (index, carriage) in carriageData.Index())
        {
            if (carriage.carriageModel.Length == 0)
                throw new ValidationException($"Train carriage {index} has not had a model set", this);
            if (carriage.carriageCollision.Length == 0)
                throw new ValidationException($"Train carriage {index} has not had collision set", this);
        }
    }
}
