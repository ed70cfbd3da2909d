namespace Kestal.Match;

/// <summary>Finds the racks of a layout that cannot be filled.</summary>
public static class BookrackCheck
{
    public static IEnumerable<string> Faults(LevelData data) =>
        from cell in data.seed.gridConfig.Cells
        where cell.isBookrack.Value && cell.bookCnt.Value is < 1 or > BookrackView.Places
        select LevelCheckText.Say("k.level_check_books", cell.Pos, BookrackView.Places, cell.bookCnt.Value);
}
