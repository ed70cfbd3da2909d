using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class BoardViewTests
{
    private const string Quiet = """
        R G R B
        G R Y P
        """;

    /// <summary>A board that runs up to a bar looks jammed against it, but one that fits is drawn no smaller.</summary>
    [Theory]
    [InlineData(9)]
    [InlineData(11)]
    [InlineData(CameraManager.MATCH_COLS)]
    public void ABoardKeepsClearOfTheBarsAndIsMadeNoSmallerThanThatNeeds(int columns)
    {
        const string Colours = "RGBY";
        using var level = Play(string.Join('\n', Enumerable.Range(0, 2)
            .Select(row => string.Join(' ', Enumerable.Range(row, columns).Select(x => Colours[x % Colours.Length])))));
        var (first, last) = (level.ScreenPointOf((0, 0)).X, level.ScreenPointOf((columns - 1, 0)).X);
        var cell = (last - first) / (columns - 1);
        var reach = cell * (0.5f + ZentiMatchView.FrameReach);

        var gaps = new[]
        {
            first - reach - LevelTargetBar.Instance.Transform.Box.ScreenRect().XMax,
            MagicToolBar.Instance.Transform.Box.ScreenRect().X - (last + reach),
        };

        Assert.All(gaps, gap => Assert.True(gap >= cell / 4, $"{gap} px from a bar, with cells of {cell} px"));
        Assert.True(CameraManager.Instance.MatchZoom == 1 || gaps.Min() < cell / 2, $"smaller than needed: {gaps.Min()} px");
    }

    /// <summary>A page decoded in the frame that first draws it holds the cells laid out before it alone on the backdrop.</summary>
    [Fact]
    public void NoCellIsLaidOutWhileAPageOfTheBoardIsStillToBeDecoded()
    {
        var waiting = new List<string>();
        using var level = PlayFromFirstCells(
            LevelSketch.Parse(Quiet, moves: 9, refill: false),
            () => waiting.AddRange(MatchSprites.BoardPages.Where(page => page.WouldWaitToDraw).Select(page => page.Name)));

        Assert.NotEmpty(MatchSprites.BoardPages);
        Assert.Empty(waiting);
    }

    /// <summary>Keys run along the board's lower edge; an exit over a cell shows only its arrow, clear of the piece below.</summary>
    [Fact]
    public void AnExitShowsItsKeysOnlyOverTheLowerEdge()
    {
        using var level = Play("""
            R+exit G R B
            G      R Y+exit P
            """);

        Assert.Equal(["exit_arrow", "piano_1"], new[] { level[0, 1], level[2, 0] }.Select(ExitSign));

        static string ExitSign(SlotEntity cell) => ((SlotController)cell.controllerHolder.controller).CellView.exit.Sprite!.Name;
    }

    [Fact]
    public void APointerOutsideTheWindowIsOutsideTheGrid()
    {
        using var level = Play(Quiet);

        level.Pointer.MoveTo(level.ScreenPointOf((2, 1)) with { X = Display.Width + 10 });

        Assert.True(level.Match.View.GetPositionOfInput() is { x: > 3, y: 1 });
    }

    [Fact]
    public void ASecondTargetMarkReplacesTheFirst()
    {
        using var level = Play(Quiet);
        var cell = (SlotController)level[0, 0].controllerHolder.controller;

        cell.OnTargetedBySquare();
        cell.OnTargetedBySquare();
        TestGame.Tick(2);
        Assert.Equal(1, Marks());

        cell.OnUnTargetedBySquare();
        TestGame.Tick(2);
        Assert.Equal(0, Marks());

        static int Marks() => World.Current.Roots.SelectMany(root => root.SelfAndDescendants())
            .Count(each => each.IsActiveInScene && each.Name.StartsWith("i02_Bomb_1_dart_target", StringComparison.Ordinal));
    }

    [Fact]
    public void TheVeilLocksInputUntilTheLastDimmingHasFaded()
    {
        using var level = Play(Quiet);
        var view = level.Match.View;

        view.slotMask.Dim();
        TestGame.RunFor(1);
        view.slotMask.Dim();
        TestGame.RunFor(2);
        Assert.True(view.inputController.isLocked);

        TestGame.RunFor(0.3f);
        Assert.False(view.inputController.isLocked || view.slotMask.SceneObject.IsActive);
    }

    [Fact]
    public void AMaskOfAreasForgetsItsEarlierFrames()
    {
        using var level = Play(Quiet);
        var frame = new SceneObject("Frame").AddComponent<CellImageSprite>().SceneObject;
        var frames = new SceneObject("Frames").Transform;
        var mask = new SceneObject("Mask").AddComponent(new CellMask { rootNormals = frames, normalObj = frame, cellSize = 100 });

        mask.MaskArea([new Rect(0, 0, 1, 1), new Rect(1, 1, 1, 1)]);
        mask.MaskArea([new Rect(-2.5f, 1.5f, 5, 1.5f)]);

        Assert.Equal(new Vector2(500, 150), Assert.Single(frames.Children).Box.Size);
        Assert.Equal(new Vector3(-250, 150, 0), mask.Quads.Positions.Aggregate(Vector3.Min));
    }

    [Fact]
    public void CellsOpenedWithAnAreaKeepTheirRimsOffEachOther()
    {
        using var level = Play(Quiet);
        var frame = new SceneObject("Frame").AddComponent<CellImageSprite>().SceneObject;
        var frames = new SceneObject("Frames").Transform;
        var (rimCut, frameCut) = (new SceneObject("RimCut").AddComponent<CellAreas>(), new SceneObject("FrameCut").AddComponent<CellAreas>());
        var mask = new SceneObject("Mask").AddComponent(new CellMask { rootNormals = frames, normalObj = frame, cellSize = 100, rimCut = rimCut, frameCut = frameCut });

        // A hat's area that reaches down into the cell under it, on a board of 8 by 9.
        mask.MaskCellsAndAreas(8, 9, [new Int2(0, 6), new Int2(1, 6)], [new Rect(-4, 2.2f, 1, 1)]);

        Assert.Equal((new Vector3(-400, 220, 0), new Vector3(-300, 320, 0)), Corners(rimCut));
        Assert.Equal((new Vector3(-400, 150, 0), new Vector3(-200, 250, 0)), Corners(frameCut));

        mask.MaskCells(8, 9, [new Int2(0, 6)]);
        Assert.Empty(rimCut.Quads.Positions.Concat(frameCut.Quads.Positions));

        static (Vector3, Vector3) Corners(CellGraphic cut) =>
            (cut.Quads.Positions.Aggregate(Vector3.Min), cut.Quads.Positions.Aggregate(Vector3.Max));
    }

    [Fact]
    public void TheButterfliesOfAnOpeningSplitAndLeave()
    {
        using var level = Play(Quiet);
        var opening = AssetsUtil.Get<DoubleFlyAnimation>("Prefabs/Match/Other/DoubleFlyAnimation.prefab");
        Assert.Single(opening.SceneObject.GetComponentsInChildren<Rig>());

        level.Until(() => opening.SceneObject.GetComponentsInChildren<Rig>().Count == 2).Until(() => !opening.IsAlive);

        Assert.True(opening.IsEnd);
    }

    [Fact]
    public void TwoMotifsShareTheCornersEvenlyAndThreeChangeNothing()
    {
        TestGame.Boot();

        Assert.Equal(
            [UserAttr.Art, UserAttr.Art, UserAttr.Music, UserAttr.Music],
            MatchCorner.ChooseMotifs([UserAttr.Art, UserAttr.Music]).Order());
        Assert.Empty(MatchCorner.ChooseMotifs([UserAttr.Art, UserAttr.Music, UserAttr.Letter]));
    }

    [Fact]
    public void AHandedOnBackgroundIsClampedAndTakenOnce()
    {
        MatchBackGround.GlobalIndex = 5;

        Assert.Equal((1, -1), (MatchBackGround.GlobalIndex, MatchBackGround.GlobalIndex));
    }

    [Fact]
    public void EveryPieceButThePowerBallHasAShadow()
    {
        TestGame.Boot();
        TextureManager.Init();

        Assert.NotEqual(TextureManager.UV(ItemType.Jelly, 6), TextureManager.UV(ItemType.Bomb, 5));
        Assert.Single(TestGame.LogOf(() => Assert.Equal(default, TextureManager.UV(ItemType.Bomb, (int)BombType.Power))));
    }
}
