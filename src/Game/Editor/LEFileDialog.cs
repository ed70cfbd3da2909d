/*
 * Lets the user browse folders and pick a path, which goes to a callback. ShowOpen and ShowSave
 * both set the mode and callback through Show, which opens the dialog and calls List. List sets
 * Folder, the base that OnUp, OnRow and OnChoose resolve against, so it must run before them.
 * Clicking a row or editing the path only relists or fills in the name; OnChoose settles the path
 * and hands it to Take, which closes the dialog if the callback accepts.
 */
namespace Kestal.LevelEditor;

/// <summary>The editor's own file chooser: a folder, its folders and level files, and a name to open or save.</summary>
public sealed class LEFileDialog : LEDialogBase
{
    public const string TemplateName = "LEFileDialog";
    public const string DefaultExtension = ".json";

    private static readonly string[] LevelExtensions = [".json", ".db"];

    public Text lbTitle = null!;
    public TextField iptPath = null!;
    public TextField iptName = null!;
    public Transform rows = null!;

    /// <summary>One row of the list, copied for each folder and file.</summary>
    public Button rowPrefab = null!;

    public Text lbConfirm = null!;

    private Func<string, bool>? _chosen;
    private bool _isSave;

    public string Folder { get; private set; } = "";

    public bool IsSave => _isSave;

    /// <summary>The names listed, folders first, each folder with a slash after it.</summary>
    public IReadOnlyList<string> Listed { get; private set; } = [];

    /// <summary>Lists a folder to open a file from; <paramref name="open"/> gets the path and says if it took it.</summary>
    public void ShowOpen(string folder, Func<string, bool> open) => Show(folder, "", isSave: false, open);

    /// <summary>Lists a folder to save into, with a name to start from; an existing file is replaced only when agreed.</summary>
    public void ShowSave(string folder, string name, Action<string> save) => Show(folder, name, isSave: true, path =>
    {
        // Saving counts as accepted once it returns, so the dialog closes; an exception from it
        // skips the close.
        save(path);
        return true;
    });

    public void OnUp()
    {
        // GetParent gives null at a root, where the list stays as it is.
        if (Directory.GetParent(Folder) is { } parent)
            List(parent.FullName);
    }

    public void OnPathEditEnd(string text)
    {
        if (Directory.Exists(text.Trim()))
            List(Path.GetFullPath(text.Trim()));
        else
            iptPath.SetQuietly(Folder);
    }

    /// <summary>The Open or Save button.</summary>
    public void OnChoose()
    {
        var name = iptName.Content.Trim();
        if (name.Length == 0)
            return;

        // Combine drops Folder when the name is rooted, and GetFullPath resolves dots: "../a.json"
        // in "/levels/old" gives "/levels/a.json".
        var path = Path.GetFullPath(Path.Combine(Folder, name));
        if (Directory.Exists(path))
        {
            List(path);
            return;
        }

        if (!_isSave)
        {
            // Existence isn't checked here; the callback can return false to keep the dialog open.
            Take(path);
            return;
        }

        // This comes before the existence check so that the prompt concerns the file really
        // written: "cave" becomes "cave.json", while "cave.db" is kept.
        if (Path.GetExtension(path).Length == 0)
            path += DefaultExtension;
        if (File.Exists(path) && LEEditorManager.instance is { } editor)
            editor.simpleDlg.Show(LangUtil.Format("k.editor_overwrite", Path.GetFileName(path)), () => Take(path));
        else
            Take(path);
    }

    /// <summary>
    /// Without the callback, a Take that comes later, as from an overwrite prompt, does nothing.
    /// </summary>
    public override void OnPostClose(bool isConfirm) => _chosen = null;

    private void Show(string folder, string name, bool isSave, Func<string, bool> chosen)
    {
        (_isSave, _chosen) = (isSave, chosen);
        lbTitle.Content = LangUtil.Get(isSave ? "k.editor_save_as" : "k.editor_open");
        lbConfirm.Content = LangUtil.Get(isSave ? "k.editor_save" : "k.editor_open");
        iptName.Label.RichText = false;
        iptPath.Label.RichText = false;
        iptName.SetQuietly(name);
        Open();
        List(Directory.Exists(folder) ? Path.GetFullPath(folder) : Directory.GetCurrentDirectory());
    }

    private void Take(string path)
    {
        if (_chosen?.Invoke(path) ?? false)
            Close(isConfirm: true);
    }

    private void List(string folder)
    {
        Folder = folder;
        iptPath.SetQuietly(folder);
        // The children are copied first because destroying rows changes them; the template stays,
        // as AddRow clones it.
        foreach (var row in rows.Children.ToArray().Where(row => row != rowPrefab.Transform))
            row.SceneObject.DestroyNow();

        var entries = new List<string>();
        try
        {
            // The slash is added after sorting, and OnRow relies on it to tell folders from files.
            entries.AddRange(Directory.GetDirectories(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)
                .Select(each => each + "/"));
            entries.AddRange(Directory.GetFiles(folder).Select(Path.GetFileName).OfType<string>()
                .Where(each => LevelExtensions.Contains(Path.GetExtension(each), StringComparer.OrdinalIgnoreCase))
                .Order(StringComparer.Ordinal));
        }
        catch (Exception error) when (FileUtil.IsFileError(error))
        {
            // Entries read before the failure are still shown, and Folder has already moved, so
            // OnUp works from the unreadable folder.
            KLog.W("[LevelEditor] cannot list {0}: {1}", folder, error.Message);
        }

        Listed = entries;
        rowPrefab.SceneObject.SetActive(false);
        foreach (var entry in entries)
            AddRow(entry);
    }

    private void AddRow(string entry)
    {
        var row = rowPrefab.SceneObject.Instantiate(rows);
        row.Name = entry;
        row.SetActive(true);
        var label = row.GetComponentInChildren<Text>()!;
        // Markup in a file name is shown literally.
        label.RichText = false;
        label.Content = entry;
        row.RequireComponent<Button>().Click.Add(() => OnRow(entry));
    }

    private void OnRow(string entry)
    {
        if (entry.EndsWith('/'))
            List(Path.Combine(Folder, entry.TrimEnd('/')));
        else
            iptName.SetQuietly(entry);
    }
}
