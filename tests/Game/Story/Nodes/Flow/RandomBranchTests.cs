/*
 * Checks how RandomBranchNode.Choose picks an output, without running a graph. The draw is passed
 * in as a function of the total weight, so the tests fix its result, and the history of picks
 * lives in a Preferences object made anew for each test.
 */
using Kestal.Story;

namespace Kestal.Tests.Story.Nodes.Flow;

public sealed class RandomBranchTests
{
    private const string Key = "RecentPicks";

    private readonly Preferences _preferences = new();

    [Theory]
    [InlineData(new[] { 1, 1 }, new[] { 0, 1 })]
    [InlineData(new[] { 2, 3 }, new[] { 0, 0, 1, 1, 1 })]
    [InlineData(new[] { 0, 5 }, new[] { 1, 1, 1, 1, 1 })]
    public void APlainPickTakesTheOutputWhoseWeightTheDrawFallsIn(int[] weights, int[] outputByDraw)
    {
        var branch = new RandomBranchNodeInfo { branches = [.. weights] };

        // Select is lazy: the picks are made while the comparison below reads them, so the check
        // for a stored key has to come after it.
        var chosen = Enumerable.Range(0, outputByDraw.Length).Select(r => RandomBranchNode.Choose(branch, _preferences, total =>
        {
            Assert.Equal(weights.Sum(), total);
            return r;
        }));

        Assert.Equal(outputByDraw, chosen);
        Assert.False(_preferences.Has(RandomBranchNode.DefaultKey));
    }

    [Theory]
    [InlineData(3, 1, "2,0", 0, "0,2")]
    [InlineData(3, 1, "2,0", 1, "1,2")]
    [InlineData(2, 2, "0,1", 0, "0,0,1")]
    [InlineData(3, 2, "x,,7,1", 0, "0,1")]
    public void APickAvoidingRecentPicksDrawsAmongTheOthersAndPutsItsPickFirst(
        int outputs, int minInterval, string history, int expected, string stored)
    {
        var branch = new RandomBranchNodeInfo
        {
            branches = [.. Enumerable.Repeat(1, outputs)],
            isPureRandom = false,
            minInterval = minInterval,
            serializeKey = Key,
        };
        _preferences.Set(Key, history);

        var chosen = RandomBranchNode.Choose(branch, _preferences, total => expected == 0 ? 0 : total - 1);

        Assert.Equal((expected, stored), (chosen, _preferences.GetText(Key)));
    }

    [Fact]
    public void ABranchWithoutWeightsFollowsOutputZeroAndKeepsNothing()
    {
        var branch = new RandomBranchNodeInfo { isPureRandom = false };

        // The draw throws, so the pick has to return 0 before it asks for a number.
        Assert.Equal(0, RandomBranchNode.Choose(branch, _preferences, _ => throw new InvalidOperationException("no draw")));
        Assert.False(_preferences.Has(RandomBranchNode.DefaultKey));
    }
}
