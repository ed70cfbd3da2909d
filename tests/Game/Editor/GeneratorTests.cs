/*
 * Exercises the generator editor: its tabs, the limit and countdown rows, the queue with its
 * insert bar, and what the panels show after a grade change. Each test opens a level file, and a
 * click on a generator's pencil binds the editor to that row. Edits then go through panel handlers
 * or the pointer and are checked against the live config, the row on screen and, where saving
 * matters, the file loaded again. Steps within a test build on one another, so their order has to
 * be kept.
 */
using Kestal.LevelEditor;

namespace Kestal.Tests.Editor;

public sealed class GeneratorTests : EditorStage
{
    /// <summary>Enough frames for a pressed button to take a click again.</summary>
    private const int CoolDownFrames = 10;

    /// <summary>
    /// Looked up on each use, so it follows the editor that is open at the time and throws when
    /// there is none.
    /// </summary>
    private LEGeneratorEditor Generator => Editor.generatorEditor;

    [Fact]
    public void TheEditorOpensOnTheDefaultTabAndItsIdNamesTheRow()
    {
        var path = Path.Combine(Folder.Root, "ids.json");
        Open("ids.json");
        var row = ClickEdit(Editor.generatorPanel, 0);
        Assert.Same(row, Generator.Item);
        Assert.True(Generator.defaultTog.IsOn);
        Assert.True(Generator.contentDefault.IsActive);
        Assert.Same(Editor.seedConfig.genGodConfig.generators[0].condDefault, Generator.defaultPanel.Config);

        Generator.queueTog.IsOn = true;
        Assert.Equal((false, true), (Generator.defaultTog.IsOn, Generator.contentQueue.IsActive));
        // Switching off the tab that is on has no effect, so one tab stays chosen.
        Generator.queueTog.IsOn = false;
        Assert.True(Generator.queueTog.IsOn);

        Generator.OnIdEditorEnd("4");
        // "4a" is not a whole number and is refused, so the row's name is still built from 4.
        Generator.OnIdEditorEnd("4a");
        Assert.Equal(LangUtil.Format("k.editor_generator_name", 4), row.genName.Content);
        // Adding a generator returns the editor to its default tab but leaves it bound to the
        // first row.
        Editor.generatorPanel.OnNewItemClicked();
        Assert.True(Generator.defaultTog.IsOn);
        Assert.Same(row, Generator.Item);
        Assert.Equal(1, Editor.seedConfig.genGodConfig.generators[1].id.Value);

        // The second generator holds id 1, so this edit makes a clash, which both saving and
        // trying to play must report.
        Generator.OnIdEditorEnd("1");
        var twice = LangUtil.Format(LevelCheckText.EditorKeyOf("k.level_check_generator_twice"), 1);
        Editor._Save(path);
        Assert.Contains(twice, Editor.simpleDlg.lb_content.Content);
        Editor.simpleDlg.Close();
        Editor.OnTryPlay();
        Assert.Contains(twice, Editor.simpleDlg.lb_content.Content);
        Editor.simpleDlg.Close();

        // Deleting asks first: cancelling keeps both generators, confirming leaves one. The
        // deleted row is the one being edited, so the editor must hide as well.
        Editor.generatorPanel.Rows[0].OnDelClicked();
        Assert.Equal(LangUtil.Get("k.editor_delete_generator"), Editor.simpleDlg.lb_content.Content);
        Editor.simpleDlg.OnClickBtnCancel();
        Assert.Equal(2, Editor.seedConfig.genGodConfig.generators.Count);
        Editor.generatorPanel.Rows[0].OnDelClicked();
        Editor.simpleDlg.OnClickBtnConfirm();
        Assert.Single(Editor.seedConfig.genGodConfig.generators);
        Assert.False(Generator.IsShown);
    }

    [Fact]
    public void CountdownsAreReadWholeOrNotAtAllAndUnsetLimitsAreWarnedAboutOnSaving()
    {
        var path = Path.Combine(Folder.Root, "rounds.json");
        Open("rounds.json");
        ClickEdit(Editor.generatorPanel, 0);
        Generator.roundTog.IsOn = true;
        Generator.roundPanel.OnNewItemClicked();
        var round = Editor.seedConfig.genGodConfig.generators[0].condRound.rounds[0];
        var row = Generator.roundPanel.Rows[0];
        Assert.Equal("0", row.ipt_initCountDown.Content);

        row.OnInitCountDownEdit("3,5,8");
        Assert.Equal([3, 5, 8], round.initCountDown);
        Assert.Equal("3,5,8", row.ipt_initCountDown.Content);
        // A list with one bad part is refused whole: 3, 5, 8 stay in the config, the field goes
        // back to them, and the tip names "x".
        row.OnInitCountDownEdit("3,x");
        Assert.Equal([3, 5, 8], round.initCountDown);
        Assert.Equal("3,5,8", row.ipt_initCountDown.Content);
        Assert.Equal(LangUtil.Format("k.editor_countdown_refused", "x"), Editor.simpleTip.content.Content);

        Generator.specialTog.IsOn = true;
        Generator.specialPanel.OnNewItemClicked();
        // Only the limit per round is set here. The total stays unset, as do the limits of the
        // round row, so two entries are due a warning.
        Generator.specialPanel.Rows[0].OnMaxSpawnPerRound("2");
        Editor._Save(path);
        var notes = Editor.simpleDlg.lb_content.Content;
        // One note names every entry of the generator that the file leaves out.
        var both = string.Join(LangUtil.Get("k.editor_warn_list_join"), "Piece", "Piece");
        // Splitting on the note gives one part more than its occurrences, so one occurrence makes
        // two parts and the result is 1.
        Assert.Equal(1, notes.Split(LangUtil.Format("k.editor_warn_unset_limit", 1, both)).Length - 1);
        // The review finds one fault for each of the two entries. The dialog shows the joined note
        // in their place, so neither text may appear beside it.
        var restated = LevelCheckText.InEditorWords(() => LevelReview.UnsetLimits(Editor.seedConfig));
        Assert.Equal(2, restated.Count);
        Assert.All(restated, fault => Assert.DoesNotContain(fault, notes));
        Editor.simpleDlg.Close();

        // The round row gets both its limits and the special row the total it lacked, which leaves
        // nothing to warn about.
        row.OnMaxPRoundEditor("1");
        row.OnMaxTotalEditor("4");
        Generator.specialPanel.Rows[0].OnMaxSpawnTotal("6");
        Editor._Save(path);
        Assert.DoesNotContain(LangUtil.Format("k.editor_warn_unset_limit", 1, "Piece"),
            Editor.simpleDlg.lb_content.Content);
        var saved = LevelConfig.Load(path).seeds[0].genGodConfig.generators[0];
        Assert.Equal([3, 5, 8], saved.condRound.rounds[0].initCountDown);
        Assert.Equal(6, saved.condSpecial.specials[0].maxSpawnTotal.Value);
    }

    [Fact]
    public void ConditionRowsKeepOneFocusAndTheRemoveButtonDeletesIt()
    {
        Open("limits.json");
        ClickEdit(Editor.generatorPanel, 0);
        var panel = Generator.defaultPanel;
        panel.OnNewItemClicked();
        panel.OnNewItemClicked();
        var limits = Editor.seedConfig.genGodConfig.generators[0].condDefault.limits;
        Assert.All(panel.Rows[0].SceneObject.GetComponentsInChildren<TextField>(), field => Assert.Equal("", field.Content));

        TestGame.Tick();
        Pointer.Click(panel.Rows[1].SceneObject.Find("Tile")!);
        Assert.True(PointerDriver.CanReach(Editor.itemSelectDlg.Buttons["item101"].SceneObject));
        Editor.itemSelectDlg.Close();
        // No row has been focused through its edit button yet, so there is nothing to remove and
        // both limits stay.
        panel.OnRemoveItem();
        Assert.Equal(2, limits.Count);
        panel.Rows[0].OnEditClicked();
        // Focusing the second row takes the focus from the first, and FocusIdx follows it.
        panel.Rows[1].OnEditClicked();
        Assert.Equal((false, true, 1), (panel.Rows[0]._isFocus, panel.Rows[1]._isFocus, panel.FocusIdx));
        panel.Rows[1].OnPicked(ItemType.Bomb, 2, 2101);
        Assert.Equal((ItemType.Bomb, 2, 2101), (limits[1].type.Value, limits[1].subType.Value, limits[1].extra.Value));
        Assert.Equal(ItemType.Gluewater, panel.Rows[1].imgAttach.Type);
        panel.Rows[1].OnWeightEdit("30");
        Assert.Equal(30, limits[1].weight.Value);

        // Held before the removal so that the identity check proves the focused second entry went
        // and not the first. Removal also clears the focus and shrinks the list to its least
        // height.
        var kept = limits[0];
        panel.OnRemoveItem();
        Assert.Same(kept, Assert.Single(limits));
        Assert.Equal(-1, panel.FocusIdx);
        Assert.DoesNotContain(panel.Rows, row => row._isFocus);
        Assert.Equal(LEGenListSize.MinHeight, panel.root.Box.Size.Y);
    }

    [Fact]
    public void PicksFromAnEntrysInsertStandInPickOrderBeforeItAndAQueueWithNoCyclesIsNotSaved()
    {
        var path = Path.Combine(Folder.Root, "queue.json");
        Open("queue.json");
        ClickEdit(Editor.generatorPanel, 0);
        Generator.queueTog.IsOn = true;
        var panel = Generator.queuePanel;
        var queue = Editor.seedConfig.genGodConfig.generators[0].condQueue.presetQueue;
        panel.OnNewOneBtnClicked();
        Editor.itemSelectDlg.OnItemSelected(101);
        Editor.itemSelectDlg.OnItemSelected(202);
        Assert.Equal([101, 202], queue.Select(Key));
        Editor.itemSelectDlg.Close();
        TestGame.Tick();

        Pointer.Click(panel.Rows[1].SceneObject);
        Assert.True(panel.selectBar.IsShown);
        TestGame.Tick();
        // The frame sits two levels above the rows' root, and the bar must lie between its top and
        // bottom edges.
        var (bar, list) = (panel.selectBar.Transform.Box.ScreenRect(), panel.root.Parent!.Parent!.Box.ScreenRect());
        Assert.True(bar.Y >= list.Y && bar.YMax <= list.YMax, $"The bar at {bar} stands across the queue's frame at {list}.");
        // The bar and the chosen mark belong to one row at a time, so clicking the first row takes
        // both from the second.
        Pointer.Click(panel.Rows[0].SceneObject);
        Assert.Same(panel.Rows[0], panel.selectBar.Owner);
        Assert.False(panel.Rows[1].IsSelectBarShown);
        Assert.Equal([true, false], panel.Rows.Take(2).Select(row => row.chosen.IsActive));
        // The second row was clicked shortly before and has to cool down before it takes another
        // click.
        TestGame.Tick(CoolDownFrames);
        Pointer.Click(panel.Rows[1].SceneObject);
        Assert.Same(panel.Rows[1], panel.selectBar.Owner);
        Assert.Equal(202, Key(panel.Rows[1].itemCfg!));
        panel.selectBar.OnBtnClicked("add");
        Assert.False(panel.selectBar.IsShown);
        Assert.DoesNotContain(panel.Rows, row => row.chosen.IsActive);
        // Each pick goes in just before 202 and after the earlier picks: 101, 503, 202, then 101,
        // 503, 701, 202. Inserting at one fixed index would reverse them.
        foreach (var key in new[] { 503, 701, 1001 })
            Editor.itemSelectDlg.OnItemSelected(key);
        Assert.Equal([101, 503, 701, 1001, 202], queue.Select(Key));
        Assert.Equal(Enumerable.Range(0, 5), panel.Rows.Take(5).Select(row => row.targetIdx));

        Editor.itemSelectDlg.Close();
        TestGame.Tick();
        Pointer.Click(panel.Rows[4].SceneObject);
        panel.selectBar.OnBtnClicked("del");
        Assert.Equal([101, 503, 701, 1001], queue.Select(Key));

        // Four entries without a cycle count leave nothing of the queue in the file. With 2 cycles
        // all four are saved, and "two" does not replace the 2.
        Editor._Save(path);
        Editor.simpleDlg.Close();
        Assert.Null(SavedGenerator(path).condQueue.ToJson());
        panel.OnCycleEdit("2");
        panel.OnCycleEdit("two");
        Editor._Save(path);
        Editor.simpleDlg.Close();
        Assert.Equal((2, 4), (SavedGenerator(path).condQueue.cycleTimes.Value, SavedGenerator(path).condQueue.presetQueue.Count));
    }

    [Fact]
    public void AfterAGradeChangeEveryListShowsTheNewGradeAndNothingIsWatchedTwice()
    {
        Open("grades.json");
        Editor.targetPannel.OnNewTargetClicked();
        // Taken before any grade change as the baseline for the last assertion; a panel that
        // failed to drop its old watches on rebinding would raise its count.
        var watches = Panels().Select(Observer.CountOf).ToList();
        Editor.OnAddGrade();
        Editor.simpleDlg.Close();
        var easy = Editor.seedConfig;
        // Gives the easy grade other list lengths than the normal one, 5 weights against 6 and 2
        // generators against 1, so that a list left from the other grade shows.
        easy.weightConfigs.RemoveAt(0);
        easy.genGodConfig.generators.Add(new GeneratorConfig());
        ClickEdit(Editor.generatorPanel, 1);
        Generator.queueTog.IsOn = true;
        TestGame.Tick();
        Pointer.Click(Generator.queuePanel.SceneObject.Find("List/View/Rows/NewOne")!);
        Assert.True(Editor.itemSelectDlg.IsShown);

        // The normal grade has no second generator, so the editor and the item dialog opened on it
        // must close.
        Editor.OnGradeChanged(0);
        Editor.simpleDlg.Close();
        Assert.False(Generator.IsShown);
        Assert.False(Editor.itemSelectDlg.IsShown);
        Assert.Equal(6, ShownRows(Editor.weightPanel.Rows));
        Assert.Equal(1, ShownRows(Editor.generatorPanel.Rows));
        Assert.Equal(1, ShownRows(Editor.targetPannel.Rows));
        Editor.OnGradeChanged(1);
        Assert.Equal(5, ShownRows(Editor.weightPanel.Rows));
        Assert.Equal(2, ShownRows(Editor.generatorPanel.Rows));
        Assert.Same(easy.genGodConfig.generators[1], Editor.generatorPanel.Rows[1].itemCfg);
        Assert.Equal(watches, Panels().Select(Observer.CountOf));
    }

    private IEnumerable<object> Panels() =>
        [Editor.targetPannel, Editor.priorityPannel, Editor.weightPanel, Editor.generatorPanel, Editor.infoPannel];

    /// <summary>
    /// Counts active rows alone, since a panel's row list may hold hidden ones.
    /// </summary>
    private static int ShownRows<T>(IEnumerable<T> rows) where T : Component => rows.Count(row => row.SceneObject.IsActive);

    /// <summary>
    /// Folds type and sub-type into the number that the item dialog takes, so a pick of 202 reads
    /// back as 202.
    /// </summary>
    private static int Key(QueueItemConfig entry) => ConfigUtil.GetKey(entry.type.Value, entry.subType.Value);

    /// <summary>
    /// Loads the file afresh, so it shows what was written and not what the editor holds in memory.
    /// </summary>
    private static GeneratorConfig SavedGenerator(string path) => LevelConfig.Load(path).seeds[0].genGodConfig.generators[0];
}
