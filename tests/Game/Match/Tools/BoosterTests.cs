/*
 * Checks when brought boosters turn plain pieces into special ones, and in what order. PlayWith
 * files each booster under its source and starts a level without refill, so the six plain pieces
 * of Board are the only places at first.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public sealed class BoosterTests : IDisposable
{
    private const string Board = """
        G R B Y+Chain1
        R B R Box1
        """;

    public void Dispose() => UserInfoManager.Instance.StartOver();

    [Fact]
    public void TheyReplacePlainPiecesOnceTheBoardRestsTheActivitysFirst()
    {
        using var level = PlayWith(
            new(MatchBringType.Bomb_Hor, BringFrom.User, 2), new(MatchBringType.Color, BringFrom.Ovela, 1));
        Assert.Empty(level.Specials);

        level.Until(ZentiEventType.PropFromActTriggered);
        Assert.Equal(BombType.Color, level.Specials.Single().Kind);

        var counts = level.UntilStable().Specials.CountBy(special => special.Kind).ToDictionary();
        // Five pieces from three boosters: one Color, and two from each Bomb_Hor, one of them a
        // Bomb.
        Assert.Equal([1, 2, 2], counts.Values.Order());
        Assert.Equal(2, counts[BombType.Bomb]);
    }

    [Fact]
    public void ThoseThatFindNoPlainPieceWait()
    {
        using var level = PlayWith(new MatchBring(MatchBringType.Bomb, BringFrom.User, 7)).UntilStable();
        Assert.Equal("X X X Y\nX X X Box1", level.Board);

        // Six of seven boosters found a place. The hit frees the chained Y, and the waiting one
        // takes it.
        level.Hit((3, 1)).Until(() => level.WordAt((3, 1)) == "X");
    }

    private static PlayedLevel PlayWith(params MatchBring[] boosters)
    {
        var param = new MatchSceneParam();
        foreach (var booster in boosters)
            param.AddMatchBring(booster.from, booster);
        return PlayForReal(LevelSketch.Parse(Board, refill: false), param);
    }
}
