/*
 * Checks that the random helpers repeat exactly for a given seed, and that shuffles, bags and
 * weighted choices keep their rules. Several tests run two generators side by side, or compare
 * exported seeds, to show whether a call has moved the state on.
 */
namespace Backlot.Game.Tests;

public class RandomTests
{
    // Worked out apart from this code: two players' tracks depend on these very numbers.
    [Theory]
    [InlineData("075bcd15159a55e51f123bb505491333", 597902826, 458295558, 164754372)]
    [InlineData("ffffffff000000000000000000000001", 2041, 2041, 2112699743)]
    public void A_seed_always_gives_the_same_numbers(string seed, int first, int second, int thousandth)
    {
        var random = new TBRandom128();
        random.ReSeed(seed);
        // The exported text must be the seed unchanged, taken before any number is drawn.
        Assert.Equal(seed, random.ExportSeedHash());

        // A thousand draws are made so that an error that builds up slowly shows in the last one.
        int[] drawn = [.. Enumerable.Range(0, 1000).Select(_ => random.NextInt())];
        Assert.Equal((first, second, thousandth), (drawn[0], drawn[1], drawn[^1]));
        Assert.DoesNotContain(drawn, number => number < 0);
    }

    [Fact]
    public void A_seeded_shuffle_always_gives_the_same_order()
    {
        int[] items = [0, 1, 2, 3, 4, 5, 6, 7];
        // No seed is passed, so this order also depends on the starting state of a new generator.
        new TBRandom128().Shuffle(items);
        Assert.Equal([4, 3, 5, 7, 1, 6, 0, 2], items);
    }

    [Fact]
    public void Bytes_step_the_generator_as_numbers_do_and_short_lists_draw_nothing()
    {
        TBRandom128 bytes = new(), numbers = new();
        // The bytes come with the most significant first, the reverse of what BitConverter gives
        // on a little-endian machine.
        Assert.Equal(BitConverter.GetBytes(numbers.NextInt()).Reverse(), bytes.NextAsBytes());
        Assert.Equal(numbers.NextInt(), bytes.NextInt());

        int[] one = [7];
        // One item needs no swap, so the two generators must still agree on the next number.
        bytes.Shuffle(one);
        Assert.Equal(numbers.NextInt(), bytes.NextInt());
        Assert.Equal(0, new Random(1).NextInt(5, 5));
    }

    [Fact]
    public void A_rejected_seed_leaves_the_generator_as_it_was()
    {
        var random = new TBRandom128();
        string before = random.ExportSeedHash();
        // Refused are three numbers, 32 zeros despite their right length, and 31 digits, one too
        // few. The seed exported afterwards shows that a refusal changes nothing.
        Assert.Throws<TBRandom128.SeedNotAcceptableException>(() => random.ReSeed([1, 2, 3]));
        Assert.Throws<TBRandom128.SeedNotAcceptableException>(() => random.ReSeed(new string('0', 32)));
        Assert.Throws<TBRandom128.SeedNotAcceptableException>(() => random.ReSeed(new string('1', 31)));
        Assert.Equal(before, random.ExportSeedHash());
    }

    [Fact]
    public void A_bag_deals_all_but_one_of_its_items_in_each_cycle() => Stage.Run(_ =>
    {
        // Four items are dealt three to a cycle, so each group of three draws lines up with one
        // cycle and can't hold a repeat.
        var bag = new ShuffleBag<char>("abcd");
        for (int cycle = 0; cycle < 50; cycle++)
            Assert.Equal(3, new[] { bag.Next(), bag.Next(), bag.Next() }.Distinct().Count());
    });

    /// <summary>
    /// The draw is a share of the total weight: 0.2 × 4 = 0.8 falls within the first weight of 1,
    /// at index 1, and 0.5 × 4 = 2 lies beyond it, at index 2. With no weight at all the answer is
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1, 0f, 1f, 3f)]
    [InlineData(0.5f, 2, 0f, 1f, 3f)]
    [InlineData(0.5f, -1, 0f, 0f)]
    public void A_weighted_choice_skips_weightless_items(float draw, int expected, params float[] weights) =>
        Assert.Equal(expected, weights.RandomWeightedSelect(draw, (float weight) => weight));
}
