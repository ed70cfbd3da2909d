namespace Kestal.DevTools;

/// <summary>Chooses a match beside a palette that still needs its colour, for as long as there is a palette.</summary>
public sealed class RulePalette : RuleBase
{
    private Group<GameEntity> Palettes => field ??= Contexts.game.GetGroup(GameMatcher.Palette);

    public override bool Apply(AIInput move)
    {
        if (Palettes.Count == 0)
            Disable();
        return IsEnable && move.Result.Matches.Any(FillsPalette);
    }

    private bool FillsPalette(AIMatchInfo match)
    {
        var color = Cells.GetMatchKey(match.matchCells[0].Pos);
        return match.matchCells
            .Where(cell => !Cells.HasHpCoverForItem(cell))
            .SelectMany(cell => Int2Dir.Sides.Select(side => Cells.GetSlotAt(cell.Pos + side)))
            .Any(neighbour => neighbour is { hasPaletteRef: true } && Needs(neighbour.paletteRef.entity, color));
    }

    private static bool Needs(GameEntity palette, int color) => palette.palette.colors.Contains(color);
}
