/*
 * Checks how the board is drawn and measured: its zoom between the bars, signs and hats on cells,
 * target marks, masks, backgrounds and piece textures. Most tests play a small board and read
 * positions from the views, while the mask tests build a CellMask by hand and compare its geometry
 * in units of 100 per cell. Extent, at the end, stands in as a painter to find the box that a
 * drawable really covers.
 */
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
        // The second row starts one colour later than the first: RGBYRGBYR, then GBYRGBYRG for 9
        // columns. No two neighbours are alike, across or down, so nothing matches and moves while
        // measuring.
        using var level = Play(string.Join('\n', Enumerable.Range(0, 2)
            .Select(row => string.Join(' ', Enumerable.Range(row, columns).Select(x => Colours[x % Colours.Length])))));
        var (first, last) = (level.ScreenPointOf((0, 0)).X, level.ScreenPointOf((columns - 1, 0)).X);
        // The points are cell centres, so 9 columns span 8 cell widths. Dividing by columns would
        // make the cell too small.
        var cell = (last - first) / (columns - 1);
        // From the centre of an outer cell, the board reaches half a cell to its edge and then as
        // far as the frame sticks out.
        var reach = cell * (0.5f + ZentiMatchView.FrameReach);

        // The first gap lies between the target bar's right edge and the frame, the second between
        // the frame and the tool bar's left edge. A negative gap would mean an overlap.
        var gaps = new[]
        {
            first - reach - LevelTargetBar.Instance.Transform.Box.ScreenRect().XMax,
            MagicToolBar.Instance.Transform.Box.ScreenRect().X - (last + reach),
        };

        Assert.All(gaps, gap => Assert.True(gap >= cell / 4, $"{gap} px from a bar, with cells of {cell} px"));
        // A board that has been shrunk must have its tighter gap between a quarter and half a
        // cell. At a zoom of 1 a wider gap is fine, as nothing was made smaller.
        Assert.True(CameraManager.Instance.MatchZoom == 1 || gaps.Min() < cell / 2, $"smaller than needed: {gaps.Min()} px");
    }

    /// <summary>A page decoded in the frame that first draws it holds the cells laid out before it alone on the backdrop.</summary>
    [Fact]
    public void NoCellIsLaidOutWhileAPageOfTheBoardIsStillToBeDecoded()
    {
        // Filled by the callback at the moment the first cells appear. Reading the pages after the
        // call would be too late, as they may have been decoded by then.
        var waiting = new List<string>();
        using var level = PlayFromFirstCells(
            LevelSketch.Parse(Quiet, moves: 9, refill: false),
            () => waiting.AddRange(MatchSprites.BoardPages.Where(page => page.WouldWaitToDraw).Select(page => page.Name)));

        // An empty list of pages would let the next check pass without testing anything.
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

        // Sketches are written from the top row down while y counts up, so R+exit is at (0, 1) and
        // Y+exit at (2, 0), on the lower edge.
        Assert.Equal(["exit_arrow", "piano_1"], new[] { level[0, 1], level[2, 0] }.Select(ExitSign));

        static string ExitSign(SlotEntity cell) => ((SlotController)cell.controllerHolder.controller).CellView.exit.Sprite!.Name;
    }

    /// <summary>
    /// A hat on the board's upper edge stands over it; one under another cell sits wholly inside its own cell, a little clear of
    /// the seams to its neighbours.
    /// </summary>
    [Fact]
    public void AHatInsideTheBoardSitsWithinItsOwnCell()
    {
        using var level = Play("""
            R+hat1 G      R B
            G      R+hat1 Y P
            """);
        TestGame.RunFor(1);

        // Both hats are measured on one board: (0, 1) is in the top row, and (1, 0) has a cell
        // above it.
        var (edge, inner) = (Drawn((0, 1)), Drawn((1, 0)));

        Assert.True(edge.Hat.YMax > edge.Cell.YMax, $"The hat on the edge at {edge.Hat} stays under its cell's top.");
        // A twentieth of the cell's width is cut off every side, so in a cell 1 wide the hat must
        // keep within 0.05 and 0.95.
        var seam = new Vector2(inner.Cell.Width / 20);
        var within = Rect.FromCorners(inner.Cell.Min + seam, inner.Cell.Max - seam);
        Assert.True(
            inner.Hat.X > within.X && inner.Hat.XMax < within.XMax && inner.Hat.Y > within.Y && inner.Hat.YMax < within.YMax,
            $"The hat at {inner.Hat} reaches onto the seams of its cell at {inner.Cell}.");

        (Rect Cell, Rect Hat) Drawn(Int2 pos)
        {
            var views = level.Services.viewService;
            var middle = views.GetPos(pos);
            // The half cell is added and subtracted in the board's own units before the change to
            // world space, so the cell's box carries the board's zoom just as the hat's does.
            var half = new Vector3(0.5f, 0.5f, 0) * ViewService.cellSize;
            var cell = Rect.FromCorners(views.ToWorld(middle - half).XY(), views.ToWorld(middle + half).XY());
            var hat = ((SlotController)level[pos.x, pos.y].controllerHolder.controller).CellView.hat;
            return (cell, Extent.Of(hat.SceneObject.GetComponent<Rig>()!));
        }
    }

    [Fact]
    public void APointerOutsideTheWindowIsOutsideTheGrid()
    {
        using var level = Play(Quiet);

        // The height is that of row 1, but X lies 10 past the window's right edge. The column must
        // come out beyond the last one, 3, rather than being held at the border.
        level.Pointer.MoveTo(level.ScreenPointOf((2, 1)) with { X = Display.Width + 10 });

        Assert.True(level.Match.View.GetPositionOfInput() is { x: > 3, y: 1 });
    }

    [Fact]
    public void ASecondTargetMarkReplacesTheFirst()
    {
        using var level = Play(Quiet);
        var cell = (SlotController)level[0, 0].controllerHolder.controller;

        // Targeted twice with no release in between, the cell must still show one mark, and a
        // single release must clear it.
        cell.OnTargetedBySquare();
        cell.OnTargetedBySquare();
        TestGame.Tick(2);
        Assert.Equal(1, Marks());

        cell.OnUnTargetedBySquare();
        TestGame.Tick(2);
        Assert.Equal(0, Marks());

        // Searches the whole scene by name, so a leftover mark is found wherever it hangs.
        // Inactive objects do not count.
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
        // The second dimming starts 1 s after the first. At 3 s the first has long run out but the
        // second is only 2 s old, so the input must stay locked. By 3.3 s both are over.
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
        // The second call covers different ground from the first, so anything left of the two
        // earlier areas would show in the checks below.
        mask.MaskArea([new Rect(-2.5f, 1.5f, 5, 1.5f)]);

        // One frame remains, 5 by 1.5 cells, which at 100 per cell is 500 by 150.
        Assert.Equal(new Vector2(500, 150), Assert.Single(frames.Children).Box.Size);
        // The lowest corner is (-2.5, 1.5) times 100. A leftover quad of the first area at (0, 0)
        // would pull the smallest y down to 0.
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

        // The rim is cut by the area itself, (-4, 2.2) to (-3, 3.2), times 100.
        Assert.Equal((new Vector3(-400, 220, 0), new Vector3(-300, 320, 0)), Corners(rimCut));
        // The frame is cut by the two cells. A board of 8 by 9 is centred on the origin, so cell
        // (0, 6) begins at (0 - 4, 6 - 4.5) times 100, which is (-400, 150), and cell (1, 6) ends
        // at (-200, 250). The area from y 220 therefore overlaps them up to 250.
        Assert.Equal((new Vector3(-400, 150, 0), new Vector3(-200, 250, 0)), Corners(frameCut));

        // Opening cells without an area must empty both cuts, or the earlier ones would go on
        // cutting the new mask.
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

        // The single rig becomes two when the butterflies split, and later the object goes away.
        // Waiting for both in turn proves the order.
        level.Until(() => opening.SceneObject.GetComponentsInChildren<Rig>().Count == 2).Until(() => !opening.IsAlive);

        Assert.True(opening.IsEnd);
    }

    [Fact]
    public void TwoMotifsShareTheCornersEvenlyAndThreeChangeNothing()
    {
        TestGame.Boot();

        // Four corners come back for two motifs, two of each. They are sorted first, so the test
        // does not depend on which corner gets which.
        Assert.Equal(
            [UserAttr.Art, UserAttr.Art, UserAttr.Music, UserAttr.Music],
            MatchCorner.ChooseMotifs([UserAttr.Art, UserAttr.Music]).Order());
        Assert.Empty(MatchCorner.ChooseMotifs([UserAttr.Art, UserAttr.Music, UserAttr.Letter]));
    }

    [Fact]
    public void AHandedOnBackgroundIsClampedAndTakenOnce()
    {
        // 5 is out of range and is held at 1. Reading the property also resets it, so the second
        // read in the tuple, evaluated after the first, gives -1.
        MatchBackGround.GlobalIndex = 5;

        Assert.Equal((1, -1), (MatchBackGround.GlobalIndex, MatchBackGround.GlobalIndex));
    }

    [Fact]
    public void EveryPieceButThePowerBallHasAShadow()
    {
        TestGame.Boot();
        TextureManager.Init();

        Assert.NotEqual(TextureManager.UV(ItemType.Jelly, 6), TextureManager.UV(ItemType.Bomb, 5));
        // The power ball has no shadow: the lookup returns the default value and writes exactly
        // one log entry.
        Assert.Single(TestGame.LogOf(() => Assert.Equal(default, TextureManager.UV(ItemType.Bomb, (int)BombType.Power))));
    }
}

/// <summary>A painter that keeps the box in the world round all that a drawable paints.</summary>
internal sealed class Extent : IPainter
{
    private Matrix4x4 _toWorld;
    /// <summary>
    /// The limits start inside out, so the first corner painted replaces both. A drawable that
    /// paints no sprite leaves them that way, and its box means nothing.
    /// </summary>
    private Vector2 _min = new(float.MaxValue);
    private Vector2 _max = new(float.MinValue);

    public Camera? Camera => null;

    /// <summary>
    /// The drawable's own transform is set first, for those that paint without calling
    /// SetTransform. Later calls replace it for the parts that follow.
    /// </summary>
    public static Rect Of(Drawable drawable)
    {
        var extent = new Extent { _toWorld = drawable.Transform.LocalToWorld };
        drawable.Paint(extent);
        return Rect.FromCorners(extent._min, extent._max);
    }

    public void SetTransform(in Matrix4x4 localToWorld) => _toWorld = localToWorld;

    public void DrawSprite(Sprite? sprite, Rect area, Color tint, Material? material, SpriteFit fit, float pixelSize)
    {
        // All four corners are needed once the sprite is turned. For a square at 45 degrees, the
        // Min and Max corners alone lie one above the other and would give a box of no width.
        foreach (var corner in (ReadOnlySpan<Vector2>)[area.Min, area.Max, new(area.X, area.YMax), new(area.XMax, area.Y)])
        {
            var world = Vector2.Transform(corner, _toWorld);
            (_min, _max) = (Vector2.Min(_min, world), Vector2.Max(_max, world));
        }
    }

    /// <summary>
    /// Only sprites are measured. Meshes, text, clips and masks throw, so a drawable that uses them
    /// fails loudly instead of returning a wrong box.
    /// </summary>
    public void DrawMesh(Mesh mesh, Texture? texture, Color tint, Material? material) => throw new NotSupportedException();

    public void DrawText(TextLayout text, Color color, Material? material, Mesh? shading = null) => throw new NotSupportedException();

    public void PushClip(Rect area, Vector2 softness) => throw new NotSupportedException();

    public void PushMask(Sprite? sprite, Rect area, SpriteFit fit, float pixelSize, bool inverted = false) =>
        throw new NotSupportedException();

    public void PushMask(Mesh shape, bool inverted = false) => throw new NotSupportedException();

    public void Pop() => throw new NotSupportedException();
}
