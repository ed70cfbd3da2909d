namespace Kestal.Match;

/// <summary>Finds the gift boxes of a layout whose strength has no look.</summary>
public static class GiftBoxCheck
{
    /// <summary>The most hit points that a gift box can show.</summary>
    public const int MaxHp = 4;

    public static IEnumerable<string> Faults(LevelData data) =>
        from cell in data.seed.gridConfig.Cells
        where cell.isGiftBox.Value && cell.giftBoxHp.Value is < 1 or > MaxHp
        select LevelCheckText.Say("k.level_check_gift_box", cell.Pos, MaxHp, cell.giftBoxHp.Value);
}
