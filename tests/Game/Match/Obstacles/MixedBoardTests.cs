/*
 * Sets many obstacles on one board, so that their rules act on each other. One test plays at
 * random with three seeds per board and compares the level's counts with the goal bar. The other
 * leaves the board alone, measures what its frames allocate, then hides the cells and looks for
 * views that stay drawn. Both take their boards from Boards and set goals too high to be met.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class MixedBoardTests
{
    private const int Moves = 25;
    /// <summary>
    /// Far above what 25 moves collect, so that play is not cut short by a win.
    /// </summary>
    private const int OutOfReach = 500;

    /// <summary>
    /// Each entry pairs a sketch with the kinds to collect on it. The order of the kinds matters:
    /// the test at rest sets a goal for the first one alone.
    /// </summary>
    public static TheoryData<string, ItemType[]> Boards => new()
    {
        {
            """
            ?                     ?                     ?        ?      ?          ?            ?
            ?                     Article3              ?        Ring   ?          ?+Gluewater2 ?
            ?+Tablecloth          ?+Tablecloth2         ?+Chain2 ?      StepCoin2  ?            Lamp
            ?+Tablecloth+painting ?+Tablecloth+painting ?        ?      ?+Chain1   ?            ?
            ?                     ColorBottle2+fill6    palette1234 ?   Article1   ?            ?
            Box4                  DiscCase2+disc        ?+exit   ?+exit ?+exit     rack7        ?
            """,
            [
                ItemType.Painting, ItemType.Ring, ItemType.Book, ItemType.Article, ItemType.DiscCase, ItemType.Lamp,
                ItemType.ColorBottle, ItemType.Palette,
            ]
        },
        {
            """
            ?            ?        ?            ?        ?             ?    ?
            ?            ?+Carpet ?+Gluewater1 ?+Carpet ?             ?    ?
            ?+Chain1     ?+Carpet ?+Carpet     ?+Carpet ?+Gluewater2  ?    Knit
            ?            Box2     ?            ?        ?             ?    Knit
            ?+Gluewater2 ?        ?            ?        ?+Tablecloth2 Knit Knit
            Knit         Knit     ?            Box1     X+Gluewater1  Knit Knit
            """,
            [ItemType.Carpet, ItemType.Knit, ItemType.Gluewater, ItemType.Box]
        },
        {
            """
            ?+hat1    ?               ?               ?          ?          ?       ?
            Puzzle1   Knot2+area1+at0 Knot3+area1+at1 ?          MailBox    ?       ?+out1
            ?+down    Puzzle2         ?               Puzzle3    ?          ?       ?
            ?+up      ?               ?               B+wrapper1 Y+wrapper1 ?+right ?+left
            _+puzzle1 _+puzzle1       ?               ?          Puzzle6    ?       ?
            _+puzzle1 _+puzzle1       ?+in1           Box2       ?          ?       MailBox
            """,
            [ItemType.Puzzle, ItemType.Mail, ItemType.Box]
        },
        {
            """
            ?        ?         ?    ?   ?         ?    ?
            ?        MusicBox2 ?    ?   ?         Box2 ?
            ?        ?         ?    Qin ?         ?    ?
            ?        ?         ?    ?   MusicBox1 ?    ?
            ?+Chain1 ?         Box1 ?   ?         ?    ?
            Qin      ?         ?    ?   ?         ?    Qin
            """,
            [ItemType.MusicNote, ItemType.MusicBox, ItemType.Box]
        },
        {
            """
            ?    ?    ?     ?       ?    ?    ?
            ?    Pot2 ?     ?       ?    Pot3 ?
            ?    ?    _     _       ?    ?    ?
            ?    ?    gift2 _       ?    Lamp ?
            Box2 ?    ?     ?+Chain1 ?    ?    Pot1
            ?    ?    ?     Box1    ?    ?    ?
            """,
            [ItemType.Bear, ItemType.Box, ItemType.Lamp]
        },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void PlayComesToRestAndTheGoalsAddUp(string board, ItemType[] goals)
    {
        for (var seed = 1; seed <= 3; seed++)
        {
            // Four colours keep matches frequent on boards this crowded.
            var data = LevelSketch.Parse(board).WithColors("RGYB").WithGoals([.. goals.Select(goal => (goal, 1, OutOfReach))]);
            using var level = Play(data, seed);
            level.PlayCasually(Moves, seed);
            level.AssertGoalBarAgrees();
            // If nothing had been collected, the bar would agree with the level without proving
            // anything.
            Assert.Contains(goals, goal => level.Left(goal) < OutOfReach);
        }
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void AtRestTheObstaclesAllocateNothingAndTheyGoWithTheirCells(string board, ItemType[] goals)
    {
        using var level = Play(LevelSketch.Parse(board).WithGoals((goals[0], 1, OutOfReach)));
        // Lets the work of the start finish, so that its allocations fall outside the measured
        // frames.
        TestGame.RunFor(0.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // DoUpdate is called directly to measure the match without the test loop around it. The
        // counter covers this thread alone, so work on other threads does not disturb it.
        for (var frame = 0; frame < 60; frame++)
            level.Match.DoUpdate(TestGame.Step);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        foreach (var cell in level.Contexts.Slots.Cells)
            level.Services.gridService.HideSlot(cell.Pos.x, cell.Pos.y);
        Assert.DoesNotContain(level.Match.View.SceneObject.GetComponentsInChildren<BaseView>(), IsShown);

        // How a view hides depends on its type. The area is one mesh for many cells, so it has to
        // be empty; knit is drawn by that area, so its own view does not count; a wrapper's paper
        // is switched off. The others are moved to HiddenDepth, which must be below zero here, and
        // half of it divides shown from hidden.
        static bool IsShown(BaseView view) => view switch
        {
            AreaView area => area.fabric.Mesh!.Positions.Count > 0,
            KnitItemView => false,
            WrapperView wrapper => wrapper.paper.SceneObject.IsActiveInScene,
            _ => view.Transform.Position.Z > BaseView.HiddenDepth / 2,
        };
    }
}
