/*
 * Edits cells through the level editor's panel and checks three places that have to agree: the
 * level data in Layout, the controls in Cells and the board's pictures in View. Tests open a
 * level, select cells with ClickCell, where Ctrl adds to the selection, and then set a control's
 * value, which writes to the selected cells. Some values are put straight into Layout to set up
 * what an edit has to clear.
 */
using Kestal.LevelEditor;

namespace Kestal.Tests.Editor;

public sealed class CellPanelTests : EditorStage
{
    [Fact]
    public void AnEditReachesEverySelectedCellAndClearsWhatItRulesOut()
    {
        Open("cells.json");
        // One of the three cells selected below differs in type, so the type control must show
        // DifferentColor until they agree again.
        Layout.cells[1][1].cellType.Value = CellType.Shaft;
        ClickCell(1, 1);
        ClickCell(1, 2, HotKey.Ctrl);
        ClickCell(1, 3, HotKey.Ctrl);
        Assert.Equal(LECellPanel.DifferentColor, Cells.cellType.Face!.Color);
        // Set on one cell alone, so that choosing a puzzle can be seen to clear the sign it rules
        // out.
        Layout.cells[1][2].sign.Value = CellSign.A;
        Cells.ddPuzzle.Value = (int)CellPuzzle.P2;
        Assert.All(Cells.Cells, cell => Assert.Equal((CellPuzzle.P2, CellSign.None), (cell.puzzle.Value, cell.sign.Value)));

        // A cell turned to None can hold nothing, so this piece must go together with its floor
        // picture.
        Layout.cells[1][3].Piece.type.Value = ItemType.Jelly;
        Cells.cellType.Value = (int)CellType.None;
        Assert.All(Cells.Cells, cell => Assert.Equal(CellType.None, cell.cellType.Value));
        Assert.Equal(ItemType.None, Layout.cells[1][3].Piece.type.Value);
        Assert.Equal(Color.White, Cells.cellType.Face!.Color);
        Assert.False(View(1, 3).imgFloor.SceneObject.IsActive);

        Cells.OnGenIdEditEnd("4");
        Cells.ddGenType.Value = (int)GenType.Special;
        Assert.True(View(1, 3).imgGenType.IsActive);
        // Setting the id to -1 takes the Special type back to Normal; text that is no number, as
        // below, leaves the id at -1.
        Cells.OnGenIdEditEnd("-1");
        Assert.All(Cells.Cells, cell => Assert.Equal(GenType.Normal, cell.genType.Value));
        Cells.OnGenIdEditEnd("x");
        Assert.All(Cells.Cells, cell => Assert.Equal(-1, cell.genId.Value));
    }

    [Fact]
    public void APalettesWellsAndDotsShowItsColoursAndATapTurnsAWellToTheNextColourNoOtherHoldsThenEmpty()
    {
        Open("palette.json");
        ClickCell(2, 2);
        Cells.ddPalette.Value = (int)PaletteType.C5;
        var wells = Cells.paletteColours.Wells;
        Assert.Equal("1234", Cells.paletteColours.Digits);
        // Brings the wells into sight, as the taps below are pointer clicks.
        ScrollTo(wells[0].Transform.Box);

        (int Well, int Colours)[] taps = [(4, 12345), (0, 62345), (0, 2345), (1, 6345)];
        foreach (var (well, colours) in taps)
        {
            Pointer.Click(wells[well].SceneObject);
            TestGame.RunFor(0.3f);
            Assert.Equal(colours, Layout.cells[2][2].paletteColor.Value);
        }

        var shown = wells.Select(well => well.SceneObject.Find(LEColourWells.PictureName)!.GetComponent<LEItemPicture>()!.Type);
        // The empty place stays at well 0 on the panel, although the stored number 6345 has just
        // four digits.
        Assert.Equal([ItemType.None, ItemType.Jelly, ItemType.Jelly, ItemType.Jelly, ItemType.Jelly], shown);
        var marked = wells.Select(well => well.SceneObject.Find(LEColourWells.AddMarkName)!.IsActive);
        Assert.Equal(shown.Select(type => type == ItemType.None), marked);

        // The board's palette wears a dot of each colour, in the board's own skins.
        var dots = View(2, 2).paletteDots.Dots.Where(dot => dot.SceneObject.IsActive).Select(dot => dot.Skin);
        Assert.Equal(new[] { 6, 3, 4, 5 }.Select(colour => PalettePieceView.Skins[colour]), dots);
    }

    [Fact]
    public void AWallStandsOnBothSidesOfItsEdge()
    {
        Open("walls.json");
        ClickCell(2, 0);
        Cells.tog_wallUp.IsOn = true;
        Cells.tog_wallLeft.IsOn = true;
        // Up counts 8 and left 2, so both make 10. The cell above, in row 3, gets the same wall as
        // its lower one.
        Assert.Equal(8 | 2, Layout.cells[2][0].wall.Value);
        Assert.True(Layout.cells[3][0].HasWall(Dir.Down));
        Assert.True(View(3, 0).walls[1].IsActive);

        // Taking one wall away leaves the other, on the cell and on its neighbour.
        Cells.tog_wallUp.IsOn = false;
        Assert.Equal(2, Layout.cells[2][0].wall.Value);
        Assert.False(Layout.cells[3][0].HasWall(Dir.Down));
        Assert.False(View(3, 0).walls[1].IsActive);
        ClickCell(5, 5);
        Cells.tog_wallUp.IsOn = true;
        Assert.Equal(8, Layout.cells[5][5].wall.Value);
    }

    [Fact]
    public void ABlockLinksItsCellsAndAnAnchorThatStopsBeingACellDropsIt()
    {
        Open("blocks.json");
        ClickCell(2, 3);
        // A piece on a cell about to be covered and a sign on the anchor, both of which the block
        // must clear.
        Layout.cells[3][4].Piece.type.Value = ItemType.Jelly;
        Layout.cells[2][3].sign.Value = CellSign.C;
        Cells.tog_isBookrack.IsOn = true;
        // The bookrack covers two by two cells from its anchor (2, 3), and the other three store
        // the anchor's row and column as their link.
        Assert.All(new[] { (2, 4), (3, 3), (3, 4) }, pos => Assert.Equal("2,3", Layout.cells[pos.Item1][pos.Item2].link.Value));
        Assert.Equal(ItemType.None, Layout.cells[3][4].Piece.type.Value);
        Assert.Equal(CellSign.None, Layout.cells[2][3].sign.Value);
        Assert.True(View(2, 3).imgBookrack.IsActive);
        // A later sibling is drawn on top, so the anchor must come after the cells its picture
        // covers.
        Assert.True(View(2, 3).Transform.SiblingIndex > View(3, 4).Transform.SiblingIndex);
        Assert.False(Cells.tog_isGiftBox.Interactable);
        Assert.False(Cells.ddPalette.Interactable);

        // On a covered cell the type, the sign and layer 1 are locked, while layer 0 and the
        // wrapper can still be edited.
        ClickCell(3, 4);
        Assert.False(Cells.cellType.Interactable);
        Assert.False(Cells.ddSign.Interactable);
        Assert.True(Cells.layerItems[1].mask.IsActive);
        Assert.False(Cells.layerItems[0].mask.IsActive);
        Assert.True(Cells.ddWrapper.Interactable);

        ClickCell(2, 3);
        // Giving the anchor another type drops the block, and the three cells it covered must lose
        // their links too.
        Cells.cellType.Value = (int)CellType.Shaft;
        Assert.False(Layout.cells[2][3].isBookrack.Value);
        Assert.All(new[] { (2, 4), (3, 3), (3, 4) }, pos => Assert.Equal("", Layout.cells[pos.Item1][pos.Item2].link.Value));

        ClickCell(5, 5);
        // From (5, 5) the block would need row 6 and column 6, and the toggle is barred. It is
        // barred as well when two cells are selected.
        Assert.False(Cells.tog_isBookrack.Interactable);
        ClickCell(0, 0);
        ClickCell(0, 1, HotKey.Ctrl);
        Assert.False(Cells.tog_isGiftBox.Interactable);
    }

    [Fact]
    public void AnOpenedBoardDrawsEachBlockOverTheCellsItCovers()
    {
        var level = LEEditorManager.NewLevel();
        var grid = level.seeds[0].gridConfig;
        grid.cells[1][1].isGiftBox.Value = true;
        // The panel is not used here, so the links are laid by hand before the level is written
        // out; opening it has to restore the drawing order.
        LEBlock.Link(grid, grid.cells[1][1]);
        Open("opened.json", KJSON.Serialize(level.ToJson()));
        Assert.True(View(1, 1).Transform.SiblingIndex > View(2, 2).Transform.SiblingIndex);
        Assert.True(View(1, 1).imgGiftBox.IsActive);
    }

    [Fact]
    public void PaintingPlansAreTheTrimmedLinesThatAreNotEmpty()
    {
        Open("plans.json");
        ClickCell(0, 0);
        Cells.OnPaintingPlansEditEnd(" 1,2\n\n  3,4  \n");
        // Of the five pieces between line breaks and ends, the blank ones fall away and the others
        // lose their outer spaces; the field is rewritten to match.
        Assert.Equal(["1,2", "3,4"], Layout.paintingPlans);
        Assert.Equal("1,2\n3,4", Cells.ipt_painting.Content);
    }

    [Fact]
    public void ItemTypeListsStoreTheValueOfTheChosenName()
    {
        Open("types.json");
        ClickCell(0, 0);
        Assert.Equal(LEUtil.NameOf(ItemType.Mail), Cells.ddWrapperCond_1.Options[^1]);
        // This type is left out of the list, so a position in the list need not equal the enum's
        // value.
        Assert.DoesNotContain(LEUtil.NameOf(ItemType.ChainCovered), Editor.cellLayerEditor.dd_type.Options);
        Cells.ddWrapper.Value = (int)CellWrapper.W3;
        // Picks the last entry by position; what is stored must be the value of Mail, not that
        // position.
        Cells.ddWrapperCond_1.Value = Cells.ddWrapperCond_1.Options.Count - 1;
        Assert.Equal(ItemType.Mail, Layout.cells[0][0].wrapper.conds[0].type.Value);
        Cells.ddWrapperCond_1.Value = LEUtil.PositionOf(ItemType.Bomb);
        // Choosing Bomb refills the list beside it with the kinds of bomb.
        Assert.Equal(LEUtil.GetDropDownOps(typeof(BombType)), Cells.ddWrapperCond_S_1.Options);
        Assert.True(View(0, 0).imgWrapper.IsActive);
        Cells.tog_isWrapper.IsOn = false;
        Assert.False(View(0, 0).imgWrapper.IsActive);
        // Switching the wrapper off hides its picture but leaves the label's text as it was.
        Assert.Equal("W3", View(0, 0).lbWrapper.Content);
    }
}
