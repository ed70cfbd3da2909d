namespace Kestal.LevelEditor;

/// <summary>
/// The entries of one condition of a generator, a row each: an add button appends one, and the remove button deletes the
/// focused one. The rows' box grows with them.
/// </summary>
public abstract class LEGenCondPanel<TRow, T, TCond> : LEListPanel<TRow, T>
    where TRow : LEGenCondRow<T> where T : SpawnEntry where TCond : class
{
    protected TCond? _config;

    public TCond? Config => _config;

    public void Init(TCond config)
    {
        _config = config;
        Bind();
    }

    public override void Refresh()
    {
        _RefreshItems();
        root.Box.Size = LEGenListSize.For(Entries?.Count ?? 0);
    }

    public void OnNewItemClicked()
    {
        KLog.CS("增加 生成器...");
        Entries?.Add(NewEntry());
    }

    /// <summary>Deletes the focused entry; with none focused it only says so in the log.</summary>
    public void OnRemoveItem()
    {
        KLog.CS("删除 tag = {0}", _curFocusIdx);
        if (_curFocusIdx >= 0)
            _OnRemoveItem(_curFocusIdx);
    }

    protected abstract T NewEntry();
}
