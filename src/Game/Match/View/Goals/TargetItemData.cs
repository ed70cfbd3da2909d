namespace Kestal.Match;

/// <summary>What a goal counter shows.</summary>
/// <param name="itemType">The kind of thing to collect.</param>
/// <param name="subType">Its colour, for plain pieces; for boxes, the hits of the box whose picture stands for them.</param>
/// <param name="count">The number shown.</param>
/// <param name="other">A palette's colours.</param>
public sealed record TargetItemData(ItemType itemType, int subType, int count, string other = "")
{
    /// <summary>What is left of a goal in play on a board.</summary>
    public static TargetItemData Create(CollectTarget goal, GridConfig board) =>
        new(goal.Type, Shown(goal.Type, goal.SubType, board), goal.Left, goal.Other);

    /// <summary>A level's goal as its board shows it.</summary>
    public static TargetItemData Create(TargetConfig goal, GridConfig board) =>
        new(goal.type.Value, Shown(goal.type.Value, goal.subType.Value, board), goal.count.Value, goal.other.Value);

    /// <summary>
    /// The hits of the boxes a board holds most, the first met of kinds held as often: a box goal is drawn as the box the
    /// player sees. One hit for a board without boxes.
    /// </summary>
    public static int BoxHitsShown(GridConfig board) =>
        board.Cells.Select(cell => cell.Piece).Where(piece => piece.type.Value == ItemType.Box)
            .GroupBy(box => box.subType.Value).OrderByDescending(kind => kind.Count()).Select(kind => kind.Key)
            .FirstOrDefault(1);

    private static int Shown(ItemType type, int subType, GridConfig board) =>
        type == ItemType.Box ? BoxHitsShown(board) : subType;
}
