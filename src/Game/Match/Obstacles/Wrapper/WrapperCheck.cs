namespace Kestal.Match;

/// <summary>Finds the wrappers of a layout that cannot be laid or opened.</summary>
public static class WrapperCheck
{
    private const int MaxConditions = 2;

    public static IEnumerable<string> Faults(LevelData data)
    {
        foreach (var wrapper in CellWrapperData.AllIn(data.seed.gridConfig))
        {
            if (!wrapper.Block.IsRectangle)
                yield return $"wrapper: {wrapper.type} must fill a rectangle";
            if (wrapper.IsAllCondMet || wrapper.conds.Count > MaxConditions)
                yield return $"wrapper.conds of cell {wrapper.Block.Cells[0]}: there must be one or two, with a count";

            foreach (var cond in wrapper.conds.Where(cond => cond.IsValid && !WrapperIcons.Has(cond.type, cond.subType)))
                yield return $"wrapper.conds of cell {wrapper.Block.Cells[0]}: {cond.type} {cond.subType} cannot be asked for";
        }
    }
}
