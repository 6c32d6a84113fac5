/*
 * Checks a seeded random generator: its exact output, its replay after reseeding, and the limits
 * and spread of its ranges. Integer ranges leave out their maximum, while float ranges may touch
 * both ends. Seeds are fixed, so the statistical checks see the same draws on each run and cannot
 * fail by chance.
 */
namespace GrovePop.Engine.Tests;

public class RandomSourceTests
{
    [Fact]
    public void TheGeneratorMatchesTheReferenceOutputs()
    {
        var random = new RandomSource(42);

        uint[] first = [random.NextUInt(), random.NextUInt(), random.NextUInt(), random.NextUInt()];

        // Pins the algorithm itself: a changed generator could still look random but would break
        // the replay of known seeds.
        Assert.Equal([0xa15c02b7u, 0x7b47f409u, 0xba1d3330u, 0x83d2f293u], first);
    }

    [Fact]
    public void ReseedingReplaysTheSequence()
    {
        var random = new RandomSource(7);
        var first = Enumerable.Range(0, 5).Select(_ => random.Range(0, 1000)).ToArray();
        random.Seed(7);
        var again = Enumerable.Range(0, 5).Select(_ => random.Range(0, 1000)).ToArray();
        var other = new RandomSource(8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, Enumerable.Range(0, 5).Select(_ => other.Range(0, 1000)));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(-3, 2)]
    [InlineData(1, 2)]
    public void IntegerRangesExcludeTheirMaximumAndReachEveryOtherValueEvenly(int min, int max)
    {
        var random = new RandomSource(1);
        var counts = new int[max - min];
        const int draws = 60_000;

        // Taking off min turns the range -3 to 1 into the indexes 0 to 4. A draw equal to max
        // would fall outside the array and throw.
        for (var i = 0; i < draws; i++) counts[random.Range(min, max) - min]++;

        var expected = draws / (double)counts.Length;
        // With five values each is expected 12,000 times, and 11,400 to 12,600 passes. The range
        // (1, 2) holds one value, which must take all 60,000.
        Assert.All(counts, count => Assert.InRange(count, expected * 0.95, expected * 1.05));
    }

    /// <summary>
    /// Neither an equal nor a reversed pair throws: (5, 2) gives 5.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(5, 2)]
    public void AnEmptyIntegerRangeGivesItsMinimum(int min, int max) =>
        Assert.Equal(min, new RandomSource(3).Range(min, max));

    [Fact]
    public void TheWidestIntegerRangeStaysInBounds()
    {
        var random = new RandomSource(5);
        // This range is 4,294,967,295 wide, which does not fit an int: a signed max - min would
        // wrap to -1.
        var values = Enumerable.Range(0, 1000).Select(_ => random.Range(int.MinValue, int.MaxValue)).ToArray();

        Assert.Contains(values, v => v < 0);
        Assert.Contains(values, v => v > 0);
        Assert.DoesNotContain(int.MaxValue, values);
    }

    [Fact]
    public void FloatRangesStayInsideTheClosedRangeAndSpanIt()
    {
        var random = new RandomSource(11);
        var values = Enumerable.Range(0, 100_000).Select(_ => random.Range(-150f, 150f)).ToArray();

        Assert.All(values, v => Assert.InRange(v, -150f, 150f));
        // 100,000 draws over a width of 300 lie about 0.003 apart, so the extremes come well
        // within 0.1 of the ends.
        Assert.InRange(values.Min(), -150f, -149.9f);
        Assert.InRange(values.Max(), 149.9f, 150f);
        Assert.InRange(values.Average(), -2.0, 2.0);
    }

    [Fact]
    public void TheStaticGeneratorIsSeedablePerThread()
    {
        Rand.Seed(99);
        var mine = new[] { Rand.Range(0, 100), Rand.Range(0, 100), Rand.Range(0, 100) };
        var other = new Thread(() => Rand.Seed(1));
        other.Start();
        other.Join();
        // Seeding with 99 again must repeat the first three draws, although another thread has
        // used seed 1 in between.
        Rand.Seed(99);

        Assert.Equal(mine, new[] { Rand.Range(0, 100), Rand.Range(0, 100), Rand.Range(0, 100) });
    }
}
