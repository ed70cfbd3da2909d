/*
 * Tests the lists of goals, priorities and weights, together with the small editors that open on
 * one of their rows. A change made in an item editor must reach the config and the row, while a
 * refused one must leave the config as it was and explain itself in the tip. Tests on saving load
 * the file again to see which entries were kept. The item editors act on the row whose pencil was
 * clicked, so ClickEdit comes before any edit of an existing entry.
 */
using Kestal.LevelEditor;

namespace Kestal.Tests.Editor;

public sealed class GoalTests : EditorStage
{
    [Fact]
    public void ANewGoalIsNinetyNineRedJelliesAndThePanelGrowsARowForIt()
    {
        Open("goals.json");
        var goals = Editor.targetPannel;
        Assert.Equal(LETargetPanel.BaseHeight, goals.frame.Size.Y);

        goals.OnNewTargetClicked();
        var goal = Assert.Single(Editor.infoConfig.targets);
        Assert.Equal((ItemType.Jelly, 1, 99), (goal.type.Value, goal.subType.Value, goal.count.Value));
        Assert.Equal(107, goals.frame.Size.Y);
        Assert.Equal("99", goals.Rows[0].number.Content);

        // The field follows the config without a call to the panel, and an edit of the field
        // writes back. "x" is not a number and leaves 25 in place.
        Editor.infoConfig.moves.Value = 20;
        Assert.Equal("20", goals.moves.Content);
        goals.OnMovesEditEnd("25");
        goals.OnMovesEditEnd("x");
        Assert.Equal(25, Editor.infoConfig.moves.Value);
    }

    [Fact]
    public void TheEditorOfAFocusedGoalStaysOpenWhileTheListChangesAndClosesWhenItsGoalGoes()
    {
        Open("focus.json");
        Editor.targetPannel.OnNewTargetClicked();
        Editor.targetPannel.OnNewTargetClicked();
        var first = ClickEdit(Editor.targetPannel, 0);
        var editor = Editor.targetItemEditor;
        Assert.Same(first, editor.Item);

        // A change to the list must not rebind or close the editor as long as the goal it shows is
        // still there.
        Editor.targetPannel.OnNewTargetClicked();
        Assert.True(editor.IsShown);
        Assert.Same(first, editor.Item);
        // Choosing a type leaves the goal on sub-type 1 and fills the second list with the
        // sub-types of the new type.
        editor.dd_type.Value = LEUtil.PositionOf(ItemType.Bomb);
        Assert.Equal((ItemType.Bomb, 1), (Editor.infoConfig.targets[0].type.Value, Editor.infoConfig.targets[0].subType.Value));
        Assert.Equal(LEUtil.SubTypeOps(ItemType.Bomb), editor.dd_subType.Options);

        // Three goals become two. As the deleted one was being edited, the editor closes and the
        // focus falls back to -1.
        first.OnDelClicked();
        Editor.simpleDlg.OnClickBtnConfirm();
        Assert.Equal(2, Editor.infoConfig.targets.Count);
        Assert.False(editor.IsShown);
        Assert.False(first._isFocus);
        Assert.Equal(-1, Editor.targetPannel.FocusIdx);
        // A later change to the list must not bring the closed editor back.
        Editor.infoConfig.targets.Add(new TargetConfig());
        Assert.False(editor.IsShown);
    }

    [Fact]
    public void APaletteGoalTakesColourDigitsOnlyAndASaveWarnsWhileItHasNone()
    {
        var path = Path.Combine(Folder.Root, "palette.json");
        Open("palette.json");
        Editor.targetPannel.OnNewTargetClicked();
        var editor = Editor.targetItemEditor;
        ClickEdit(Editor.targetPannel, 0);
        Assert.False(editor.otherRow.IsActive);
        editor.dd_type.Value = LEUtil.PositionOf(ItemType.Palette);
        Assert.True(editor.otherRow.IsActive);

        Editor.OnSave();
        Assert.Contains(LangUtil.Get("k.editor_warn_palette_goal"), Editor.simpleDlg.lb_content.Content);
        Editor.simpleDlg.Close();
        editor.OnOtherEditEnd("1234");
        // The 7 lies beyond the 6 that the tip names, and the text is refused whole: 1234 stays
        // and the valid 1 and 2 are not taken.
        editor.OnOtherEditEnd("127");
        Assert.Equal("1234", Editor.infoConfig.targets[0].other.Value);
        Assert.Equal("1234", editor.colours.Digits);
        Assert.Equal(LangUtil.Format("k.editor_palette_colours_refused", "127", 6), Editor.simpleTip.content.Content);
        Editor.OnSave();
        Assert.DoesNotContain(LangUtil.Get("k.editor_warn_palette_goal"), Editor.simpleDlg.lb_content.Content);
        Assert.Equal("1234", LevelConfig.Load(path).info.targets[0].other.Value);

        // Tapping a well whose digit is not yet in the goal adds it to the others, so 1234 becomes
        // 12345.
        editor.colours.OnWellTapped(PaletteCheck.MostColors - 1);
        Assert.Equal("12345", Editor.infoConfig.targets[0].other.Value);
    }

    [Fact]
    public void APriorityOrWeightThatTheLevelHoldsAlreadyIsRefusedAndChangesNothing()
    {
        Open("repeats.json");
        Editor.priorityPannel.OnNewTargetClicked();
        // The second priority starts as Bomb because the first already holds Jelly, and a kind may
        // stand in the list just once.
        Editor.priorityPannel.OnNewTargetClicked();
        var priorities = Editor.infoConfig.priorities;
        Assert.Equal([ItemType.Jelly, ItemType.Bomb], priorities.Select(each => each.type.Value));
        ClickEdit(Editor.priorityPannel, 1);
        var editor = Editor.priorityItemEditor;
        // The list of priority types counts covered kinds too, so positions must be looked up with
        // the same flag. The refusal has to put the drop-down back as well as spare the config.
        editor.dd_type.Value = LEUtil.PositionOf(ItemType.Jelly, withCovered: true);
        Assert.Equal(ItemType.Bomb, priorities[1].type.Value);
        Assert.Equal(LEUtil.PositionOf(ItemType.Bomb, withCovered: true), editor.dd_type.Value);
        Assert.Equal(LangUtil.Format("k.editor_priority_repeat", "Piece"), Editor.simpleTip.content.Content);
        editor.dd_type.Value = LEUtil.PositionOf(ItemType.ChainCovered, withCovered: true);
        Assert.Equal(ItemType.ChainCovered, priorities[1].type.Value);
        // The kind is written as its number and not as its name.
        Assert.Contains("\"type\":1000", KJSON.Serialize(priorities[1].ToJson()));

        var weights = Editor.seedConfig.weightConfigs;
        Assert.Equal(6, weights.Count);
        ClickEdit(Editor.weightPanel, 1);
        var weight = Editor.weightItemEditor;
        // The second weight is on sub-type 2, and sub-type 1 of the same type is taken, so the
        // change is refused. What must not repeat is type and sub-type together, which is why Bomb
        // with 3 is accepted below.
        weight.dd_subType.Value = 1;
        Assert.Equal(2, weights[1].subType.Value);
        Assert.Equal(LangUtil.Format("k.editor_weight_repeat", "Piece (Red)"), Editor.simpleTip.content.Content);
        weight.dd_type.Value = LEUtil.PositionOf(ItemType.Bomb);
        weight.dd_subType.Value = 3;
        Assert.Equal((ItemType.Bomb, 3), (weights[1].type.Value, weights[1].subType.Value));
    }

    [Fact]
    public void NewWeightsAreOfNoKindAndStayOutOfTheFileUntilBothAreSet()
    {
        var path = Path.Combine(Folder.Root, "weights.json");
        Open("weights.json");
        Editor.weightPanel.OnNewItemClicked();
        // Two unset weights are alike in type and sub-type, yet the check reports no fault for
        // them. The file keeps the 6 complete weights out of 8.
        Editor.weightPanel.OnNewItemClicked();
        var added = Editor.seedConfig.weightConfigs[^1];
        Assert.Equal((ItemType.None, 0, 0), (added.type.Value, added.subType.Value, added.weight.Value));
        Assert.DoesNotContain(LevelCheck.Faults(new LevelData(Editor.infoConfig, Editor.seedConfig)),
            fault => fault.StartsWith("weights", StringComparison.Ordinal));
        Editor._Save(path);
        Editor.simpleDlg.Close();
        Assert.Equal(6, LevelConfig.Load(path).seeds[0].weightConfigs.Count);

        // Index 7 is the second of the added weights, after the six first ones and index 6. Once
        // it has a kind and a weight the file holds 7, because index 6 is still unset and stays
        // out.
        ClickEdit(Editor.weightPanel, 7);
        Editor.weightItemEditor.dd_type.Value = LEUtil.PositionOf(ItemType.Bomb);
        Editor.weightItemEditor.OnWeightEditEnd("30");
        Assert.Equal("30", Editor.weightPanel.Rows[7].weight.Content);
        Editor._Save(path);
        Assert.Equal(7, LevelConfig.Load(path).seeds[0].weightConfigs.Count);
    }

}
