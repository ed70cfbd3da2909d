namespace Kestal.LevelEditor;

/// <summary>
/// An entry of a generator's condition: its piece, chosen in the picker with what is attached to it, and one field for
/// each of its numbers.
/// </summary>
public abstract class LEGenCondRow<T> : LEListRow<T> where T : SpawnEntry
{
    public LEItemPicture icon = null!;
    public LEItemPicture imgAttach = null!;

    protected bool _isValueChangedBySetUI;

    public void OnIconBtnClicked() => LEEditorManager.instance?.itemSelectDlg.Show(OnPicked);

    public void OnPicked(ItemType type, int subType, int extra)
    {
        if (_config is not { } entry)
            return;

        entry.type.Value = type;
        entry.subType.Value = subType;
        entry.extra.Value = extra;
        _RefreshUI();
    }

    public override void _RefreshUI()
    {
        if (_config is not { } entry)
            return;

        _isValueChangedBySetUI = true;
        icon.Show(entry.type.Value, entry.subType.Value, 1);
        if (entry.extra.Value > 0)
            imgAttach.Show((ItemType)(entry.extra.Value / LEUtil.KeysPerType), entry.extra.Value % LEUtil.KeysPerType, 1);
        else
            imgAttach.Hide();
        foreach (var (field, value) in Numbers(entry))
            field.SetQuietly(LEUtil.ShowOptional(value.Value));
        FillOthers(entry);
        _isValueChangedBySetUI = false;
    }

    /// <summary>The number fields of the row and the values they edit.</summary>
    protected abstract IEnumerable<(TextField Field, KProperty<int> Value)> Numbers(T entry);

    /// <summary>Fills the fields that are not plain numbers.</summary>
    protected virtual void FillOthers(T entry)
    {
    }

    protected override IEnumerable<INotifyValueChanged> Watched(T config) =>
        [config.type, config.subType, config.extra, .. Numbers(config).Select(each => each.Value)];

    /// <summary>Stores a typed whole number, or unset for an empty field; any other text changes nothing.</summary>
    protected void Edit(string text, Func<T, KProperty<int>> field)
    {
        if (!_isValueChangedBySetUI && _config is { } entry && LEUtil.ReadOptional(text) is { } value)
            field(entry).Value = value;
    }
}
