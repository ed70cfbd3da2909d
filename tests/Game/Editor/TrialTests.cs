/*
 * Tries levels out from inside the level editor and checks what the trial plays, when it is
 * refused and what the editor looks like afterwards. A test opens a file, usually from the JSON
 * below, calls OnTryPlay and lets the game run until the match has started and its board is
 * stable. It then leaves by Escape or the option menu and expects the desk back and the board
 * gone. The trial runs as level 0 of LevelDataManager, which is how the editor's file reaches the
 * game.
 */
using Kestal.LevelEditor;

namespace Kestal.Tests.Editor;

public sealed class TrialTests : EditorStage
{
    /// <summary>
    /// A level that passes the editor's checks: 20 moves, one target, and a 5 by 5 board whose 25
    /// cells are twenty empty ones followed by a row of five tied to generator 1. It has a single
    /// seed, so a second grade exists only after OnAddGrade.
    /// </summary>
    private const string Playable = """
        // A small trial.
        {"info": {"id": 3, "moves": 20, "targets": [{"type": 1, "sub": 1, "count": 10}]},
         "seeds": [{"id": 3, "grids": {"row": 5, "col": 5, "cells": [
           {}, {}, {}, {}, {}, {}, {}, {}, {}, {}, {}, {}, {}, {}, {}, {}, {}, {}, {}, {},
           {"genId": 1}, {"genId": 1}, {"genId": 1}, {"genId": 1}, {"genId": 1}]},
           "weights": [{"type": 1, "sub": 1, "weight": 100}, {"type": 1, "sub": 2, "weight": 100},
             {"type": 1, "sub": 3, "weight": 100}],
           "gengod": {"generators": [{"id": 1}]}}]}
        """;

    [Fact]
    public void ATrialPlaysTheShownGradeOfTheSavedFileAndEscapeBringsTheEditorBackAsItWas()
    {
        Open("trial.json", Playable);
        // The added grade becomes the one shown, so the cell emptied next belongs to Easy. The
        // missing slot at (2, 2) during the trial proves that this grade was played, with the edit
        // made just before.
        Editor.OnAddGrade();
        Editor.seedConfig.gridConfig.cells[2][2].cellType.Value = CellType.None;
        ClickCell(3, 3);
        Grid.OnScaleUpdate(0.5f);
        Editor.OnTryPlay();
        TestGame.RunUntil(() => ZentiMatch.Instance is { state: MatchState.Start, Contexts.game.isStable: true });

        Assert.False(Editor.desk.IsActive);
        Assert.True(Editor.trialBar.IsActive);
        Assert.Equal(0, LevelDataManager.Instance.CurLevel);
        Assert.Equal(LevelGrade.Easy, LevelDataManager.Instance.CurLevelGrade);
        Assert.Null(ZentiMatch.Instance.Contexts.Slots[2, 2]);

        Pointer.Hit(KeyCode.Escape);
        TestGame.Tick();
        Assert.True(Editor.desk.IsActive);
        Assert.False(ZentiMatch.Instance.HasBoard);
        // Grade, zoom and selection must all outlive the trial; the scale of 1.5 comes from the
        // 0.5 passed to OnScaleUpdate before it.
        Assert.Equal((LevelGrade.Easy, 1.5f), (Editor.levelGrade, Grid.Scale));
        Assert.Equal([new LECellPos(3, 3)], Grid.Selection.Values);
        Assert.Equal(CellType.None, Editor.seedConfig.gridConfig.cells[2][2].cellType.Value);
    }

    [Fact]
    public void TheNotesOfASaveAreShownByTheSaveAndNotAgainOnTheWayBackFromATrial()
    {
        Open("trial.json", Playable);
        // A round condition with nothing filled in is enough to make the save show its notes.
        Editor.seedConfig.genGodConfig.generators[0].condRound.rounds.Add(new RoundCond());
        Editor.OnSave();
        Assert.True(Editor.simpleDlg.IsShown);
        // The dialog has to be closed here, or the last assertion could not tell a leftover dialog
        // from one shown again on the way back.
        Editor.simpleDlg.OnClickBtnConfirm();

        Editor.OnTryPlay();
        TestGame.RunUntil(() => ZentiMatch.Instance is { state: MatchState.Start, Contexts.game.isStable: true });
        Pointer.Hit(KeyCode.Escape);
        TestGame.Tick();
        Assert.True(Editor.desk.IsActive);
        Assert.False(Editor.simpleDlg.IsShown);
    }

    [Fact]
    public void TheOptionMenusWayOutOfATrialBringsTheEditorBackRatherThanGoingHome()
    {
        Open("trial.json", Playable);
        Editor.OnTryPlay();
        TestGame.RunUntil(() => ZentiMatch.Instance is { state: MatchState.Start, Contexts.game.isStable: true });
        // Toggle has to come before Leave, and the half second after each click gives the game
        // time to respond.
        foreach (var button in new[] { "GameOption/Root/Toggle", "GameOption/Root/Leave" })
        {
            Pointer.Click(button);
            TestGame.RunFor(0.5f);
        }

        Assert.True(Editor.desk.IsActive);
        Assert.False(ZentiMatch.Instance.HasBoard);
        Assert.Equal(SceneNames.LevelEditor, World.Current.Scenes.Current);
    }

    [Fact]
    public void ALevelThatCannotBeBuiltIsNotTried()
    {
        Open("empty.json");
        Editor.OnTryPlay();
        Assert.True(Editor.desk.IsActive);
        Assert.Contains(LangUtil.Get(LevelCheckText.EditorKeyOf("k.level_check_moves")), Editor.simpleDlg.lb_content.Content);
        // The refusal comes in the dialog, which has to be confirmed, and not in the simple tip.
        Assert.Equal(("k.editor_try_refused_title", false), (Editor.simpleDlg.title.LangKey, Editor.simpleTip.IsShown));
        Assert.False(ZentiMatch.Instance.HasBoard);
    }

    [Fact]
    public void InChineseARefusedTrialAndTheNotesOfASaveSayWhyInChineseWithTheGamesWordsForTheKinds()
    {
        // No moves, and a box of a strength that boxes do not have.
        const string broken = """
            {"info": {"id": 3, "moves": 0, "targets": [{"type": 1, "sub": 1, "count": 10}]},
             "seeds": [{"id": 3, "grids": {"row": 1, "col": 2, "cells": [{"genId": 1}, {"items": [{}, {"type": 5, "sub": 5}]}]},
               "weights": [], "gengod": {"generators": [{"id": 1}]}}]}
            """;
        // The language is shared by the whole game, so the finally block switches it back even
        // when an assertion fails.
        LanguageManager.Instance.SwitchTo("zh");
        try
        {
            Open("broken.json", broken);
            Editor.OnTryPlay();
            // The text is read before the dialog is confirmed, because the save writes its notes
            // into the same dialog.
            var refused = Editor.simpleDlg.lb_content.Content;
            Editor.simpleDlg.OnClickBtnConfirm();
            Editor.OnSave();
            var notes = Editor.simpleDlg.lb_content.Content;

            Assert.False(ZentiMatch.Instance.HasBoard);
            Assert.All(new[] { refused, notes }, shown =>
            {
                Assert.Contains(LangUtil.Get(LevelCheckText.EditorKeyOf("k.level_check_moves")), shown);
                Assert.Contains($"{LangUtil.Get("k.editor_itemtype_box")}没有{LangUtil.Format("k.editor_phase", 5)}", shown);
                // An English word or an untranslated key would bring ASCII letters into the text,
                // so their absence shows that all of it is translated.
                Assert.DoesNotContain(shown, char.IsAsciiLetter);
            });
        }
        finally
        {
            LanguageManager.Instance.SwitchTo("en");
        }
    }

    [Fact]
    public void WhileTheEditorIsOpenLevelZeroIsItsFileAtItsGradeWithNoFallback()
    {
        var path = Path.Combine(Folder.Root, "zero.json");
        Open("zero.json", Playable);
        Assert.Equal(3, LevelDataManager.Instance.GetLevelCfg(0).level.id.Value);
        // The file has no Easy seed. Asking for it must throw, where a fallback would quietly hand
        // back the one grade the file does have.
        LevelDataManager.Instance.EditorFile = (path, LevelGrade.Easy);
        Assert.Throws<InvalidLevelException>(() => LevelDataManager.Instance.GetLevelCfg(0));
    }
}
