/*
 * Drives the level editor through one long session, taking a picture after each step. The first
 * shot opens the editor, and the later ones reach it through the Editor property and build on the
 * panels, dialogs and level data left by those before, so moving or dropping a shot changes what
 * follows. Shots change the level either through the editor's own handlers and pointer clicks or
 * directly in its config objects. From the goals shot on, they work on a new level instead of a
 * shipped one.
 */
using Kestal.Core;
using Kestal.Engine;
using Kestal.LevelEditor;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>
/// The level editor on shipped levels: its panels, the layer editor, the picker, the file dialog, a save's notes, a trial,
/// a zoomed board, a palette's colours and a trial refused.
/// </summary>
public sealed class EditorShots : ShotSet
{
    private const string KnotLevel = "181.json";
    private const string BookrackLevel = "076.json";
    private const string PaletteLevel = "211.json";

    public override IReadOnlyList<Shot> Shots =>
    [
        new("editor-board", game =>
        {
            // The editor gets a copy in the data folder, since a later shot saves the open level
            // and the file under Content should stay as it is. Overwriting lets the copy succeed
            // when an earlier run left one there.
            var copy = Path.Combine(game.Host.DataFolder, KnotLevel);
            File.Copy(Path.Combine(Repository.Content, "Levels", KnotLevel), copy, overwrite: true);
            LEEditorManager.Open(copy);
            game.RunFor(1);
        }),
        new("editor-cell-panel", game =>
        {
            ClickCell(game, 3, 2);
            game.RunFor(0.5f);
        }),
        new("editor-cell-panel-end", game =>
        {
            var list = Editor.inspecPanel.cellPanel.SceneObject.Find("Content")!.GetComponent<ScrollView>()!;
            // A vertical position of 0 is the end of the list and 1 its top, the same scale that
            // ScrollTo walks down.
            list.NormalizedPosition = Vector2.Zero;
            game.RunFor(0.5f);
        }),
        new("editor-cell-panel-middle", game =>
        {
            var list = Editor.inspecPanel.cellPanel.SceneObject.Find("Content")!.GetComponent<ScrollView>()!;
            list.NormalizedPosition = new Vector2(0, 0.5f);
            game.RunFor(0.5f);
        }),
        new("editor-layer-editor", game => OpenLayer(game, 0)),

        // Another layer of the cell, chosen while the editor is open.
        new("editor-layer-editor-open", game => OpenLayer(game, 1)),
        new("editor-level-panel", game =>
        {
            // The layer editor is still up from the two shots before, so it is closed before the
            // title behind it is clicked.
            Editor.cellLayerEditor.OnClose();
            game.Pointer.Click(Editor.infoPannel.SceneObject.Find("Title")!);
            game.RunFor(0.5f);
        }),
        new("editor-picker", game =>
        {
            var picker = Editor.itemSelectDlg;
            picker.Show(null);
            picker.dd_attachtype.Value = 1;
            picker.dd_attachsubType.Value = 1;
            picker.OnItemSelected(503);
            game.RunFor(0.5f);
        }),
        new("editor-picker-end", game =>
        {
            // The picker is still open from the shot before; its list is found by going up from
            // the content to the enclosing scroll view.
            var list = Editor.itemSelectDlg.contentRectT.Transform.SceneObject.GetComponentInParents<ScrollView>()!;
            list.NormalizedPosition = Vector2.Zero;
            game.RunFor(0.5f);
        }),
        new("editor-file-dialog", game =>
        {
            Editor.itemSelectDlg.Close();
            Editor.OnSaveNew();
            game.RunFor(0.5f);
        }),
        new("editor-notes", game =>
        {
            LEEditorManager.FileDialog.OnCancel();
            var generator = Editor.seedConfig.genGodConfig.generators[0];
            // Adds six rounds, one for each type, with just a type and subtype set, so that the
            // save has something to note. They stay in the level until the trial shot clears them.
            foreach (var type in new[] { ItemType.Jelly, ItemType.Bomb, ItemType.Box, ItemType.Ring, ItemType.Knot, ItemType.Lamp })
            {
                var round = new RoundCond();
                (round.type.Value, round.subType.Value) = (type, 1);
                generator.condRound.rounds.Add(round);
            }

            Editor.OnSave();
            game.RunFor(0.5f);
        }),
        new("editor-trial", game =>
        {
            // Confirms the dialog that the save left open, then empties the round list before the
            // level is played. Clear drops the whole list, not just the six rounds added above.
            Editor.simpleDlg.OnClickBtnConfirm();
            Editor.seedConfig.genGodConfig.generators[0].condRound.rounds.Clear();

            // The cell left open here is what the way back shows again.
            ClickCell(game, 0, 8);
            game.RunFor(0.5f);
            Editor.OnTryPlay();
            // Waits on the match's state, not for a fixed time, because the picture needs a
            // started match with a stable board. The second that follows lets it run on a little.
            game.RunUntil(() => ZentiMatch.Instance is { state: MatchState.Start, Contexts.game.isStable: true });
            game.RunFor(1);
        }),
        new("editor-back", game =>
        {
            game.Pointer.Click(Editor.trialBar.Find("Back")!);
            game.RunFor(0.5f);
        }),
        new("editor-zoomed", game =>
        {
            Editor.gridPanel.OnScaleUpdate(0.5f);
            Editor.gridPanel.boardScroll!.NormalizedPosition = Vector2.One;
            game.RunFor(0.5f);
        }),
        new("editor-bookracks", game =>
        {
            // Removed before the file is opened, so that the half-size zoom of the shot before is
            // not taken up from the preferences for this level.
            game.Host.Preferences.Remove(LEGridPanel.ZoomKey);
            OpenShipped(game, BookrackLevel);
        }),
        new("editor-palettes", game =>
        {
            OpenShipped(game, PaletteLevel);
            ClickCell(game, 1, 1);
            // Read after the click on the cell, whose panel holds the row; the row may lie below
            // the visible part of the list, hence the scroll.
            var colours = Editor.inspecPanel.cellPanel.paletteColoursRow;
            ScrollTo(game, colours.GetComponentInParents<ScrollView>()!, colours.Transform.Box);
        }),
        new("editor-goals", game =>
        {
            // Replaces the open level with a new one, on which the remaining shots work.
            Editor.SetLevel(LEEditorManager.NewLevel(), "", "");
            Expand(Editor.targetPannel);
            Editor.targetPannel.OnNewTargetClicked();
            Editor.targetPannel.OnNewTargetClicked();
            // Two clicks have added two targets, so index 1 exists. The same index picks the data
            // here and the row opened below, and the two must match.
            var palette = Editor.infoConfig.targets[1];
            (palette.type.Value, palette.subType.Value, palette.other.Value) = (ItemType.Palette, 1, "1234");
            OpenEditor(game, Editor.targetPannel.Rows[1]);
        }),
        new("editor-priorities", game =>
        {
            Expand(Editor.priorityPannel);
            Editor.priorityPannel.OnNewTargetClicked();
            Editor.priorityPannel.OnNewTargetClicked();
            Editor.infoConfig.priorities[0].collect.Value = 30;
            OpenEditor(game, Editor.priorityPannel.Rows[0]);
        }),
        new("editor-weights", game =>
        {
            Expand(Editor.weightPanel);
            OpenEditor(game, Editor.weightPanel.Rows[2]);
        }),
        new("editor-generators", game =>
        {
            Expand(Editor.generatorPanel);
            var generator = Editor.seedConfig.genGodConfig.generators[0];
            var limit = new DefaultLimit();
            (limit.type.Value, limit.subType.Value, limit.maxLimit.Value, limit.weight.Value) = (ItemType.Bomb, 2, 2, 20);
            generator.condDefault.limits.Add(limit);
            OpenEditor(game, Editor.generatorPanel.Rows[0]);
        }),
        new("editor-generator-round", game =>
        {
            var round = new RoundCond();
            (round.type.Value, round.subType.Value, round.maxSpawnPerRound.Value, round.maxSpawnTotal.Value) = (ItemType.Bomb, 3, 1, 4);
            // Goes into generator 0, whose editor the shot before opened, before the rounds page
            // is switched on.
            round.initCountDown.AddRange([3, 5, 8]);
            Editor.seedConfig.genGodConfig.generators[0].condRound.rounds.Add(round);
            Editor.generatorEditor.roundTog.IsOn = true;
            game.RunFor(0.5f);
        }),
        new("editor-generator-queue", game =>
        {
            Editor.generatorEditor.queueTog.IsOn = true;
            var queue = Editor.generatorEditor.queuePanel;
            queue.OnCycleEdit("2");
            queue.OnAddNewItemAt(-1, ItemType.Jelly, 1, 0);
            queue.OnAddNewItemAt(-1, ItemType.Bomb, 2, 0);
            // With three items queued, Rows[1] exists for the click in the next shot.
            queue.OnAddNewItemAt(-1, ItemType.Jelly, 4, 2101);
            game.RunFor(0.5f);
        }),
        new("editor-generator-queue-bar", game =>
        {
            game.Pointer.Click(Editor.generatorEditor.queuePanel.Rows[1].SceneObject);
            game.RunFor(0.5f);
        }),
        new("editor-generator-special", game =>
        {
            // The click in the shot before brought up the selection bar; it is hidden before the
            // editor moves on to the special page.
            Editor.generatorEditor.queuePanel.selectBar.Hide();
            var special = new SpecialCond();
            (special.type.Value, special.subType.Value, special.maxGenLimit.Value) = (ItemType.Ring, 1, 2);
            Editor.seedConfig.genGodConfig.generators[0].condSpecial.specials.Add(special);
            Editor.generatorEditor.specialTog.IsOn = true;
            game.RunFor(0.5f);
        }),
        new("editor-try-refused", game =>
        {
            Editor.generatorEditor.OnClose();
            // Gives the new level a file path in the data folder, so that it no longer stands
            // without a name of its own.
            Editor.curFilePath = Path.Combine(game.Host.DataFolder, "refused.json");
            Editor.RefreshUI();
            Editor.infoConfig.moves.Value = 0;
            var box = Editor.seedConfig.gridConfig.cells[0][0].Piece;
            (box.type.Value, box.subType.Value) = (ItemType.Box, 5);
            Editor.OnTryPlay();
            // A fixed wait, unlike the trial above: the level has zero moves, the trial is turned
            // down, and waiting for a match to start would not end.
            game.RunFor(0.5f);
        }),
    ];

    /// <summary>
    /// Read afresh on each use; it holds an editor once the first shot has called
    /// LEEditorManager.Open.
    /// </summary>
    private static LEEditorManager Editor => LEEditorManager.instance!;

    public override World Start(HeadlessHost host, Vector2 screenSize) => ZentiApp.Boot(host, displaySize: screenSize);

    /// <summary>
    /// Loads into the editor that is already open, so it cannot stand in for the first shot, which
    /// creates it.
    /// </summary>
    private static void OpenShipped(GameDriver game, string name)
    {
        var copy = Path.Combine(game.Host.DataFolder, name);
        File.Copy(Path.Combine(Repository.Content, "Levels", name), copy, overwrite: true);
        Editor.OpenFile(copy);
        game.RunFor(1);
    }

    /// <summary>Scrolls a list down from its top until a box of it is wholly in view.</summary>
    private static void ScrollTo(GameDriver game, ScrollView list, Box box)
    {
        const float Step = 0.05f;
        // Goes down in steps of a twentieth, about twenty stops of 0.1 s each. If the box never
        // fits, the loop ends with the list near its bottom and reports nothing.
        for (var y = 1f; y >= 0; y -= Step)
        {
            list.NormalizedPosition = new Vector2(0, y);
            game.RunFor(0.1f);
            var (view, shown) = (list.Viewport.ScreenRect(), box.ScreenRect());
            // Both edges must be inside. For a view from 100 to 500, a box at 460 with height 50
            // ends at 510, so the scroll goes on. A box taller than the view never passes.
            if (shown.Y >= view.Y && shown.Y + shown.Height <= view.Y + view.Height)
                return;
        }
    }

    private static void OpenLayer(GameDriver game, int layer)
    {
        var row = Editor.inspecPanel.cellPanel.layerItems[layer];
        // The click lands on the row's place on the screen, so the row must be scrolled into view
        // first.
        ScrollTo(game, row.SceneObject.GetComponentInParents<ScrollView>()!, row.Transform.Box);
        game.Pointer.Click(row.SceneObject);
        game.RunFor(0.5f);
    }

    private static void Expand(Component panel) => panel.SceneObject.GetComponent<LEPannel>()!.Expand();

    private static void OpenEditor<T>(GameDriver game, LEListRow<T> row) where T : class
    {
        // Gives a panel that was just expanded, or rows just added, time to be laid out before the
        // button is clicked.
        game.RunFor(0.2f);
        game.Pointer.Click(row.SceneObject.Find("Edit")!);
        game.RunFor(0.5f);
    }

    /// <summary>
    /// Takes the row first, then the column. GetCell must find the cell on the open level's board,
    /// or the call fails.
    /// </summary>
    private static void ClickCell(GameDriver game, int row, int col) =>
        game.Pointer.Click(Editor.gridPanel.GetCell(new LECellPos(row, col))!.Transform.ScreenCenter());
}
