/*
 * Checks that the cell panel's layer rows, the layer editor and the pictures on the board stay in
 * step. Clicks on cells make the selection, a click on a row opens the layer editor for that
 * layer, and a type chosen there is written to the layer in all selected cells. Deleting a layer
 * works differently: it asks first and then clears the shown cell alone. Index 1 stands for the
 * piece and index 2 for the cover, both in the panel's rows and in a cell's pictures.
 */
using Kestal.LevelEditor;

namespace Kestal.Tests.Editor;

public sealed class LayerTests : EditorStage
{
    [Fact]
    public void ATypeChosenForALayerReachesThatLayerOfEverySelectedCell()
    {
        Open("layers.json");
        Layout.cells[0][0].Piece.type.Value = ItemType.Jelly;
        Layout.cells[0][1].Piece.type.Value = ItemType.Jelly;
        Layout.cells[0][2].Piece.type.Value = ItemType.Bomb;
        Layout.cells[0][0].sign.Value = CellSign.A;
        ClickCell(0, 0);
        // Shift takes in the cells between the two clicks, so three cells are selected: two of
        // Jelly and one of Bomb. The row must therefore report a mixed type.
        ClickCell(0, 2, HotKey.Shift);
        var row = Cells.layerItems[1];
        Assert.False(row.isItemSame);
        Assert.Equal(LECellPanelItem.DifferentColor, row.bg.Color);

        ClickRow(row);
        var editor = Editor.cellLayerEditor;
        // Bomb is already the type of the cell clicked last, and choosing it leaves the Jelly
        // cells as they are. Pot differs from it and reaches all three.
        editor.dd_type.Value = LEUtil.PositionOf(ItemType.Bomb);
        Assert.Equal(ItemType.Jelly, Layout.cells[0][0].Piece.type.Value);
        editor.dd_type.Value = LEUtil.PositionOf(ItemType.Pot);
        // A new type resets what belonged to the old one: sub type 1, no area, and no sign, though
        // the first cell had sign A.
        Assert.All(Cells.Cells, cell => Assert.Equal((ItemType.Pot, 1, -1, CellSign.None),
            (cell.Piece.type.Value, cell.Piece.subType.Value, cell.Piece.area.Value, cell.sign.Value)));
        Assert.Equal(LEUtil.Show(ConfigUtil.GetHp(ItemType.Pot, 1)), editor.ipt_hp.Content);
        Assert.Equal(ItemType.Pot, View(0, 1).Layers[1].img.Type);

        // The disc toggle can be used only for a type that can hold a disc, which Pot cannot and
        // DiscCase can. Switching it on gives each cell exactly one disc.
        Assert.False(editor.tog_hasDisc.Interactable);
        editor.dd_type.Value = LEUtil.PositionOf(ItemType.DiscCase);
        Assert.True(editor.tog_hasDisc.Interactable);
        editor.tog_hasDisc.IsOn = true;
        Assert.All(Cells.Cells, cell =>
            Assert.Equal((CarryType.Disc, 1), (cell.Piece.carryType.Value, cell.Piece.carryCnt.Value)));
        Assert.True(View(0, 2).discSign.IsActive);
        // One typed area has to reach the label on the board and the panel's row for random discs.
        editor.OnAreaRectEditEnd("5");
        Assert.Equal("5", View(0, 1).lbAreaIdx.Content);
        Assert.Equal(5, Cells.areaRandItem.discRandConfig!.area.Value);
    }

    [Fact]
    public void TheLayerEditorStaysOpenForAFocusedRowWhateverItsPlace()
    {
        Open("focus.json");
        ClickCell(1, 1);
        ClickRow(Cells.layerItems[0]);
        Assert.True(Editor.cellLayerEditor.IsShown);
        // The row keeps its focus when another cell is clicked, so the editor stays open on the
        // same row.
        ClickCell(2, 2);
        Assert.True(Editor.cellLayerEditor.IsShown);
        Assert.Same(Cells.layerItems[0], Editor.cellLayerEditor.Item);

        ClickRow(Cells.layerItems[2]);
        Assert.False(Cells.layerItems[0]._isFocus);
        Assert.Same(Cells.layerItems[2], Editor.cellLayerEditor.Item);
        Editor.cellLayerEditor.OnClose();
        // Closing takes the focus from the row as well; otherwise the next click on a cell would
        // open the editor again.
        Assert.False(Cells.layerItems[2]._isFocus);
        ClickCell(3, 3);
        Assert.False(Editor.cellLayerEditor.IsShown);
    }

    /// <summary>
    /// Beside the lowest row of the cell panel, on the design's height and on a 4:3 window, the layer editor shows whole: under
    /// the top bar and clear of the paper's rim at the window's foot.
    /// </summary>
    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1136, 852)]
    public void TheLayerEditorBesideTheLowestRowFitsWholeBetweenTheTopBarAndTheWindowsFoot(int width, int height)
    {
        // The display belongs to the shared world, so the finally block puts the design size back
        // even when an assertion fails.
        World.Current.ResizeDisplay(new Vector2(width, height));
        try
        {
            Open("fit.json");
            Layout.cells[0][0].Cover.type.Value = ItemType.Chain;
            ClickCell(0, 0);
            ClickRow(Cells.layerItems[^1]);
            // One tick lets the layout settle before the boxes are measured.
            TestGame.Tick();

            var (shown, bar) = (Editor.cellLayerEditor.Transform.Box.ScreenRect(), Editor.topBar!.Transform.Box.ScreenRect());
            var window = Editor.Transform.Box.ScreenRect();
            // Y grows upward on the screen: YMax is the editor's upper edge and the bar's Y is its
            // lower one.
            Assert.True(shown.YMax <= bar.Y, $"at {width} x {height} the layer editor {shown} runs under the top bar {bar}");
            Assert.True(shown.Y >= window.Y + 12, $"at {width} x {height} the layer editor {shown} sits on the window's foot {window}");
        }
        finally
        {
            World.Current.ResizeDisplay(Display.DesignSize);
        }
    }

    [Fact]
    public void DeletingALayerClearsItInTheShownCellOnceAgreed()
    {
        Open("clear.json");
        Layout.cells[0][0].Cover.type.Value = ItemType.Chain;
        Layout.cells[0][1].Cover.type.Value = ItemType.Chain;
        ClickCell(0, 0);
        // Ctrl adds the second cell to the selection and makes it the shown one, so it is the cell
        // that the deletion clears.
        ClickCell(0, 1, HotKey.Ctrl);
        Cells.layerItems[2].OnClickBtnDel();
        Editor.simpleDlg.OnClickBtnCancel();
        Assert.Equal(ItemType.Chain, Layout.cells[0][1].Cover.type.Value);
        Cells.layerItems[2].OnClickBtnDel();
        Editor.simpleDlg.OnClickBtnConfirm();
        // Only the shown cell loses its chain, although both are selected.
        Assert.Equal((ItemType.Chain, ItemType.None), (Layout.cells[0][0].Cover.type.Value, Layout.cells[0][1].Cover.type.Value));
        // Holds both when the figure is gone and when it is merely inactive.
        Assert.False(View(0, 1).Layers[2].img.SceneObject.GetComponentInChildren<Rig>() is { SceneObject.IsActive: true });
    }

    [Fact]
    public void TheEyesOfTheLayerListHideThatLayersPicturesOnTheBoard()
    {
        Open("eyes.json");
        Layout.cells[0][0].Piece.type.Value = ItemType.Jelly;
        var piece = Editor.layerPanel.Layers.Single(layer => layer.layerIdx == 1);
        piece.OnVisibleChanged();
        Assert.False(View(0, 0).Layers[1].img.SceneObject.IsActive);
        Assert.True(View(0, 0).Layers[0].img.SceneObject.IsActive);
        // The call is a toggle, so a second one brings the pictures back.
        piece.OnVisibleChanged();
        Assert.True(View(0, 0).Layers[1].img.SceneObject.IsActive);
    }
}
