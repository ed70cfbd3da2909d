namespace Kestal.Match;

/// <summary>One wrapper: the cells that it seals and the conditions that open it.</summary>
public sealed class CellWrapperData(WrapperConfig config, CellBlock block)
{
    public CellWrapper type { get; } = config.type.Value;

    public List<CellWrapperCond> conds { get; } =
        [.. config.conds.Select((cond, tag) => new CellWrapperCond(tag, cond.type.Value, cond.subType.Value, cond.cnt.Value))];

    public CellBlock Block => block;

    public bool IsAllCondMet => conds.TrueForAll(cond => cond.IsMet);

    /// <summary>The wrappers of a layout, lowest number first. Each has the conditions of its lower left cell.</summary>
    public static IEnumerable<CellWrapperData> AllIn(GridConfig grid) => CellBlock.AllIn(grid, cell => cell.wrapper.type.Value)
        .Select(wrapper => new CellWrapperData(grid.GetAt(wrapper.Block.Cells[0])!.wrapper, wrapper.Block));

    public bool IsNeed(ItemType offered, int subType) => GetMatchCond(offered, subType) is not null;

    /// <returns>The condition that took the count; null if none wants it.</returns>
    public CellWrapperCond? OnReceive(ItemType offered, int subType, int count)
    {
        var taker = GetMatchCond(offered, subType);
        taker?.OnRecieve(count);
        return taker;
    }

    private CellWrapperCond? GetMatchCond(ItemType offered, int subType) =>
        conds.Find(cond => !cond.IsMet && cond.IsMatch(offered, subType));
}
