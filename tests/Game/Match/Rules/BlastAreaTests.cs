/*
 * Checks which cells a special piece reaches, by asking the slot service directly instead of
 * setting off a blast. One test counts hit and shaken cells from the middle of a full nine by nine
 * board; the other checks the exact order along a row with holes.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class BlastAreaTests
{
    /// <summary>
    /// The order of a pair matters: Square with Horizontal hits 5 cells, Horizontal with Square
    /// none. A count of 81 is the whole board.
    /// </summary>
    [Fact]
    public void EachPieceAndPairHitsAndShakesItsNumberOfCells()
    {
        (BombType Master, BombType Slave, int Hit, int Shaken)[] cases =
        [
            (BombType.Square, BombType.None, 5, 8),
            (BombType.Square, BombType.Square, 9, 0),
            (BombType.Square, BombType.Horizontal, 5, 0),
            (BombType.Horizontal, BombType.Square, 0, 0),
            (BombType.Horizontal, BombType.None, 9, 18),
            (BombType.Vertical, BombType.Horizontal, 21, 0),
            (BombType.Bomb, BombType.None, 21, 45),
            (BombType.Bomb, BombType.Bomb, 37, 77),
            (BombType.Bomb, BombType.Vertical, 45, 77),
            (BombType.Color, BombType.Bomb, 0, 0),
            (BombType.Color, BombType.Color, 81, 81),
            (BombType.Power, BombType.None, 81, 81),
        ];
        using var level = Play(string.Join('\n', Enumerable.Repeat("? ? ? ? ? ? ? ? ?", 9)));
        var cells = level.Services.slotService;
        Assert.All(cases, each =>
        {
            var hit = cells.GetAffectSlotsOfSpeedProps((4, 4), each.Master, each.Slave);
            Assert.Distinct(hit);
            Assert.Equal(each.Hit, hit.Count);
            Assert.Equal(each.Shaken, cells.GetSpringSlosOfSpeedProp((4, 4), each.Master, each.Slave).Count);
        });
    }

    [Fact]
    public void AStripeJumpsHolesWhereABottleStops()
    {
        using var level = Play("R . G B Y . L");
        var cells = level.Services.slotService;
        var row = cells.GetAffectSlotsOfSpeedProps((3, 0), BombType.Horizontal, BombType.None);
        // The stripe lists the left side outwards, then its own cell, then the right side, passing
        // over the holes at 1 and 5.
        Assert.Equal([2, 0, 3, 4, 6], row.Select(slot => slot.Pos.x));
        // The bottle lists its own cell first and ends at the hole on either side.
        Assert.Equal([3, 2, 4], cells.GetAffectSlotsOfColorBottle((3, 0)).Select(slot => slot.Pos.x));
    }
}
