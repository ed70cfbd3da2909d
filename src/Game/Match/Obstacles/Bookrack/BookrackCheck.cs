namespace Kestal.Match;

/// <summary>Finds the racks of a layout that cannot be filled.</summary>
public static class BookrackCheck
{
    public static IEnumerable<string> Faults(LevelData data) =>
        from cell in data.seed.gridConfig.Cells
        where cell.isBookrack.Value && cell.bookCnt.Value is < 1 or > BookrackView.Places
        select $"bookcnt of cell {cell.Pos}: a rack holds 1 to {BookrackView.Places} books, not {cell.bookCnt.Value}";
}
