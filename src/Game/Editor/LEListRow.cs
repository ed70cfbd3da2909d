namespace Kestal.LevelEditor;

/// <summary>
/// A row of one of the editor's lists: it shows one entry, follows its fields, and is focused by its edit button, which
/// opens the list's floating editor beside it.
/// </summary>
public abstract class LEListRow<T> : Component where T : class
{
    public static readonly Color FocusColor = LECellPanelItem.FocusColor;
    public static readonly Color PlainColor = LECellPanelItem.PlainColor;

    public Image bg = null!;

    /// <summary>Set by the panel: asks it to remove the row's entry, and tells it of a click on the edit button.</summary>
    public Action<int>? delCB;
    public Action<int>? clickCB;

    [NonSerialized] public bool _isFocus;

    protected int _targetIdx = -1;
    protected T? _config;

    public T? itemCfg => _config;

    public int targetIdx => _targetIdx;

    /// <summary>The text key of the question asked before the entry is deleted.</summary>
    protected virtual string DeleteQuestion => "k.editor_delete_entry";

    /// <summary>Binds the row to an entry, follows its fields and draws it.</summary>
    public void Refresh(int idx, T config)
    {
        (_targetIdx, _config) = (idx, config);
        Observer.UnWatchAll(this);
        foreach (var field in Watched(config))
            Observer.Watch(this, field, _ => _RefreshUI());
        _RefreshUI();
        RefreshBg();
    }

    public void OnEditClicked()
    {
        _isFocus = !_isFocus;
        RefreshBg();
        if (_isFocus)
            ShowEditor();
        else
            HideEditor();
        clickCB?.Invoke(_targetIdx);
    }

    public void OnDelClicked() =>
        LEEditorManager.instance?.simpleDlg.Show(LangUtil.Get(DeleteQuestion), () => delCB?.Invoke(_targetIdx));

    public void OnFocus(bool isFocus)
    {
        _isFocus = isFocus;
        RefreshBg();
    }

    /// <summary>Opens the list's floating editor on this row; a list without one does nothing.</summary>
    public virtual void ShowEditor()
    {
    }

    public virtual void HideEditor()
    {
    }

    /// <summary>The fields of the entry whose changes redraw the row.</summary>
    protected abstract IEnumerable<INotifyValueChanged> Watched(T config);

    public abstract void _RefreshUI();

    protected override void OnDestroy() => Observer.UnWatchAll(this);

    private void RefreshBg() => bg.Color = _isFocus ? FocusColor : PlainColor;
}
