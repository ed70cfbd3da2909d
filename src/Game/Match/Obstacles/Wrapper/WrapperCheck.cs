/*
 * Reports three kinds of fault for each wrapper: its shape, its set of conditions and the pieces
 * it asks for.
 */
namespace Kestal.Match;

/// <summary>Finds the wrappers of a layout that cannot be laid or opened.</summary>
public static class WrapperCheck
{
    /// <summary>
    /// UIWrapper has two tags, and a third condition would share the second.
    /// </summary>
    private const int MaxConditions = 2;

    public static IEnumerable<string> Faults(LevelData data)
    {
        foreach (var wrapper in CellWrapperData.AllIn(data.seed.gridConfig))
        {
            if (!wrapper.Block.IsRectangle)
                yield return LevelCheckText.Say("k.level_check_wrapper_shape", wrapper.type);
            // Nothing has been received yet, so this is true only when no condition is valid, as
            // with an empty list or counts of 0.
            if (wrapper.IsAllCondMet || wrapper.conds.Count > MaxConditions)
                yield return LevelCheckText.Say("k.level_check_wrapper_conds", wrapper.Block.Cells[0]);

            foreach (var cond in wrapper.conds.Where(cond => cond.IsValid && !WrapperIcons.Has(cond.type, cond.subType)))
                yield return LevelCheckText.Say("k.level_check_wrapper_ask", wrapper.Block.Cells[0], new CheckedPiece(cond.type, cond.subType));
        }
    }
}
