namespace Kestal.Match;

/// <summary>One layer of a cell: its ground, its piece or its cover.</summary>
public sealed class ItemConfig(KJSONObject? json = null)
{
    public KProperty<ItemType> type { get; } = json.Field("type", ItemType.None);

    /// <summary>The colour, special kind or strength. A jelly or puzzle piece with 0 gets a colour at random.</summary>
    public KProperty<int> subType { get; } = json.Field("sub", 1, whenNew: 0);

    /// <summary>For a colour bottle, its priority times 1000 plus the jellies that fill it.</summary>
    public KProperty<string> extra { get; } = json.Field("extra", "");

    public KProperty<LayerType> layerType { get; } = json.Field("layer", LayerType.Item);

    /// <summary>The group of a disc case, or the chain of a knot.</summary>
    public KProperty<int> area { get; } = json.Field("area", -1);

    /// <summary>The place of a knot along its chain.</summary>
    public KProperty<int> lineIndex { get; } = json.Field("lineindex", -1);

    public KProperty<CarryType> carryType { get; } = json.Field("carrytype", CarryType.None);
    public KProperty<int> carryCnt { get; } = json.Field("carrycnt", -1);
    public KProperty<ItemType> attachType { get; } = json.Field("attachtype", ItemType.None);
    public KProperty<int> attachSubType { get; } = json.Field("attachsubtype", 0);

    /// <summary>The key of what is attached to the piece; 0 for nothing.</summary>
    public int AttachKey =>
        attachType.Value == ItemType.None ? 0 : ConfigUtil.GetItemExtraKey(attachType.Value, attachSubType.Value);

    public void ToDefault()
    {
        type.Value = ItemType.None;
        subType.Value = 1;
        extra.Value = "";
        layerType.Value = LayerType.Item;
        area.Value = -1;
        lineIndex.Value = -1;
        carryType.Value = CarryType.None;
        carryCnt.Value = -1;
        attachType.Value = ItemType.None;
        attachSubType.Value = 1;
    }

    public KJSONObject? ToJson()
    {
        var layer = KJSONObject.CreateDict();
        if (type.Value != ItemType.None)
        {
            layer.Put("type", type)
                .Put("sub", subType)
                .PutUnless("extra", extra, "")
                .PutUnless("layer", layerType, LayerType.Item)
                .PutUnless("area", area, -1)
                .PutUnless("lineindex", lineIndex, -1)
                .PutUnless("carrytype", carryType, CarryType.None)
                .Put("carrycnt", carryCnt, when: carryType.Value != CarryType.None && carryCnt.Value > 0);
        }

        if (attachType.Value != ItemType.None)
            layer.Put("attachtype", attachType).PutUnless("attachsubtype", attachSubType, 0);
        return layer.count > 0 ? layer : null;
    }
}
