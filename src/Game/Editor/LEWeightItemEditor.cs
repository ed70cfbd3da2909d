namespace Kestal.LevelEditor;

/// <summary>The floating editor of one weight: its kind, sub type and weight.</summary>
public sealed class LEWeightItemEditor : LEKindItemEditor<LEWeightItem, WeightConfig>
{
    public TextField input_weight = null!;

    public void OnWeightEditEnd(string text)
    {
        if (Edited is not null)
            _item?.OnWeightEditEnd(text);
    }

    protected override KProperty<ItemType> TypeOf(WeightConfig entry) => entry.type;

    protected override KProperty<int> SubTypeOf(WeightConfig entry) => entry.subType;

    /// <summary>A layout holds one weight a kind and sub type: a choice that another weight has is refused.</summary>
    protected override bool IsRefused(WeightConfig entry, ItemType type, int subType)
    {
        var others = LEEditorManager.instance?.seedConfig.weightConfigs.Where(each => each != entry) ?? [];
        if (type == ItemType.None || !others.Any(each => each.type.Value == type && each.subType.Value == subType))
            return false;

        Refuse("k.editor_weight_repeat", LEUtil.PieceName(type, subType));
        return true;
    }

    protected override void _RefreshUI()
    {
        if (_item?.itemCfg is not { } entry)
            return;

        ShowKind(entry);
        input_weight.SetQuietly(LEUtil.Show(entry.weight.Value));
    }
}
