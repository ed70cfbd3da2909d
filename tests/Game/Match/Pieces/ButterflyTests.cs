/*
 * Follows the butterflies that a square releases, from the swap to the goal piece they land on.
 * The played tests drag an S onto a partner in row 7 and put pink goal pieces in the bottom row.
 * They look at the butterflies in flight, then at the goal or at the blast where one lands. The
 * last test steps ButterflyFlight by itself, without a level.
 */
using static Kestal.Tests.Match.BlastHits;
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class ButterflyTests
{
    private const int Pink = (int)ColorType.Pink;

    /// <summary>The pink goal pieces lie in the bottom row, out of the square's own reach.</summary>
    [Theory]
    [InlineData("R", false, 1, "plan")]
    [InlineData("R", true, 2, "plan")]
    [InlineData("S", false, 3, "plan")]
    [InlineData("V", false, 1, "plan_rocker")]
    [InlineData("X", false, 1, "plan_bomb")]
    public void EachButterflyFliesToAnOpenGoalOfItsOwn(string partner, bool isDoubled, int count, string skin)
    {
        using var level = Play(CalmBoard(((3, 7), "S"), ((4, 7), partner), ((0, 0), "P"), ((4, 0), "P"), ((8, 0), "P")));
        // Has to be set before the swap; it turns the single butterfly of the plain case into two.
        level.Contexts.Global.isSquareBroughtIn = isDoubled;
        var (butterflies, wanted) = (level.Contexts.game.GetGroup(GameMatcher.ButterFly), level.Left(ItemType.Jelly, Pink));

        level.Swap((3, 7), (4, 7)).Until(() => butterflies.Count > 0);

        var views = level.Match.View.SceneObject.GetComponentsInChildren<ButterFlyView>();
        Assert.Equal(Enumerable.Repeat(skin, count), views.Select(view => view.rigController!.StkAni.Skin));
        Assert.Equal(wanted - count, level.UntilStable().Left(ItemType.Jelly, Pink));
    }

    [Theory]
    [InlineData("H", 9)]
    [InlineData("X", 13)]
    public void ACarriedPieceGoesOffWhereTheButterflyLands(string carried, int cells)
    {
        using var level = Play(CalmBoard(((3, 7), "S"), ((4, 7), carried), ((4, 0), "P")));
        // The result of this call is dropped: it follows the blast at the swap, so that the next
        // call waits for the one at the landing.
        Of(level.Swap((3, 7), (4, 7)));

        var hits = Of(level).Damage;

        // H clears the nine cells of the row. X covers 21 in the open, but at the bottom edge only
        // its rows of 5, 5 and 3 remain, which makes 13.
        Assert.Equal(cells, hits.Count);
        Assert.Contains((4, 0), hits.Keys);
    }

    [Theory]
    [InlineData(1f / 240)]
    [InlineData(1f / 60)]
    [InlineData(0.1f)]
    public void AFlightReachesEveryCellAtAnyFrameRate(float step)
    {
        // The offsets from -8 to 8 both ways cover any distance between two cells of a nine by
        // nine board, including no distance at all.
        foreach (var cell in Enumerable.Range(0, 17 * 17).Select(i => new Vector2((i % 17) - 8, (i / 17) - 8)))
        {
            foreach (var flight in new[] { ButterflyFlight.Upward(default), ButterflyFlight.Circling(default, -120) })
            {
                flight.Target = cell;
                for (var time = 0f; time < 5; time += step)
                    flight.Advance(step);
                // The comparison is exact, so a flight must end on the target itself and stay
                // there for the rest of the five seconds, even with steps of 0.1.
                Assert.Equal((ButterFlyState.Hit, cell), (flight.State, flight.Position));
            }
        }
    }
}
