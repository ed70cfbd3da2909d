/*
 * Checks two helpers of the social tasks: the page a visit leads to, and the weighted draw of
 * characters. Draw takes its random source as a delegate, so the tests feed it fixed numbers and
 * also see the range it asks for. The candidates are plain values, while the homes need the booted
 * game's tables.
 */
using Kestal.Home;
using Kestal.Story;
using Kestal.Tasks;

namespace Kestal.Tests.Tasks;

public sealed class SocialUtilTests
{
    private static readonly List<SocialUtil.NPCWeight> ThreeCandidates = [new(1, 10), new(2, 30), new(3, 10)];

    /// <summary>The homes come from the game's tables.</summary>
    public SocialUtilTests() => TestGame.Boot();

    [Theory]
    [InlineData(NPCType.Heidi, 1004)]
    [InlineData(NPCType.Margaret, 1007)]
    [InlineData(NPCType.Gloria, PageIds.Home)]
    [InlineData(NPCType.James, PageIds.Home)]
    [InlineData(NPCType.NPC1, PageIds.Home)]
    public void AVisitTurnsToTheScenePageOfTheLadysHomeOrToTheHomeStreetForAHomeThatIsNone(NPCType npc, int page) =>
        Assert.Equal(page, VisitTask.HomePageOf((int)npc));

    /// <summary>
    /// The draw runs from the lightest up, so the order is 1, 3, 2 with running totals 10, 20 and
    /// 50. A total equal to the number already wins: 10 still takes candidate 1, and 11 goes on to
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 3)]
    [InlineData(20, 3)]
    [InlineData(21, 2)]
    [InlineData(49, 2)]
    public void TheDrawTakesTheFirstCandidateWhoseRunningTotalReachesTheNumber(int r, int chosen)
    {
        var drawn = SocialUtil.Draw(ThreeCandidates, 1, (min, max) =>
        {
            Assert.Equal((0, 50), (min, max));
            return r;
        });

        Assert.Equal([chosen], drawn);
    }

    [Fact]
    public void FewerCandidatesThanAskedAreAllGivenLightestFirstAndNobodyIsDrawnTwice()
    {
        // With two candidates for three places nothing is left to chance, and the delegate throws
        // if a number is asked for.
        Assert.Equal([1, 2], SocialUtil.Draw([new(2, 30), new(1, 10)], 3, (_, _) => throw new InvalidOperationException()));

        var sums = new List<int>();
        var drawn = SocialUtil.Draw(ThreeCandidates, 3, (_, max) =>
        {
            sums.Add(max);
            // The highest number takes the last in order: 49 takes candidate 2 and leaves 20, 19
            // takes 3 and leaves 10, and 9 takes 1.
            return max - 1;
        });

        Assert.Equal([50, 20, 10], sums);
        Assert.Equal(3, drawn.Distinct().Count());
    }
}
