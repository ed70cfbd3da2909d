namespace Kestal.LevelEditor;

/// <summary>
/// A list of the level's entries shown as rows: rows are made on demand and reused by position, one row at a time is
/// focused, and the list's floating editor stays open exactly while a shown row is.
/// </summary>
public abstract class LEListPanel<TRow, T> : Component where TRow : LEListRow<T> where T : class
{
    /// <summary>One row; a copy of it is made for each entry.</summary>
    public SceneObject targetPrefab = null!;
    public Transform root = null!;

    protected readonly List<TRow> _items = [];
    protected int _curFocusIdx = -1;

    public IReadOnlyList<TRow> Rows => _items;

    public int FocusIdx => _curFocusIdx;

    /// <summary>The list edited; none before the panel is bound.</summary>
    protected abstract KPropertyList<T>? Entries { get; }

    /// <summary>Draws the rows again and fits the panel to them.</summary>
    public virtual void Refresh() => _RefreshItems();

    /// <summary>Drops the rows' focus and the panel's watches, and follows the list that is now bound.</summary>
    protected void Bind()
    {
        foreach (var row in _items)
            row.OnFocus(false);
        _curFocusIdx = -1;
        Observer.UnWatchAll(this);
        if (Entries is { } entries)
            Observer.Watch(this, entries, _ => Refresh(), trigger: true);
    }

    protected void _RefreshItems()
    {
        var entries = Entries ?? [];
        for (var i = 0; i < entries.Count; i++)
        {
            var row = i < _items.Count ? _items[i] : _CreateItem();
            row.SceneObject.SetActive(true);
            row.Refresh(i, entries[i]);
        }

        for (var i = entries.Count; i < _items.Count; i++)
        {
            _items[i].OnFocus(false);
            _items[i].SceneObject.SetActive(false);
        }

        if (_curFocusIdx >= entries.Count)
            _curFocusIdx = -1;
        if (_items.Take(entries.Count).FirstOrDefault(row => row._isFocus) is { } focused)
            focused.ShowEditor();
        else
            HideEditor();
    }

    /// <summary>Removes an entry; removing the focused one leaves no row focused and closes the editor.</summary>
    public void _OnRemoveItem(int idx)
    {
        KLog.CS("删除 tag = {0}", idx);
        if (Entries is not { } entries || idx < 0 || idx >= entries.Count)
            return;

        if (idx == _curFocusIdx || _items[idx]._isFocus)
        {
            _items[idx].OnFocus(false);
            _curFocusIdx = -1;
        }

        entries.RemoveAt(idx);
    }

    /// <summary>The row has switched its own focus; the row focused before loses it.</summary>
    public void _OnItemClicked(int idx)
    {
        if (idx != _curFocusIdx && _curFocusIdx >= 0 && _curFocusIdx < _items.Count)
            _items[_curFocusIdx].OnFocus(false);
        _curFocusIdx = idx < _items.Count && _items[idx]._isFocus ? idx : -1;
    }

    /// <summary>Closes the list's floating editor; a list without one does nothing.</summary>
    protected virtual void HideEditor()
    {
    }

    protected TRow _CreateItem()
    {
        var row = targetPrefab.Instantiate(root).RequireComponent<TRow>();
        row.delCB = _OnRemoveItem;
        row.clickCB = _OnItemClicked;
        _items.Add(row);
        return row;
    }

    protected override void OnDestroy() => Observer.UnWatchAll(this);
}
