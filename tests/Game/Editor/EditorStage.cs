using Kestal.LevelEditor;
using Kestal.Tests.UI;

namespace Kestal.Tests.Editor;

/// <summary>The level editor's scene on a level file in a folder of its own, driven by the pointer.</summary>
public abstract class EditorStage : IDisposable
{
    protected EditorStage()
    {
        TestGame.Tick();
        Folder = new TempFolder();
    }

    protected TempFolder Folder { get; }

    protected PointerDriver Pointer { get; } = new(() => TestGame.Tick());

    protected LEEditorManager Editor =>
        LEEditorManager.instance ?? throw new InvalidOperationException("The editor is not open.");

    protected LEGridPanel Grid => Editor.gridPanel;

    protected LECellPanel Cells => Editor.inspecPanel.cellPanel;

    protected GridConfig Layout => Editor.seedConfig.gridConfig;

    public void Dispose()
    {
        InterfaceStage.ClearScene();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Opens the editor on a file, which is written first when a text is given.</summary>
    protected LEEditorManager Open(string name, string? text = null)
    {
        var path = Path.Combine(Folder.Root, name);
        if (text is not null)
            File.WriteAllText(path, text);
        LEEditorManager.Open(path);
        TestGame.Tick(2);
        return Editor;
    }

    protected LECellItem View(int row, int col) => Grid.GetCell(new LECellPos(row, col))!;

    /// <summary>Clicks a cell of the board, with a modifier held.</summary>
    protected void ClickCell(int row, int col, HotKey hotKey = HotKey.None)
    {
        var key = hotKey switch { HotKey.Ctrl => KeyCode.Control, HotKey.Shift => KeyCode.Shift, _ => (KeyCode?)null };
        if (key is { } held)
            Input.Post(new InputEvent.Key(held, IsDown: true));
        Pointer.Click(View(row, col).Transform.ScreenCenter());
        if (key is { } released)
            Input.Post(new InputEvent.Key(released, IsDown: false));
        TestGame.Tick();
    }

    protected static string SavedText(string path) => File.ReadAllText(path);
}
