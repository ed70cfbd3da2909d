using Kestal.Core;
using Kestal.Engine;
using Kestal.LevelEditor;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>The level editor on shipped levels: its panels, the layer editor, the picker, the file dialog and a trial.</summary>
public sealed class EditorShots : ShotSet
{
    private const string KnotLevel = "181.json";
    private const string BookrackLevel = "076.json";
    private const string PaletteLevel = "211.json";

    public override IReadOnlyList<Shot> Shots =>
    [
        new("editor-board", game =>
        {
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
            list.NormalizedPosition = Vector2.Zero;
            game.RunFor(0.5f);
        }),
        new("editor-cell-panel-middle", game =>
        {
            var list = Editor.inspecPanel.cellPanel.SceneObject.Find("Content")!.GetComponent<ScrollView>()!;
            list.NormalizedPosition = new Vector2(0, 0.5f);
            game.RunFor(0.5f);
        }),
        new("editor-layer-editor", game =>
        {
            var list = Editor.inspecPanel.cellPanel.SceneObject.Find("Content")!.GetComponent<ScrollView>()!;
            list.NormalizedPosition = Vector2.One;
            game.RunFor(0.5f);
        }),
        new("editor-layer-editor-open", game =>
        {
            game.Pointer.Click(Editor.inspecPanel.cellPanel.layerItems[1].SceneObject);
            game.RunFor(0.5f);
        }),
        new("editor-level-panel", game =>
        {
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
        new("editor-file-dialog", game =>
        {
            Editor.itemSelectDlg.Close();
            Editor.OnSaveNew();
            game.RunFor(0.5f);
        }),
        new("editor-trial", game =>
        {
            LEEditorManager.FileDialog.OnCancel();
            Editor.OnTryPlay();
            game.RunUntil(() => ZentiMatch.Instance is { state: MatchState.Start, Contexts.game.isStable: true });
            game.RunFor(1);
        }),
        new("editor-back", game =>
        {
            Editor.OnBackToEditor();
            game.RunFor(0.5f);
        }),
        new("editor-bookracks", game => OpenShipped(game, BookrackLevel)),
        new("editor-palettes", game => OpenShipped(game, PaletteLevel)),
    ];

    private static LEEditorManager Editor => LEEditorManager.instance!;

    public override World Start(HeadlessHost host, Vector2 screenSize) => ZentiApp.Boot(host, displaySize: screenSize);

    private static void OpenShipped(GameDriver game, string name)
    {
        var copy = Path.Combine(game.Host.DataFolder, name);
        File.Copy(Path.Combine(Repository.Content, "Levels", name), copy, overwrite: true);
        Editor.OpenFile(copy);
        game.RunFor(1);
    }

    private static void ClickCell(GameDriver game, int row, int col) =>
        game.Pointer.Click(Editor.gridPanel.GetCell(new LECellPos(row, col))!.Transform.ScreenCenter());
}
