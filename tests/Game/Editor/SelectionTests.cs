/*
 * Drives the level editor with simulated clicks and keys and checks which cells end up selected
 * and which panels open for them. Each test opens a level before touching the board, then acts
 * through the helpers inherited from EditorStage and reads the result back from the grid's
 * selection, the cell panel or the floating editors.
 */
using Kestal.LevelEditor;

namespace Kestal.Tests.Editor;

public sealed class SelectionTests : EditorStage
{
    [Fact]
    public void PlainCtrlAndShiftClicksSelectAsTheBoardShowsThem()
    {
        Open("new.json");
        ClickCell(1, 1);
        ClickCell(2, 3);
        Assert.Equal([new LECellPos(2, 3)], Grid.Selection.Values);

        // Ctrl toggles one cell at a time: this click adds (0, 0), the next takes (2, 3) out
        // again, and a second one on (0, 0) empties the selection.
        ClickCell(0, 0, HotKey.Ctrl);
        ClickCell(2, 3, HotKey.Ctrl);
        Assert.Equal([new LECellPos(0, 0)], Grid.Selection.Values);
        ClickCell(0, 0, HotKey.Ctrl);
        Assert.Empty(Grid.Selection);
        Assert.True(Cells.imgBlack.IsActive);

        ClickCell(1, 1);
        // Shift spans a rectangle from the selected cell (1, 1) to (3, 4): 3 rows by 4 columns
        // make 12 cells, with the starting cell first.
        ClickCell(3, 4, HotKey.Shift);
        Assert.Equal(12, Grid.Selection.Count);
        Assert.Equal(new LECellPos(1, 1), Grid.Selection.Values.First());
        Assert.All(Grid.Selection.Values, pos => Assert.True(View(pos.row, pos.col).isSelected));
        Assert.Same(Layout.cells[3][4], Cells.Representative);

        // With twelve cells selected there is no single start to span from, and the click leaves
        // only its own cell.
        ClickCell(5, 5, HotKey.Shift);
        Assert.Equal([new LECellPos(5, 5)], Grid.Selection.Values);
        Assert.Equal(1, Grid.CellItems.Count(view => view.isSelected));
    }

    [Fact]
    public void TheModifierIsTheOneHeldAtTheClickAndShiftGoesBeforeCtrl()
    {
        Open("new.json");
        Input.Post(new InputEvent.Key(KeyCode.Control, IsDown: true));
        Input.Post(new InputEvent.Key(KeyCode.Shift, IsDown: true));
        // Posted keys reach hotKey on the next tick, so every change of keys needs its own.
        TestGame.Tick();
        Assert.Equal(HotKey.Shift, Editor.hotKey);
        Input.Post(new InputEvent.Key(KeyCode.Shift, IsDown: false));
        TestGame.Tick();
        Assert.Equal(HotKey.Ctrl, Editor.hotKey);
        Input.Post(new InputEvent.Key(KeyCode.Control, IsDown: false));
        TestGame.Tick();
        Assert.Equal(HotKey.None, Editor.hotKey);
    }

    /// <summary>
    /// A board of 648 holds nine rows of 72 and is centred on 0, so it starts at -324 and row 0
    /// ends at -252. That boundary still counts as row 0, -251 is row 1, and 400, past the top edge
    /// at 324, is held to row 8.
    /// </summary>
    [Theory]
    [InlineData(-290, 0)]
    [InlineData(-252 + 1, 1)]
    [InlineData(-252, 0)]
    [InlineData(400, 8)]
    public void TheHitTestPutsABoundaryIntoTheLowerRow(float y, int row)
    {
        Open("new.json");
        var mask = Grid.selectMask;
        (mask.cellWidth, mask.cellHeight) = (72, 72);
        var board = new SceneObject("Board").Transform.Box;
        board.Size = new Vector2(648);
        mask.targetRect = board;
        Assert.Equal(row, mask.CheckSelectIndex(new Vector2(0, y)).row);
        board.Transform.SceneObject.DestroyNow();
    }

    [Fact]
    public void AClickOnALayerRowOpensTheOneLayerEditorBesideIt()
    {
        Open("new.json");
        ClickCell(2, 2, HotKey.None);
        var piece = Cells.layerItems[1];
        ClickRow(piece);
        Assert.True(Editor.cellLayerEditor.IsShown);
        Assert.Same(piece, Editor.cellLayerEditor.Item);
        // The open layer editor survives a change of cell: the same row item now carries the piece
        // of (3, 3).
        ClickCell(3, 3);
        Assert.True(Editor.cellLayerEditor.IsShown);
        Assert.Same(Layout.cells[3][3].Piece, piece.itemCfg);
        Assert.True(PointerDriver.CanReach(Editor.cellLayerEditor.dd_type.SceneObject));
    }

    [Fact]
    public void FloatingEditorsOpenBelowTheTopBarWhereverTheirRowStands()
    {
        Open("new.json");
        var bar = Editor.topBar.Transform.Box.ScreenRect();
        ClickEdit(Editor.generatorPanel, 0);
        Assert.False(Editor.generatorEditor.Transform.Box.ScreenRect().Overlaps(bar));
        Editor.generatorEditor.OnClose();

        ClickCell(0, 0);
        ClickRow(Cells.layerItems[0]);
        var layers = Editor.cellLayerEditor.Transform.Box.ScreenRect();
        Assert.False(layers.Overlaps(bar));
        Assert.True(PointerDriver.CanReach(Editor.topBar.Find("Buttons/Try")!));
    }
}
