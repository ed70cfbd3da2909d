namespace Kestal.LevelEditor;

/// <summary>
/// What a layer's piece is like by the rules of its kind: hit points, span and behaviour. Shown only, never written;
/// a layer keeps the record defaults until its kind or sub type is changed in the editor.
/// </summary>
public sealed class LEShownProperties
{
    private const int SpanDigits = 10;

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<ItemConfig, LEShownProperties> OfLayer = [];

    public int hp = 1;
    public int colspan = 1;
    public int rowspan = 1;
    public bool isSwap = true;
    public bool isDrop = true;
    public bool isMatch = true;
    public bool isRoundMatch;
    public bool isRoundRub;
    public bool isColR;
    public bool isGrow;
    public bool isLocked;
    public bool isTran = true;

    public static LEShownProperties Of(ItemConfig layer) => OfLayer.GetValue(layer, _ => new LEShownProperties());

    /// <summary>Works the properties out again from the layer's kind and sub type.</summary>
    public static void Recompute(ItemConfig layer)
    {
        var (type, sub, shown) = (layer.type.Value, layer.subType.Value, Of(layer));
        shown.hp = ConfigUtil.GetHp(type, sub);
        var span = ConfigUtil.GetSpan(type);
        (shown.colspan, shown.rowspan) = (span % SpanDigits, span / SpanDigits);
        shown.isSwap = ConfigUtil.IsSwap(type);
        shown.isDrop = ConfigUtil.IsDrop(type);
        shown.isMatch = ConfigUtil.IsMatch(type);
        shown.isRoundMatch = ConfigUtil.IsRoundMatch(type);
        shown.isRoundRub = false;
        shown.isGrow = ConfigUtil.IsGrow(type);
        shown.isLocked = ConfigUtil.IsLocked(type);
        shown.isTran = ConfigUtil.IsTran(type);
        shown.isColR = false;
    }

    /// <summary>The nine behaviour flags, in the order the layer editor shows them.</summary>
    public bool[] Flags => [isSwap, isDrop, isMatch, isRoundMatch, isRoundRub, isColR, isGrow, isLocked, isTran];
}
