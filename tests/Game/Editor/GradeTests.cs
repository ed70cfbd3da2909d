/*
 * Covers what concerns the level as a whole: adding, switching and deleting grades, the info
 * panel's fields, resizing the board and zooming it. Grade and size changes replace what the
 * panels are bound to, so the tests compare the config, the grid's cells and the saved file after
 * each step. Zoom is driven both by posted input and by direct calls.
 */
using Kestal.LevelEditor;

namespace Kestal.Tests.Editor;

public sealed class GradeTests : EditorStage
{
    [Fact]
    public void AddingSwitchingAndDeletingEasySaveAndRebindEveryPanelOnce()
    {
        var path = Path.Combine(Folder.Root, "grades.json");
        Open("grades.json");
        Editor._Save(path);
        // Set after the save, so finding it in the second seed on disk proves that a new grade
        // copies the live board and is saved at once.
        Layout.cells[0][0].sign.Value = CellSign.B;

        Editor.OnAddGrade();
        Assert.Equal(LevelGrade.Easy, Editor.levelGrade);
        Assert.Equal(["Normal", "Easy"], Editor.infoPannel.ddLevelGrade.Options);
        Assert.Equal(1, Editor.infoPannel.ddLevelGrade.Value);
        Assert.Equal(2, LevelConfig.Load(path).seeds.Count);
        Assert.Equal(CellSign.B, LevelConfig.Load(path).seeds[1].gridConfig.cells[0][0].sign.Value);
        Editor.OnAddGrade();
        Assert.Equal(2, Editor.levelConfig.seeds.Count);
        Assert.Equal(LangUtil.Get("k.editor_no_more_grades"), Editor.simpleTip.content.Content);

        // Going back and forth would pile up watches if an old board were not let go. One column
        // change must therefore log the new size once.
        Editor.OnGradeChanged(0);
        Editor.OnGradeChanged(1);
        Editor.OnGradeChanged(0);
        Editor.OnGradeChanged(1);
        var easy = Editor.seedConfig;
        Assert.Same(Editor.levelConfig.seeds[1], easy);
        Assert.Same(easy.gridConfig.cells[0][0], View(0, 0).CellConfig);
        using (new SettingsOverride(Env.Settings with { Mode = RunningMode.DEBUG }))
        {
            var log = TestGame.LogOf(() => easy.gridConfig.col.Value = 7);
            Assert.Single(log, entry => entry.Message.Contains("行 6 列 7", StringComparison.Ordinal));
        }

        // The grades hold separate boards, so widening the easy one to 7 leaves the normal one at
        // 6.
        Assert.Equal(6, Editor.levelConfig.seeds[0].gridConfig.col.Value);
        Assert.Equal(7, easy.gridConfig.cells[5].Count);

        Editor.OnDelCurGrade();
        Assert.Contains("Easy", Editor.simpleDlg.lb_content.Content);
        Editor.simpleDlg.OnClickBtnConfirm();
        Assert.Equal(LevelGrade.Normal, Editor.levelGrade);
        Assert.Single(LevelConfig.Load(path).seeds);
        Editor.OnDelCurGrade();
        Assert.Equal(LangUtil.Format("k.editor_normal_stays", "Normal"), Editor.simpleDlg.lb_content.Content);
        Editor.simpleDlg.OnClickBtnConfirm();
        Assert.Single(Editor.levelConfig.seeds);
    }

    [Fact]
    public void TheInfoPanelWritesItsFieldsIntoTheRecordAndRefusesSizesNoFileCanHold()
    {
        Open("info.json");
        var info = Editor.infoPannel;
        info.OnIdEditEnd("12");
        Assert.Equal((12, 12), (Editor.infoConfig.id.Value, Editor.seedConfig.id.Value));
        info.ddLevelMode.Value = (int)LevelMode.Hard;
        Assert.Equal(LevelMode.Hard, Editor.infoConfig.mode.Value);

        ClickCell(5, 5);
        info.OnRowEditEnd("8");
        Assert.Equal(8, Layout.cells.Count);
        Assert.Empty(Grid.Selection);
        // 8 rows of 6 columns make 48 cells. The selection is dropped although cell 5,5 still
        // exists on the larger board.
        Assert.Equal(48, Grid.CellItems.Count);
        // Out-of-range numbers and plain text are refused alike; the record and the fields keep 8
        // and 6.
        foreach (var refused in new[] { "0", "10", "-3", "abc" })
            info.OnRowEditEnd(refused);
        info.OnColEditEnd("13");
        Assert.Equal((8, 6), (Layout.row.Value, Layout.col.Value));
        Assert.Equal("8", info.row.Content);
        Assert.Equal("6", info.col.Content);
        info.OnRowEditEnd("7");
        Assert.Equal(42, Grid.CellItems.Count);
        Assert.Equal(7, Layout.cells.Count);
    }

    [Fact]
    public void AResizeThatCutsABlockTakesItOffAndSaysSo()
    {
        Open("cut.json");
        ClickCell(4, 4);
        Cells.tog_isGiftBox.IsOn = true;
        // The block anchored at 4,4 reaches to 5,5. With 5 columns the last index is 4, so part of
        // it is cut off and the whole block is dissolved, including the link of the surviving cell
        // 5,4.
        Assert.Equal("4,4", Layout.cells[5][5].link.Value);
        Editor.infoPannel.OnColEditEnd("5");
        var anchor = Layout.cells[4][4];
        Assert.False(anchor.isGiftBox.Value);
        Assert.Equal("", Layout.cells[5][4].link.Value);
        Assert.Equal(LangUtil.Format("k.editor_resize_cut", 1), Editor.simpleTip.content.Content);
    }

    [Fact]
    public void TheZoomStaysBetweenAQuarterAndFourAndCtrlWheelStepsByATenth()
    {
        Open("zoom.json");
        Input.Post(new InputEvent.Key(KeyCode.Control, IsDown: true));
        Input.Post(new InputEvent.Wheel(new Vector2(0, 1)));
        TestGame.Tick();
        Assert.Equal(1.1f, Grid.Scale, 3);
        for (var i = 0; i < 10; i++)
        {
            // Ten large steps down go well past the lower limit, so the scale must stop exactly on
            // it.
            Input.Post(new InputEvent.Wheel(new Vector2(0, -10)));
            TestGame.Tick();
        }

        Input.Post(new InputEvent.Key(KeyCode.Control, IsDown: false));
        TestGame.Tick();
        Assert.Equal(LEGridPanel.MinScale, Grid.Scale);
        Grid.OnScaleUpdate(100);
        Assert.Equal(LEGridPanel.MaxScale, Grid.Scale);
        Grid.OnScaleNormal();
        Assert.Equal(1, Grid.Scale);
        // The argument is a change and not a new scale: 1 plus 0.5 gives cells 1.5 times their
        // size.
        Grid.OnScaleUpdate(0.5f);
        TestGame.Tick();
        Assert.Equal(LEGridPanel.CellSize * 1.5f, View(0, 0).Transform.Box.ScreenRect().Width, 1);
    }
}
