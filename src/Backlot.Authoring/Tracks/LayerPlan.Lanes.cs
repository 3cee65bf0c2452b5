namespace Backlot.Authoring;

public enum Lane { Left = -1, Middle = 0, Right = 1 }

public sealed partial class LayerPlan
{
    /// <summary>A lane that a <see cref="Row"/> leaves free.</summary>
    public const TrackObjectData? Open = null;

    private const float kRailHeight = 0.62f;

    public LayerPlan At(float z, Lane lane, TrackObjectData thing, float y = 0) =>
        Put(z, thing, (int)lane * Pieces.kLaneWidth, y);

    /// <summary>For triggers, which span the whole road.</summary>
    public LayerPlan At(float z, TrackObjectData thing) => Put(z, thing);

    /// <summary>The three lanes side by side, as the player sees them.</summary>
    public LayerPlan Row(float z, TrackObjectData? left, TrackObjectData? middle, TrackObjectData? right)
    {
        foreach (var (lane, thing) in new[] { (Lane.Left, left), (Lane.Middle, middle), (Lane.Right, right) })
            if (thing is not null)
                At(z, lane, thing);
        return this;
    }

    public LayerPlan Coins(Range z, Lane lane) => At(z.Start.Value, lane, Things.Coins(z.End.Value - z.Start.Value));

    /// <summary>Coins that swerve from one lane to another.</summary>
    public LayerPlan Coins(Range z, Lane from, Lane to) =>
        At(z.Start.Value, from, Swerving(Things.Coins(z.End.Value - z.Start.Value), from, to));

    public LayerPlan SkyCoins(Range z, Lane from, Lane to) =>
        At(z.Start.Value, from, Swerving(Things.SkyCoins(z.End.Value - z.Start.Value), from, to));

    /// <summary>Coins along the jump over whatever stands there.</summary>
    public LayerPlan Arc(float z, Lane lane) => At(z, lane, Things.CoinArc());

    /// <summary>Roofs end to end, with no way up.</summary>
    public LayerPlan Wall(float z, Lane lane, params TrackObjectData[] roofs)
    {
        foreach (var (index, roof) in roofs.Index())
            At(z + index * Things.kRoofLength, lane, roof);
        return this;
    }

    /// <summary>A ramp at z and roofs beyond it, with coins all the way up and along.</summary>
    public LayerPlan Climb(float z, Lane lane, params TrackObjectData[] roofs)
    {
        var coins = Things.Coins(Things.kRampLength + roofs.Length * Things.kRoofLength - 2, spacing: 2.5f);
        coins.splineOffsetCurveY = Curve.Lines((0, 0), (Things.kRampLength, Things.kRoofHeight));
        return At(z, lane, Things.Ramp).At(z, lane, coins).Wall(z + Things.kRampLength, lane, roofs);
    }

    /// <summary>Coins on top of a <see cref="Wall"/>.</summary>
    public LayerPlan RoofCoins(Range z, Lane lane) =>
        At(z.Start.Value, lane, Things.Coins(z.End.Value - z.Start.Value, 2.5f), Things.kRoofHeight);

    /// <summary>Lengths of rail end to end, with coins along them.</summary>
    public LayerPlan Rail(float z, Lane lane, int lengths) =>
        Wall(z, lane, [.. Enumerable.Range(0, lengths).Select(_ => Things.GrindRail($"Rail{m_Objects.Count}"))])
            .At(z + 6, lane, Things.Coins(lengths * Things.kRoofLength - 7, spacing: 2.5f), kRailHeight).Is(LayerCategory.Grind);

    /// <summary>Now and then a pad that throws the hero far down its lane, which should be clear where he comes down.</summary>
    public LayerPlan Spring(float z, Lane lane)
    {
        string group = $"{Name}{m_Objects.Count}";
        return At(z, lane, Things.SpringPad(group)).At(z, lane, Things.SpringArc(group));
    }

    private static PickupPathData Swerving(PickupPathData row, Lane from, Lane to)
    {
        row.splineOffsetCurveX =
            Curve.EaseInOut(row.zoneLength * 0.25f, 0, row.zoneLength * 0.75f, (to - from) * Pieces.kLaneWidth);
        return row;
    }
}
