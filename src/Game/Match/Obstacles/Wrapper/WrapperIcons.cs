namespace Kestal.Match;

/// <summary>The pictures of a wrapper's conditions, drawn for the paper's tag: "item_sx_{type}_{sub}".</summary>
public static class WrapperIcons
{
    /// <summary>Whether a wrapper can ask for the kind: it must have a picture, and die on the board or be a palette.</summary>
    public static bool Has(ItemType type, int subType) => type switch
    {
        ItemType.Jelly => subType is >= 1 and <= ConfigUtil.ColorCount,
        ItemType.Bomb => subType is >= 1 and <= (int)BombType.Power,
        ItemType.Palette => subType is >= 1 and <= PaletteCheck.MostColors,
        _ => type is ItemType.Box or ItemType.Ring or ItemType.Article or ItemType.Puzzle or ItemType.DiscCase
            or ItemType.StepCoin or ItemType.Lamp or ItemType.MusicBox or ItemType.Knot or ItemType.Knit
            or ItemType.ColorBottle or ItemType.Bear or ItemType.MusicNote,
    };

    public static Sprite Of(CellWrapperCond cond) => MatchSprites.Get(NameOf(cond.type, cond.subType));

    /// <summary>Both stripes share one picture, and a kind without colours or counts has only one.</summary>
    public static string NameOf(ItemType type, int subType) =>
        KString.Format("item_sx_{0}_{1}", (int)type, IconSubType(type, subType));

    private static int IconSubType(ItemType type, int subType) => type switch
    {
        ItemType.Jelly or ItemType.Palette => subType,
        ItemType.Bomb => ItemService.IsStripe(type, subType) ? (int)BombType.Horizontal : subType,
        _ => 1,
    };
}
