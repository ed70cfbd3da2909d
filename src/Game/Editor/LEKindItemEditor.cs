namespace Kestal.LevelEditor;

/// <summary>
/// A floating editor of an entry that names a kind and a sub type: choosing another kind switches the sub types to those
/// of the kind and starts at the first.
/// </summary>
public abstract class LEKindItemEditor<TRow, T> : LEItemEditor<TRow, T> where TRow : LEListRow<T> where T : class
{
    public Dropdown dd_type = null!;
    public Dropdown dd_subType = null!;

    public override void Init()
    {
        Quietly(() =>
        {
            dd_type.Options = LEUtil.ItemTypeOps();
            dd_subType.Options = LEUtil.SubTypeOps(ItemType.Jelly);
        });
        base.Init();
    }

    public void OnTypeChanged(int idx)
    {
        if (Edited is not { } entry)
            return;

        var type = LEUtil.ItemTypeAt(idx);
        if (type == TypeOf(entry).Value || IsRefused(entry, type, 1))
            return;

        TypeOf(entry).Value = type;
        SubTypeOf(entry).Value = 1;
        Quietly(_RefreshUI);
    }

    public void OnSubTypeChanged(int idx)
    {
        if (Edited is { } entry && !IsRefused(entry, TypeOf(entry).Value, idx))
            SubTypeOf(entry).Value = idx;
    }

    protected abstract KProperty<ItemType> TypeOf(T entry);

    protected abstract KProperty<int> SubTypeOf(T entry);

    /// <summary>Whether a kind and sub type may not be chosen for the entry; a refusal says why.</summary>
    protected virtual bool IsRefused(T entry, ItemType type, int subType) => false;

    /// <summary>Writes the kind, the sub types that go with it and the sub type.</summary>
    protected void ShowKind(T entry)
    {
        dd_subType.Options = LEUtil.SubTypeOps(TypeOf(entry).Value);
        dd_type.SetQuietly(LEUtil.PositionOf(TypeOf(entry).Value));
        dd_subType.SetQuietly(SubTypeOf(entry).Value);
    }
}
