using static Backlot.Game.RenderTransition;

namespace Backlot.Authoring;

/// <summary>The blocks of one place, and the layers that are dealt from them. Every machine deals the same ones.</summary>
internal sealed class Streetscape
{
    /// <summary>How many layers of each kind there are for each length of piece.</summary>
    private const int kGrounds = 2, kDecorations = 5;

    private const int kBlock = SceneryBlock.kLength;

    /// <summary>Name of the place, which also names its blocks and layers.</summary>
    public required string Name { get; init; }

    /// <summary>The time of day that comes on as the hero runs in.</summary>
    public required eTransition Look { get; init; }

    /// <summary>The blocks of the road itself, dealt in turn along the pieces.</summary>
    public required SceneryBlock[] Roads { get; init; }

    /// <summary>What stands beside the road.</summary>
    public required SceneryBlock[] Sides { get; init; }

    /// <summary>What fills the land behind that, out to the haze.</summary>
    public required SceneryBlock[] Outskirts { get; init; }

    /// <summary>What spans the road where two blocks meet: above a jump from a roof, and below a flight.</summary>
    public required SceneryBlock[] Overheads { get; init; }

    public Place ToPlace(Func<Streetscape, IEnumerable<LayerPlan>> landmarks) => new()
    {
        Name = Name,
        Grounds = () => Deal(kGrounds, Ground),
        Decorations = () => Deal(kDecorations, Decoration),
        Landmarks = () => landmarks(this),
    };

    public LayerPlan Ground(int length, int seed)
    {
        var layer = LayerPlan.Layer($"Ground{length}-{seed}", length).Unmirrored().Put(0, LookTriggers.For(Look));
        for (int slot = 0; slot < length / kBlock; slot++)
            layer.Put(Middle(slot), Roads[(seed + slot) % Roads.Length].Path);
        return layer;
    }

    public LayerPlan Decoration(int length, int seed)
    {
        // Dealt in turn from a shuffled pack, so that a block neither follows nor faces itself.
        SceneryBlock[] pack = [.. Sides];
        new Random(length + seed).Shuffle(pack);
        var layer = Lined($"Sides{length}-{seed}",
            [.. Enumerable.Range(0, 2 * length / kBlock).Select(i => pack[i % pack.Length])]);
        for (int slot = 1; slot < length / kBlock; slot++)
            layer.Put(slot * kBlock, Overheads[(seed + slot) % Overheads.Length].Path);
        return layer;
    }

    /// <summary>A layer of side blocks, listed in pairs of left and right, with the outskirts behind them.</summary>
    public LayerPlan Lined(string name, params SceneryBlock?[] blocks)
    {
        var layer = LayerPlan.Layer(name, blocks.Length / 2 * kBlock).Unmirrored();
        foreach (var (index, block) in blocks.Index())
        {
            var (z, turn) = (Middle(index / 2), index % 2 == 0 ? 180 : 0);
            layer.Put(z, Outskirts[(index / 2 + index % 2) % Outskirts.Length].Path, turn: turn);
            if (block is not null)
                layer.Put(z, block.Path, turn: turn);
        }
        return layer;
    }

    private static float Middle(int slot) => (slot + 0.5f) * kBlock;

    private static IEnumerable<LayerPlan> Deal(int count, Func<int, int, LayerPlan> layer) =>
        from length in (int[])[Pieces.kLong, Pieces.kShort]
        from seed in Enumerable.Range(0, count)
        select layer(length, seed);
}
