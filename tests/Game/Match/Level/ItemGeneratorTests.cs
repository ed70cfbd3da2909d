/*
 * Runs the item generator on small JSON configs and compares the pieces it gives round by round.
 * Spawn builds the generator, counts each piece before asking for the next, and closes every round
 * in both the counts and the generator. The nested Level answers the generator's questions about
 * the board from numbers a test sets. Its weights know the colour R alone, so R appears wherever
 * no rule steps in.
 */
namespace Kestal.Tests.Match;

public class ItemGeneratorTests
{
    private const string Ring = """ "item": {"type": 7, "subType": 1} """;

    private readonly Level _level = new();

    /// <summary>
    /// Two cycles of G and Box2 make four pieces. The queue runs on past the end of the first
    /// round, and R follows once it is used up.
    /// </summary>
    [Fact]
    public void AQueueIsGivenSoManyTimesBeforeAnythingElse() => Assert.Equal("G Box2 G | Box2 R R", Spawn("""
        "g_queue": {"cycle": 2, "queue": [{"type": 1, "sub": 2}, {"type": 5, "sub": 2}]}
        """, rounds: 2, piecesPerRound: 3));

    /// <summary>
    /// In the first row the countdown of 1 brings the ring in the second round, the interval of 1
    /// leaves one round out, and the total of 2 ends it after the fourth. Without intervals it
    /// comes just once, though nine are allowed.
    /// </summary>
    [Theory]
    [InlineData(""" "minInterval": 1, "maxInterval": 1, "maxSpawnTotal": 2 """, "R R | Ring1 R | R R | Ring1 R | R R | R R")]
    [InlineData(""" "maxSpawnTotal": 9 """, "R R | Ring1 R | R R | R R | R R | R R")]
    [InlineData(""" "minInterval": 0, "maxInterval": 0 """, "R R | R R | R R | R R | R R | R R")]
    public void ARoundEntryComesWhenItsCountdownEnds(string limits, string expected) => Assert.Equal(expected, Spawn($$"""
        "g_round": {"rounds": [{ {{Ring}}, "initCountDown": [1], "maxSpawnPerRound": 1, {{limits}} }]}
        """, rounds: 6, piecesPerRound: 2));

    /// <summary>
    /// Two a round and three in all give two rings and then one. Each skip turns a ring into R
    /// without using up a cap, so in the second row three rings still follow.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Ring1 Ring1 R | Ring1 R R")]
    [InlineData(0, 2, "R R Ring1 | Ring1 Ring1 R")]
    [InlineData(5, 2, "R R R | R R R")]
    public void ASpecialEntryKeepsToItsLimitsAndWaitsOutRingSkips(int onBoard, int skips, string expected)
    {
        (_level.OnBoard, _level.RingSkips) = (onBoard, skips);
        Assert.Equal(expected, Spawn($$"""
            "g_special": {"specials": [{ {{Ring}},
                "maxGenLimit": 5, "maxSpawnPerRound": 2, "maxSpawnTotal": 9, "maxGenTotal": 3 }]}
            """, rounds: 2, piecesPerRound: 3));
        // With 5 on the board the entry is held back before a skip is asked for, so both skips
        // remain.
        Assert.Equal(onBoard == 0 ? 0 : skips, _level.RingSkips);
    }

    /// <summary>
    /// The huge weight makes the ring all but certain whenever it is allowed, so the caps alone
    /// shape the result.
    /// </summary>
    [Theory]
    [InlineData(0, "Ring1 R R | Ring1 R R | R R R")]
    [InlineData(4, "R R R | R R R | R R R")]
    public void ADefaultLimitAddsAWeightedPieceUpToItsCaps(int onBoard, string expected)
    {
        _level.OnBoard = onBoard;
        Assert.Equal(expected, Spawn($$"""
            "g_default": {"limits": [{ {{Ring}}, "weight": 100000000, "maxLimit": 4, "maxSpawnPerRound": 1, "maxSpawnTotal": 2 }]}
            """, rounds: 3, piecesPerRound: 3));
    }

    /// <summary>
    /// The limit sets no caps, which holds back the one colour the weights offer. The generator
    /// then draws from all colours, and 60 draws show each of them.
    /// </summary>
    [Fact]
    public void WhenEverythingIsHeldBackAnyColourComes() => Assert.Equal(ConfigUtil.ColorCount, Spawn("""
        "g_default": {"limits": [{"item": {"type": 1, "subType": 1}}]}
        """, rounds: 1, piecesPerRound: 60).Split(' ').Distinct().Count());

    [Fact]
    public void AnEntryWithoutAColourCountsAllColours()
    {
        // The condition names no item, so the different keys 101 and 106 count towards the same
        // total of 2.
        var anyJelly = new RoundCond { maxSpawnTotal = { Value = 2 } };
        _level.Spawned.Add(101);
        Assert.False(_level.Spawned.IsTotalUsedUp(anyJelly));
        _level.Spawned.Add(106);
        Assert.True(_level.Spawned.IsTotalUsedUp(anyJelly));
    }

    private string Spawn(string sections, int rounds, int piecesPerRound)
    {
        // The doubled braces are literal and the inner pair holds the value, so the sections
        // become one JSON object.
        var generator = new ItemGenerator(new GeneratorConfig(KJSON.Deserialize($"{{{sections}}}", omitError: false)), _level);
        return string.Join(" | ", Enumerable.Range(0, rounds).Select(_ =>
        {
            var pieces = string.Join(' ', Enumerable.Range(0, piecesPerRound).Select(_ =>
            {
                var piece = generator.Generate((0, 0));
                _level.Spawned.Add(piece.Key);
                return LevelSketch.WordFor(piece.type, piece.subType);
            }));
            _level.Spawned.StartRound();
            generator.OnNewRound();
            return pieces;
        }));
    }

    private sealed class Level : ISpawnState
    {
        public int OnBoard { get; set; }
        public int RingSkips { get; set; }
        public RandomSequence Random { get; } = new(1);
        public WeightItems Weights { get; } = new(LevelSketch.Parse("R").WithColors("R").seed);
        public SpawnCounts Spawned { get; } = new();

        public int CountAlive(int key) => OnBoard;

        public int CountByGenId(int genId) => OnBoard;

        /// <summary>
        /// At zero the left side stops the decrement, so the number never goes negative.
        /// </summary>
        public bool TakeRingSkip(Int2 pos) => RingSkips > 0 && RingSkips-- > 0;
    }
}
