namespace Kestal.Match;

/// <summary>The pictures of a wrapper's conditions. A kind that can be a goal shows its goal's icon.</summary>
public static class WrapperIcons
{
    /// <summary>Whether a wrapper can ask for the kind: it must have a picture, and die on the board or be a palette.</summary>
    public static bool Has(ItemType type, int subType) => type switch
    {
        ItemType.Jelly => subType is >= 1 and <= ConfigUtil.ColorCount,
        ItemType.Bomb => subType is >= 1 and <= (int)BombType.Power,
        _ => type is ItemType.Box or ItemType.Ring or ItemType.Article or ItemType.Puzzle or ItemType.DiscCase
            or ItemType.StepCoin or ItemType.Lamp or ItemType.MusicBox or ItemType.Knot or ItemType.Palette or ItemType.Knit
            or ItemType.ColorBottle or ItemType.Bear or ItemType.MusicNote,
    };

    public static Sprite Of(CellWrapperCond cond) =>
        Utils.GetUISprite(cond.type, cond.subType)
        ?? MatchSprites.Get(KString.Format("item_sx_{0}_{1}", (int)cond.type, IconSubType(cond)));

    private static int IconSubType(CellWrapperCond cond) => cond.type switch
    {
        ItemType.Bomb => ItemService.IsStripe(cond.type, cond.subType) ? (int)BombType.Horizontal : cond.subType,
        _ => 1,
    };
}
