/*
 * Checks the way from a level file into the editor and back, with the messages shown on the way.
 * Files are opened and saved in the test's own folder, shipped levels as copies, and the written
 * text is compared with the source or loaded again with LevelConfig. Opening or saving inside the
 * editor reports a failure in its dialog and returns false, while opening through the manager
 * throws. Since one dialog serves for notes, errors and questions, a test has to answer or close
 * it before it can tell the next message from the last.
 */
using System.Text;
using Kestal.LevelEditor;

namespace Kestal.Tests.Editor;

public sealed class SaveTests : EditorStage
{
    /// <summary>
    /// The editor fills the random rows of the grade it shows up to this number, so an expected
    /// level needs the same filling before the texts can match.
    /// </summary>
    private const int RandomRows = 4;

    /// <summary>
    /// Climbs from the folder of the test binaries to the one that holds the solution file, so the
    /// tests must run from a build folder somewhere below it.
    /// </summary>
    private static string ShippedLevels
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Zenti.slnx")))
                folder = folder.Parent;
            return Path.Combine(folder!.FullName, "content", "Levels");
        }
    }

    [Fact]
    public void ALongNoteScrollsInItsWellAboveTheButtonsAndItsLastLineCanBeRead()
    {
        Open("notes.json");
        var dialog = Editor.simpleDlg;
        // Thirty lines are more than the well can hold, which makes it scroll.
        dialog.Show(string.Join('\n', Enumerable.Range(1, 30).Select(line => $"Note {line}")));
        TestGame.Tick(2);
        var well = dialog.lb_content.Transform.SceneObject.GetComponentInParents<ScrollView>()!;
        var mask = dialog.lb_content.Transform.SceneObject.GetComponentInParents<RectMask>();
        Assert.NotNull(mask);
        var view = mask.Transform.Box.ScreenRect();
        // The mask bounds what can be seen of the text, so it is the mask that must stay clear of
        // the buttons.
        foreach (var button in new[] { "Confirm", "Cancel" })
            Assert.False(view.Overlaps(dialog.SceneObject.Find($"Panel/{button}")!.Transform.Box.ScreenRect()), button);

        Assert.True(dialog.lb_content.Transform.Box.Size.Y > well.Viewport.Size.Y);
        // Y grows upward, so First probes the lower edge of the text and Last the upper one. At
        // the top the pair is (false, true), at the end (true, false). ToList runs the scrolling
        // once; without it each later look at the results would scroll again.
        var ends = new[] { Vector2.One, Vector2.Zero }.Select(end =>
        {
            well.NormalizedPosition = end;
            TestGame.Tick();
            var text = dialog.lb_content.Transform.Box.ScreenRect();
            return (First: IsWithin(text.Y + 1), Last: IsWithin(text.YMax - 1));
        }).ToList();
        // At either position exactly one edge of the text is in view, and not the same one both
        // times.
        Assert.True(ends[0] != ends[1] && ends.All(end => end.First != end.Last), "both ends of the note come into view");

        bool IsWithin(float y) => y >= view.Y && y <= view.YMax;
    }

    [Fact]
    public void ANoticeOffersOnlyItsOkInTheMiddleAndAQuestionBothButtons()
    {
        Open("buttons.json");
        var dialog = Editor.simpleDlg;
        var (ok, cancel) = (dialog.SceneObject.Find("Panel/Confirm")!, dialog.SceneObject.Find("Panel/Cancel")!);
        var middle = dialog.SceneObject.Find("Panel")!.Transform.Box.ScreenRect().Center.X;

        dialog.Show("Saved elsewhere");
        TestGame.Tick();
        // Without a callback the message is a notice: Cancel is hidden and the confirm button
        // moves to the panel's middle.
        Assert.Equal((false, middle), (cancel.IsActive, ok.Transform.Box.ScreenRect().Center.X));

        // A callback, even an empty one, turns the message into a question with both buttons,
        // confirm on the left.
        dialog.Show("Drop the changes?", () => { });
        TestGame.Tick();
        Assert.True(cancel.IsActive);
        Assert.True(ok.Transform.Box.ScreenRect().XMax <= cancel.Transform.Box.ScreenRect().X);
        dialog.Close();
    }

    [Fact]
    public void EveryShippedLevelSavesAsItWasReadWithItsHeadAndEscapes()
    {
        // Any level will do here; it only brings up the editor that then opens every file in turn.
        Open("new.json");
        var files = Directory.GetFiles(ShippedLevels, "*.json");
        Assert.NotEmpty(files);
        foreach (var shipped in files)
        {
            // The save goes over a copy, so the shipped level stays as it is and can serve as the
            // expectation.
            var copy = Path.Combine(Folder.Root, Path.GetFileName(shipped));
            File.Copy(shipped, copy, overwrite: true);
            Assert.True(Editor.OpenFile(copy), shipped);
            // The editor is reused from file to file, so each panel must show the entries of this
            // level alone, with rows left over from a longer one switched off.
            Assert.Equal(Editor.infoConfig.targets, Shown(Editor.targetPannel));
            Assert.Equal(Editor.infoConfig.priorities, Shown(Editor.priorityPannel));
            Assert.Equal(Editor.seedConfig.weightConfigs, Shown(Editor.weightPanel));
            Assert.Equal(Editor.seedConfig.genGodConfig.generators, Shown(Editor.generatorPanel));
            Assert.True(Editor._Save(copy), shipped);

            var expected = LevelConfig.Load(shipped);
            // Only the first grade is filled up; the others must come back with as many rows as
            // they had.
            while (expected.seeds[0].gridConfig.rands.Count < RandomRows)
                expected.seeds[0].gridConfig.rands.Add(new RandConfig());
            var text = SavedText(copy);
            // The saved text must match to the character: the head taken from the shipped file,
            // then the level serialized again.
            Assert.Equal(LELevelFile.HeadOf(File.ReadAllText(shipped)) + KJSON.Serialize(expected.ToJson()), text);
            var reread = LevelConfig.Load(copy);
            // Equal counts come first, as the loop below uses one index for both levels.
            Assert.Equal(expected.seeds.Count, reread.seeds.Count);
            Assert.Equal(KJSON.Serialize(expected.info.ToJson()), KJSON.Serialize(reread.info.ToJson()));
            for (var grade = 0; grade < expected.seeds.Count; grade++)
            {
                Assert.Equal(KJSON.Serialize(expected.seeds[grade].ToJson()), KJSON.Serialize(reread.seeds[grade].ToJson()));
                Assert.Equal(KJSON.Serialize(expected.seeds[grade].genGodConfig.ToJson()),
                    KJSON.Serialize(reread.seeds[grade].genGodConfig.ToJson()));
            }
        }
    }

    /// <summary>The entries of the rows that a list panel shows.</summary>
    private static IEnumerable<T> Shown<TRow, T>(LEListPanel<TRow, T> panel) where TRow : LEListRow<T> where T : class =>
        panel.Rows.Where(row => row.SceneObject.IsActive).Select(row => row.itemCfg!);

    /// <summary>Levels from 61 on are written by the packer from sources; a copy away from its source is the designer's own.</summary>
    [Theory]
    [InlineData("Sources/061.level", true)]
    [InlineData("Elsewhere/061.level", false)]
    public void AFileThatTheBuildWritesFromASourceSaysSoOnOpeningAndStillSaves(string source, bool isMade)
    {
        // The level goes into the root of the test folder; whether it counts as built depends on a
        // source of the same number under Sources beside it, not on one elsewhere.
        var path = Folder.Write("061.json", File.ReadAllText(Path.Combine(ShippedLevels, "061.json")));
        var sourcePath = Folder.Write(source, "");
        Open("061.json");

        Assert.Equal(isMade, Editor.simpleDlg.IsShown);
        if (isMade)
            Assert.Equal(LangUtil.Format("k.editor_made_from_source", "061.json", sourcePath), Editor.simpleDlg.lb_content.Content);

        // Puts the notice away where there is one, so that it cannot stand in the way of the edit
        // and the save.
        Editor.simpleDlg.OnClickBtnConfirm();
        // One more move makes a real change, which must reach the file even when it is built from
        // a source.
        Editor.infoConfig.moves.Value += 1;
        Editor.OnSave();
        Assert.Equal(Editor.infoConfig.moves.Value, LevelConfig.Load(path).info.moves.Value);
        Assert.StartsWith(LELevelFile.HeadOf(File.ReadAllText(Path.Combine(ShippedLevels, "061.json"))), SavedText(path));
    }

    [Fact]
    public void ASaveWritesEveryGradeCompactlyWithEscapesAndNoByteOrderMark()
    {
        var path = Path.Combine(Folder.Root, "level.json");
        Open("level.json");
        Editor.OnAddGrade();
        // A goal left empty does not stop the save; it only adds a note to it.
        Editor.levelConfig.info.targets.Add(new TargetConfig());
        // The piece lies in the second grade, so its text reaches the file only if the save writes
        // more than the first one.
        var piece = Editor.levelConfig.seeds[1].gridConfig.cells[0][0].Piece;
        (piece.type.Value, piece.extra.Value) = (ItemType.Jelly, "小镇");
        Editor.OnSave();

        var bytes = File.ReadAllBytes(path);
        // 0xEF is the first byte of the UTF-8 byte order mark.
        Assert.NotEqual(0xEF, bytes[0]);
        var text = Encoding.UTF8.GetString(bytes);
        // The file holds the escapes themselves, a backslash, a u and four lower-case hex digits
        // for each character, and not the characters.
        Assert.Contains("\\u5c0f\\u9547", text);
        Assert.DoesNotContain("\n", text);
        Assert.Equal(2, LevelConfig.Load(path).seeds.Count);

        // An empty goal is noted: the notes' title says it was saved, and no passing word lies over them.
        Assert.Equal((true, "k.editor_saved_notes", false), (Editor.simpleDlg.IsShown, Editor.simpleDlg.title.LangKey, Editor.simpleTip.IsShown));
        Assert.False(Editor.IsChanged);
    }

    [Fact]
    public void ASaveFirstEndsTheEditOfTheFocusedField()
    {
        var path = Path.Combine(Folder.Root, "typed.json");
        Open("typed.json");
        // Typing goes through real input, so the field keeps its focus and its edit stays open:
        // End and Backspace remove the 6, then 5 is typed.
        Pointer.Click(Editor.infoPannel.row.SceneObject);
        Pointer.Hit(KeyCode.End);
        Pointer.Hit(KeyCode.Backspace);
        Pointer.Type("5");
        // The level still has 6, because the typed text is taken over only when the edit ends.
        // Saving must end it first, or the file would get the old number.
        Assert.Equal(6, Layout.row.Value);
        Editor.OnSave();
        Assert.Equal(5, LevelConfig.Load(path).seeds[0].gridConfig.row.Value);
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFileWholeAndSaysWhy()
    {
        var path = Path.Combine(Folder.Root, "kept.json");
        Open("kept.json");
        // The first save creates the file whose bytes the failed one must leave untouched.
        Editor._Save(path);
        var before = File.ReadAllBytes(path);
        // What stands where the new text would go first cannot be written over, by any user.
        Directory.CreateDirectory(path + ".saving");
        Layout.row.Value = 5;
        // Clears the passing word of the first save, so that one seen below could only come from
        // the failed save.
        Editor.simpleTip.Init();
        Assert.False(Editor._Save(path));
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.True(Editor.simpleDlg.IsShown);
        Assert.Contains("kept.json", Editor.simpleDlg.lb_content.Content);
        Assert.False(Editor.simpleTip.IsShown);
        // A failed save must not mark the level as saved, or the designer could leave without
        // being asked.
        Assert.True(Editor.IsChanged);
    }

    [Fact]
    public void ABrokenFileShowsWhyAndTheLevelShownStays()
    {
        var broken = Path.Combine(Folder.Root, "broken.json");
        // The text is valid JSON but has no grade in it, so it is refused as a level and not as
        // broken syntax.
        File.WriteAllText(broken, """{"info": {"id": 1}, "seeds": []}""");
        Open("good.json");
        var shown = Editor.levelConfig;
        Assert.False(Editor.OpenFile(broken));
        // The file is checked before the shown level is replaced, so a refusal leaves the same
        // object in place.
        Assert.Same(shown, Editor.levelConfig);
        Assert.True(Editor.simpleDlg.IsShown);
        Assert.Contains("broken.json", Editor.simpleDlg.lb_content.Content);
        // The manager hands the refusal to its caller as an exception, where the open editor shows
        // it in the dialog.
        Assert.Throws<InvalidLevelException>(() => LEEditorManager.Open(broken));
    }

    [Fact]
    public void AFolderIsNeitherOpenedNorTakenForANewLevelToBeSavedThere()
    {
        // The folder bears a level's name, extension included, so the name alone cannot tell it
        // from a file.
        var folder = Directory.CreateDirectory(Path.Combine(Folder.Root, "levels.json")).FullName;
        Open("good.json");
        Assert.False(Editor.OpenFile(folder));
        Assert.Contains(LangUtil.Get("k.level_check_folder"), Editor.simpleDlg.lb_content.Content);

        // For a path that does not exist the manager could start a new level; a folder at that
        // path must be refused instead, with the path leading the message.
        var refusal = Assert.Throws<InvalidLevelException>(() => LEEditorManager.Open(folder));
        Assert.Equal($"{folder}: {LangUtil.Get("k.level_check_folder")}", refusal.Message);
    }

    [Fact]
    public void ABookrackWithoutBooksIsSavedWithAWarningAndLeftOut()
    {
        var path = Path.Combine(Folder.Root, "rack.json");
        Open("rack.json");
        ClickCell(1, 1);
        // The cell is marked as a bookrack but gets no books, which is what the warning is about.
        Cells.tog_isBookrack.IsOn = true;
        Editor.OnSave();
        Assert.True(Editor.simpleDlg.IsShown);
        Assert.Contains(LangUtil.Format("k.editor_warn_bookrack", LevelCheckText.CellInEditorWords(new Int2(1, 1))), Editor.simpleDlg.lb_content.Content);
        // The save still succeeds, but the mark is left out of the file.
        Assert.False(LevelConfig.Load(path).seeds[0].gridConfig.cells[1][1].isBookrack.Value);
    }

    /// <summary>A level of one grade says nothing of grades; where it has two, each note is led by its grade's name.</summary>
    [Fact]
    public void ANoteIsLedByItsGradeOnlyWhereTheLevelHasTwo()
    {
        Open("rack.json");
        ClickCell(1, 1);
        Cells.tog_isBookrack.IsOn = true;
        var note = LangUtil.Format("k.editor_warn_bookrack", LevelCheckText.CellInEditorWords(new Int2(1, 1)));
        // The longer form wraps the same note in the grade's name, so finding the plain note
        // proves nothing about grades; the test looks for the longer form as well.
        var inNormal = LangUtil.Format("k.editor_note_in_grade", LEUtil.NameOf(LevelGrade.Normal), note);

        Editor.OnSave();
        Assert.Contains(note, Editor.simpleDlg.lb_content.Content);
        Assert.DoesNotContain(inNormal, Editor.simpleDlg.lb_content.Content);
        // Closed here so that the text found after the second save is a new one.
        Editor.simpleDlg.Close();

        Editor.OnAddGrade();
        // Goes back to the first grade, so that the bookrack is marked in the grade named Normal.
        Editor.OnGradeChanged(0);
        ClickCell(1, 1);
        Cells.tog_isBookrack.IsOn = true;
        Editor.OnSave();
        Assert.Contains(inNormal, Editor.simpleDlg.lb_content.Content);
    }

    [Fact]
    public void SaveOnAnUnnamedLevelAsksForANameAndAddsTheExtension()
    {
        LEEditorManager.Open(null);
        TestGame.Tick(2);
        Assert.Equal(LangUtil.Get("k.editor_untitled"), Editor.lbFileName.Content);
        // The key is posted as held down before S and released after it, so that S arrives as
        // Ctrl+S and later keys arrive without Ctrl.
        Input.Post(new InputEvent.Key(KeyCode.Control, IsDown: true));
        Pointer.Hit(KeyCode.S);
        Input.Post(new InputEvent.Key(KeyCode.Control, IsDown: false));
        TestGame.Tick();
        // The level has no path yet, so the shortcut opens the file dialog instead of writing.
        var dialog = LEEditorManager.FileDialog;
        Assert.True(dialog.SceneObject.IsActive);
        dialog.iptPath.Content = Folder.Root;
        dialog.OnPathEditEnd(Folder.Root);
        dialog.iptName.Content = "fresh";
        dialog.OnChoose();
        var path = Path.Combine(Folder.Root, "fresh.json");
        // The name was given without an extension, and the file gets .json.
        Assert.True(File.Exists(path));
        Assert.Equal("fresh.json", Editor.lbFileName.Content);
        Assert.False(dialog.SceneObject.IsActive);

        Editor.OnSaveNew();
        // A name that already has the extension must not get a second one. It then meets the file
        // just written and raises the question about overwriting; "fresh.json.json" would be a new
        // file and raise none.
        dialog.iptName.Content = "fresh.json";
        dialog.OnChoose();
        Assert.True(Editor.simpleDlg.IsShown);
        Editor.simpleDlg.OnClickBtnConfirm();
        // The file dialog closes once the overwriting is agreed to.
        Assert.False(dialog.SceneObject.IsActive);
    }
}
