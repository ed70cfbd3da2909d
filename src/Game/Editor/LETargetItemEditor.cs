namespace Kestal.LevelEditor;

/// <summary>The floating editor of one goal: its piece, how many, and for a palette goal its colours.</summary>
public sealed class LETargetItemEditor : LEKindItemEditor<LETargetItem, TargetConfig>
{
    public TextField input_count = null!;

    /// <summary>The colours of a palette goal; shown only while the goal is a palette.</summary>
    public LEColourWells colours = null!;
    public SceneObject otherRow = null!;

    public void OnCountEditEnd(string text)
    {
        if (Edited is not null)
            _item?.OnCountEditEnd(text);
    }

    /// <summary>A palette goal's colours: digits 1 to 6, one for each colour; any other text is refused.</summary>
    public void OnOtherEditEnd(string text)
    {
        if (Edited is not { } target)
            return;

        var colours = text.Trim();
        if (!IsPaletteColours(colours))
        {
            Refuse("k.editor_palette_colours_refused", colours, ConfigUtil.ColorCount);
            return;
        }

        target.other.Value = colours;
    }

    /// <summary>Whether a text names colours as a palette goal does: the digits of colours 1 to 6, or nothing.</summary>
    public static bool IsPaletteColours(string text) =>
        text.All(digit => digit >= '1' && digit <= (char)('0' + ConfigUtil.ColorCount));

    protected override KProperty<ItemType> TypeOf(TargetConfig entry) => entry.type;

    protected override KProperty<int> SubTypeOf(TargetConfig entry) => entry.subType;

    protected override void _RefreshUI()
    {
        if (_item?.itemCfg is not { } target)
            return;

        ShowKind(target);
        input_count.SetQuietly(LEUtil.Show(target.count.Value));
        otherRow.SetActive(target.type.Value == ItemType.Palette);
        colours.Show(target.other.Value);
    }
}
