using Kestal.LevelEditor;
using Kestal.Tests.UI;

namespace Kestal.Tests.Editor;

/// <summary>The level editor's scene on a level file in a folder of its own, driven by the pointer.</summary>
public abstract class EditorStage : IDisposable
{
    protected EditorStage()
    {
        TestGame.Tick();
        World.Current.Host.Preferences.Remove(LEGridPanel.ZoomKey);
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

    /// <summary>Opens a list's panel, scrolls a row of it into view and presses the row's pencil.</summary>
    protected TRow ClickEdit<TRow, T>(LEListPanel<TRow, T> panel, int row) where TRow : LEListRow<T> where T : class
    {
        panel.SceneObject.GetComponent<LEPannel>()!.Expand();
        TestGame.Tick();
        var shown = panel.Rows[row];
        ScrollTo(shown.Transform.Box);
        Pointer.Click(shown.SceneObject.Find("Edit")!);
        return shown;
    }

    /// <summary>Scrolls a row of a panel into view and clicks it, as a designer would.</summary>
    protected void ClickRow(Component row)
    {
        ScrollTo(row.Transform.Box);
        Pointer.Click(row.SceneObject);
    }

    /// <summary>Scrolls the list that holds a box down from its top until the box is wholly in view.</summary>
    protected static void ScrollTo(Box box)
    {
        const float Step = 0.05f;
        var list = box.Transform.SceneObject.GetComponentInParents<ScrollView>()!;
        for (var y = 1f; y >= 0; y -= Step)
        {
            list.NormalizedPosition = new Vector2(0, y);
            TestGame.Tick();
            var (view, shown) = (list.Viewport.ScreenRect(), box.ScreenRect());
            if (shown.Y >= view.Y && shown.Y + shown.Height <= view.Y + view.Height)
                return;
        }
    }
}
