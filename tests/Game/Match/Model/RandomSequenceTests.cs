/*
 * Pins RandomSequence to fixed outputs: the first of 1000 draws and their sum change when its
 * arithmetic does.
 */
namespace Kestal.Tests.Match;

public class RandomSequenceTests
{
    [Theory]
    [InlineData(0, 1976681210, 1096545855811)]
    [InlineData(1, 787814235, 1084160863514)]
    [InlineData(-999, 1857029976, 1046199718596)]
    public void ASeedAlwaysGivesTheSameNumbers(int seed, int first, long sumOfAThousand)
    {
        var random = new RandomSequence(seed);
        var drawn = Enumerable.Range(0, 1000).Select(_ => (long)random.Next()).ToList();
        Assert.Equal((first, sumOfAThousand), (drawn[0], drawn.Sum()));
    }

    [Fact]
    public void RangesGoByRemainderAndEqualBoundsDrawNothing()
    {
        var (random, twin) = (new RandomSequence(7), new RandomSequence(7));
        Assert.Equal((3, 0), (random.Next(3, 3), random.Id));
        // The empty range drew nothing, so both still stand before their first number, and 9 - 5 =
        // 4 gives the divisor.
        Assert.Equal(5 + (twin.Next() % 4), random.Next(5, 9));
    }
}
