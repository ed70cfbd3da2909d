/*
 * Tests the bar that shows a level's goals and moves: which icons it chooses, when it counts
 * arriving pieces, and when it reports that it has settled. Some tests play real swaps, while
 * others call the bar directly with OnCollectTarget or OnStepAdd and then let game time run. The
 * bar is a single shared instance, and Init makes it read the current level again, which several
 * tests use to stand for a new level.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class GoalBarTests
{
    private static LevelTargetBar Bar => LevelTargetBar.Instance;

    /// <summary>
    /// Looked up afresh at each use, by the same path that lessons follow. Single fails if there is
    /// no CollectCanvas or more than one.
    /// </summary>
    private static TargetItem FirstCounter => World.Current.Roots.Single(root => root.Name == "CollectCanvas")
        .Find("Adapter/Default/LevelTargetBar/TargetRoot/TargetItem_1")!.RequireComponent<TargetItem>();

    /// <summary>Lessons point at these by name.</summary>
    [Theory]
    [InlineData("LevelTargetBar/TargetRoot/TargetItem_1")]
    [InlineData("LevelTargetBar/StepRoot")]
    [InlineData("MagicToolBar/prop_hammer")]
    [InlineData("MagicToolBar/prop_glove")]
    public void TheBarsAreWhereLessonsLookForThem(string path)
    {
        // The game is booted here because the level data is read before Play is called.
        TestGame.Boot();
        using var level = Play(LevelDataManager.Instance.GetLevelCfg(1));
        var canvas = World.Current.Roots.Single(root => root.Name == "CollectCanvas");
        Assert.True(canvas.Find($"Adapter/Default/{path}") is { IsActiveInScene: true }, path);
    }

    /// <summary>A bar with its moves but no goals reads as unfinished.</summary>
    [Fact]
    public void EveryGoalIsComingInByTheTimeTheBoardIsBuilt()
    {
        var goals = new[] { (ItemType.Jelly, (int)ColorType.Red, 5), (ItemType.Jelly, (int)ColorType.Green, 5) };
        var shown = Array.Empty<float>();

        // The opacities are taken in the callback, at the moment the board is built. By the time
        // Play returns, a late goal could already have faded in.
        using var level = Play(Level().WithGoals(goals), onceBuilt: () => shown =
        [
            .. Bar.targetRoot.SceneObject.GetComponentsInChildren<TargetItem>()
                .Select(counter => counter.actionElemIcon.SceneObject.RequireComponent<CanvasGroup>().Alpha),
        ]);

        Assert.Equal(goals.Length, shown.Length);
        Assert.All(shown, alpha => Assert.True(alpha > 0, $"a goal is still hidden: {string.Join(", ", shown)}"));
    }

    /// <summary>A box goal shows the box the board holds most.</summary>
    [Theory]
    [InlineData("Box1 Box1 R G", 1)]
    [InlineData("Box2 Box1 Box2 G", 2)]
    [InlineData("Box3 Box1 Box3 Box3", 3)]
    [InlineData("Box4 R G Y", 4)]
    public void ABoxGoalShowsTheBoxTheBoardHoldsMost(string boxes, int hits)
    {
        // The goal itself always names box type 1, so a different picture can only come from
        // counting the board: in the second row two Box2 outweigh one Box1. The added rows hold no
        // boxes.
        var board = LevelSketch.Parse($"{boxes}\nR G Y P\nG Y P R", refill: false).WithGoals((ItemType.Box, 1, 4));

        using var level = Play(board);

        Assert.Equal(Utils.GetUISprite(ItemType.Box, hits), FirstCounter.icon.OverrideSprite);
    }

    /// <summary>The box goal of a level of plain boxes is the plain box, not the ribbon one, before play and in it.</summary>
    [Theory]
    [InlineData(20)]
    [InlineData(57)]
    public void ALevelOfPlainBoxesShowsThePlainBox(int number)
    {
        TestGame.Boot();
        var data = LevelDataManager.Instance.GetLevelCfg(number);
        var goal = data.level.targets.Single(target => target.type.Value == ItemType.Box);

        Assert.Equal(1, TargetItemData.Create(goal, data.seed.gridConfig).subType);
        // The type alone proves little if two types share a picture. OfType drops missing sprites,
        // so four distinct ones means that each exists and differs.
        Assert.Equal(4, Enumerable.Range(1, 4).Select(hits => Utils.GetUISprite(ItemType.Box, hits)).OfType<Sprite>().Distinct().Count());
    }

    [Fact]
    public void PiecesAreCountedWhenTheyArriveAndTheBarSettlesASecondLater()
    {
        using var level = Play(Level(reds: 3));
        var settled = 0;

        // The swap brings the R at (1, 1) up between the two in row 2, which collects exactly the
        // three reds wanted. The wait ends when the pieces are on their way.
        level.Swap((1, 1), (1, 2)).Until(() => !Bar.IsStabled);
        Bar.OnStable(() => settled++);
        // The pieces have left the board but not arrived, so nothing is counted yet.
        Assert.Equal(3, FirstCounter.Count);

        level.Until(() => FirstCounter.Count == 0);
        Assert.True(FirstCounter.icon_over.IsActiveAndEnabled && !FirstCounter.lb_count.IsActiveAndEnabled);
        // Counted from the last arrival: at 0.9 s the callback must not have run, and at 1.1 s it
        // must have run exactly once.
        TestGame.RunFor(0.9f);
        Assert.Equal(0, settled);
        TestGame.RunFor(0.2f);
        Assert.Equal(1, settled);
    }

    [Fact]
    public void APieceWithoutAnIconIsLoggedAndSkipped()
    {
        using var level = Play(Level());

        // The level's only goal is red, so there is no counter for a blue piece to fly to. The bar
        // must stay settled, since a flight that never lands would keep it waiting.
        var log = TestGame.LogOf(() => Bar.OnCollectTarget(ItemType.Jelly, (int)ColorType.Blue, Vector3.Zero, 1, null));

        Assert.Equal(LogKind.Warning, Assert.Single(log).Kind);
        Assert.True(Bar.IsStabled);
    }

    [Fact]
    public void AFlightOfAnAbandonedLevelIsNotCountedInTheNext()
    {
        using var level = Play(Level());

        Bar.OnCollectTarget(ItemType.Jelly, (int)ColorType.Red, Vector3.Zero, 1, null);
        // Init comes while the piece is still in the air. Three seconds would be enough for it to
        // land, yet the count must stay at the full 20.
        Bar.Init();
        TestGame.RunFor(3);

        Assert.Equal((20, true), (FirstCounter.Count, Bar.IsStabled));
    }

    [Fact]
    public void AFlightGoesBackToThePoolAtItsOwnScale()
    {
        using var level = Play(Level());

        Bar.OnCollectTarget(ItemType.Jelly, (int)ColorType.Red, Vector3.Zero, 1, null);
        // Stops in mid-flight, when the piece is scaled. Otherwise the scale of one checked at the
        // end would prove nothing.
        TestGame.RunFor(0.2f);
        var flight = Assert.Single(Flights());
        Assert.NotEqual(Vector3.One, flight.Transform.LocalScale);
        level.Until(() => Bar.IsStabled);

        // Finding the same object, now inactive, shows that it was kept for reuse and not
        // destroyed.
        Assert.Same(flight, Assert.Single(Flights(includeInactive: true)));
        Assert.Equal((false, Vector3.One), (flight.SceneObject.IsActive, flight.Transform.LocalScale));

        static IEnumerable<SpriteTargetView> Flights(bool includeInactive = false) =>
            World.Current.Roots.SelectMany(root => root.GetComponentsInChildren<SpriteTargetView>(includeInactive));
    }

    [Fact]
    public void MovesAreCountedUpOneByOneAndACoinBringsItsOwnOnArrival()
    {
        using var level = Play(Level());

        // The level starts with 10 moves. The 3 immediate ones count up to 13 at once, while the
        // other 5 wait for their coin and bring the total to 18.
        Bar.OnStepAdd(3, isImmediately: true, Vector3.Zero);
        Bar.OnStepAdd(5, isImmediately: false, Vector3.Zero);
        // Stops at the first change, which has to be 11. A jump straight to 13 would fail.
        level.Until(() => Bar.moves.Shown != 10);
        Assert.Equal(11, Bar.moves.Shown);
        TestGame.RunFor(0.5f);
        Assert.Equal(13, Bar.moves.Shown);
        TestGame.RunFor(2);
        Assert.Equal("18", Bar.moves.stepsLeft.Content);
    }

    [Fact]
    public void ANormalLevelTakesTheHardLookOff()
    {
        var data = Level();
        using var level = Play(data);
        var normal = Look();

        // The mode is changed in the very data being played, so the next Init sees it without a
        // new level being loaded.
        data.level.mode.Value = LevelMode.Hard;
        Bar.Init();
        Assert.NotEqual(normal, Look());

        data.level.mode.Value = LevelMode.Normal;
        Bar.Init();
        Assert.Equal(normal, Look());

        // The picture and the colour of the moves are compared together, so a hard look that is
        // only half removed is noticed.
        static (Sprite?, Color) Look() => (Bar.hardLook.pictures[0].image.ShownSprite, Bar.moves.stepsLeft.Color);
    }

    /// <summary>
    /// The rows are a flight to the upper left without an arc, one to the right that rises a
    /// little, and a long level one. The last gets the shortest time, 0.05, which is still above
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(-5, 3, 0.86f, 0.4f, 0)]
    [InlineData(5, 1, 0.56f, 0.2f, 0.4222f)]
    [InlineData(30, 0, 0.05f, 0.05f, -1.4222f)]
    public void AFlightAlwaysTakesTimeAndALevelOneArcs(float dx, float dy, float swoop, float dart, float arc)
    {
        TestGame.Boot();
        var (piece, dest) = (new SceneObject("Piece"), new Vector3(dx, dy, 0));

        Assert.Equal(swoop, new FlyTo(piece.Transform, dest).Duration, 1e-4);
        Assert.Equal(arc, new FlyTo(piece.Transform, dest).Arc, 1e-4);
        Assert.Equal(dart, new FlyToDirect(piece.Transform, dest).Duration, 1e-4);
        piece.DestroyNow();
    }

    /// <summary>
    /// No row or column begins with three alike, so nothing is collected before a test acts. With
    /// the default of 20 reds, a single arrival cannot finish the goal.
    /// </summary>
    private static LevelData Level(int reds = 20) => LevelSketch.Parse(
        """
        G B G G
        R G R B
        Y R Y P
        P Y L P
        """,
        moves: 10,
        refill: false).WithGoals((ItemType.Jelly, (int)ColorType.Red, reds));
}
