/*
 * Keeps the level's text fields and dropdowns in step with the level being edited, in both
 * directions. Init binds the panel to one seed config: watchers copy its id, row and column counts
 * into the text fields, and Refresh also sets the dropdowns from the current editor. User edits
 * arrive through the On handlers, which write to the configs or pass the request to
 * LEEditorManager. While _isRefreshUI is true the dropdown handlers do nothing, so filling the
 * controls is not taken for an edit.
 */
namespace Kestal.LevelEditor;

/// <summary>The level's id, size, mode, grade and recommended booster, with adding and deleting a grade.</summary>
public sealed class LEInfoPanel : Component
{
    public TextField id = null!;
    public TextField row = null!;
    public TextField col = null!;
    public Dropdown ddLevelMode = null!;
    public Dropdown ddLevelGrade = null!;
    public Dropdown ddRecommedBomb = null!;

    [NonSerialized] public LevelSeedConfig? config;

    private bool _isRefreshUI;

    public void Init(LevelSeedConfig conf)
    {
        _isRefreshUI = true;
        ddLevelMode.Options = LEUtil.GetDropDownOps(typeof(LevelMode));
        ddRecommedBomb.Options = LEUtil.GetDropDownOps(typeof(MatchBringType));
        ddLevelGrade.Options = GetLevelGradeOps();
        _isRefreshUI = false;
        config = conf;
        // Init can run again for another config; if the old watches stayed, changes to the earlier
        // config would still write into these fields.
        Observer.UnWatchAll(this);
        var grid = conf.gridConfig;
        Observer.Watch(this, conf.id, value => id.SetQuietly(LEUtil.Show(value.Value)), trigger: true);
        Observer.Watch(this, grid.col, value => col.SetQuietly(LEUtil.Show(value.Value)), trigger: true);
        Observer.Watch(this, grid.row, value => row.SetQuietly(LEUtil.Show(value.Value)), trigger: true);
        // The watches cover only the id and the two counts, so the dropdowns get their values
        // here.
        Refresh();
    }

    /// <summary>
    /// Gives one name per seed, numbered from 0: three seeds give the names of grades 0, 1 and 2.
    /// Without an editor the list holds grade 0 alone.
    /// </summary>
    public static List<string> GetLevelGradeOps() =>
        [.. Enumerable.Range(0, LEEditorManager.instance?.levelConfig.seeds.Count ?? 1)
            .Select(grade => LEUtil.NameOf((LevelGrade)grade))];

    public void Refresh()
    {
        if (LEEditorManager.instance is not { } editor || config is null)
            return;

        _isRefreshUI = true;
        id.SetQuietly(LEUtil.Show(config.id.Value));
        row.SetQuietly(LEUtil.Show(config.gridConfig.row.Value));
        col.SetQuietly(LEUtil.Show(config.gridConfig.col.Value));
        ddLevelMode.SetQuietly((int)editor.infoConfig.mode.Value);
        ddLevelGrade.SetQuietly((int)editor.levelGrade);
        ddRecommedBomb.SetQuietly((int)editor.infoConfig.bomb.Value);
        _isRefreshUI = false;
    }

    public void OnIdEditEnd(string text)
    {
        if (LEUtil.ReadInt(text) is not { } value || LEEditorManager.instance is not { } editor || config is null)
            return;

        // The level info and the seed each hold the id, so they are written together; unreadable
        // text has already returned with nothing changed.
        editor.infoConfig.id.Value = value;
        editor.seedConfig.id.Value = value;
        config.id.Value = value;
    }

    /// <summary>A count outside 1 to the largest board is refused with a tip, and the field shows the count again.</summary>
    public void OnColEditEnd(string text) => EditSize(text, config?.gridConfig.col, LevelCheck.MaxColumns, col);

    public void OnRowEditEnd(string text)
    {
        KLog.D("触发了");
        EditSize(text, config?.gridConfig.row, LevelCheck.MaxRows, row);
    }

    public void OnModeChanged(int idx)
    {
        if (!_isRefreshUI && LEEditorManager.instance is { } editor)
            editor.infoConfig.mode.Value = (LevelMode)idx;
    }

    public void OnBombChanged(int idx)
    {
        if (!_isRefreshUI && LEEditorManager.instance is { } editor)
            editor.infoConfig.bomb.Value = (MatchBringType)idx;
    }

    public void OnGradeChanged(int idx)
    {
        if (!_isRefreshUI)
            LEEditorManager.instance?.OnGradeChanged(idx);
    }

    public void OnAddGrade() => LEEditorManager.instance?.OnAddGrade();

    public void OnDelCurGrade() => LEEditorManager.instance?.OnDelCurGrade();

    protected override void OnDestroy() => Observer.UnWatchAll(this);

    private static void EditSize(string text, KProperty<int>? size, int most, TextField field)
    {
        if (size is null || LEUtil.ReadInt(text) is not { } value)
            return;

        // Both ends are allowed: with a most of 9, 9 is stored and 10 refused. A refusal leaves
        // the property as it was, so no watcher would restore the field and it is rewritten here.
        if (value < 1 || value > most)
        {
            field.SetQuietly(LEUtil.Show(size.Value));
            LEEditorManager.instance?.simpleTip.Show(LangUtil.Format("k.editor_size_refused", value, most));
            return;
        }

        size.Value = value;
    }
}
