/*
 * Finds moves by trying them: a neighbouring pair that can be swapped is exchanged by a TrialSwap,
 * its matches and blast are read, and the exchange is undone before the next one. Double clicks
 * are rated without a swap. GetAllInputs filters and sorts the results; WeightLevel then walks
 * that list and calls Try, which puts a move's swap back on the board while the rules look at it.
 */
namespace Kestal.DevTools;

/// <summary>Lists and rates every move that a player could make on the running board.</summary>
public sealed class AI(Contexts contexts)
{
    /// <summary>
    /// Two directions are enough, since a pair to the left or below is met from that neighbour:
    /// (2,3) and (3,3) are tried once, from (2,3).
    /// </summary>
    private static readonly Int2[] Forward = [Int2Dir.Right, Int2Dir.Up];

    private readonly Slots _slots = contexts.Slots;
    private readonly SlotService _slotService = contexts.Services.slotService;
    private readonly MatchService _matchService = contexts.Services.matchService;

    /// <summary>The moves that do something, heaviest first, and equal ones in random order.</summary>
    public List<AIInput> GetAllInputs()
    {
        var moves = _slots.Cells.SelectMany(MovesAt).Where(move => move.Result.IsValid).ToList();
        moves.RandomShuffle();
        return [.. moves.OrderByDescending(move => move.Result.Weight)];
    }

    public TrialSwap Try(AIInput move) => new(_slots[move.from]!, _slots[move.to]!);

    private IEnumerable<AIInput> MovesAt(SlotEntity cell)
    {
        foreach (var step in Forward)
        {
            // The moved piece has to exist, so an empty cell can only be the target.
            if (_slots[cell.Pos + step] is { } neighbour && CanSwap(cell, neighbour))
                yield return cell.hasItemRef ? EvaluateSwap(cell, neighbour) : EvaluateSwap(neighbour, cell);
        }

        if (_slotService.IsCanDoubleClick(cell))
            yield return EvaluateClick(cell);
    }

    private bool CanSwap(SlotEntity first, SlotEntity second) =>
        (first.hasItemRef || second.hasItemRef) && !_slotService.HasWallBetweenSlots(first.Pos, second.Pos)
        && _slotService.IsSwapable(first, initiative: false) && _slotService.IsSwapable(second, initiative: false);

    private AIInput EvaluateSwap(SlotEntity from, SlotEntity to)
    {
        using var trial = new TrialSwap(from, to);
        // The swap is in place here: the moved piece is in the target cell, and from.Piece is null
        // if the target was empty.
        var (active, passive) = (MatchAt(to), MatchAt(from));
        // A stripe piece that displaces a plain one into a plain match of three gives 7 + 1 = 8.
        // That sum has no base weight of its own, so the move weighs 50,000 + 3.
        var code = InputTypeofItem(to.Piece, active, from.Piece) + (int)InputTypeofItem(from.Piece, passive, to.Piece);
        List<SlotEntity> matched = [.. active?.matchCells ?? [], .. passive?.matchCells ?? []];
        // Even a pair lists one blast: the moved piece's if that is special, and otherwise the
        // other's.
        var blast = BlastOf(_slotService.IsContainBomb(to) ? to : from);
        var result = new InputResult(code, active, passive, [.. matched, .. blast], FindSideEliminateOf(matched));
        return new AIInput(OperationType.Swap, from.Pos, to.Pos, result);
    }

    /// <summary>
    /// Without a match a plain piece yields None, which GetAllInputs drops, so a click counts only
    /// on a special piece.
    /// </summary>
    private AIInput EvaluateClick(SlotEntity cell) =>
        new(OperationType.Click, cell.Pos, cell.Pos, new(InputTypeofItem(cell.Piece, null), null, null, BlastOf(cell), []));

    private AIMatchInfo? MatchAt(SlotEntity cell) => _matchService.FindMatchInfo(cell) is { } match ? new(match) : null;

    private List<SlotEntity> BlastOf(SlotEntity cell) => _slotService.IsContainBomb(cell)
        ? _slotService.GetAffectSlotsOfSpeedProps(cell.Pos, _slotService.Items.BombOf(cell.Piece), BombType.None)
        : [];

    /// <summary>A colour ball swapped with an empty cell or a piece of no colour, such as a ring, does nothing.</summary>
    private InputType InputTypeofItem(ItemEntity? piece, AIMatchInfo? match, ItemEntity? partner) =>
        IsIdleColorBall(piece, partner) ? InputType.None : InputTypeofItem(piece, match);

    /// <summary>
    /// Beside a ring the ball yields None, the sum is 0 and the move is dropped; a plain coloured
    /// partner leaves the sum at 31 or more.
    /// </summary>
    private bool IsIdleColorBall(ItemEntity? piece, ItemEntity? partner) =>
        _slotService.Items.BombOf(piece) == BombType.Color
        && (partner is null || (_slotService.Items.BombOf(partner) == BombType.None && !ConfigUtil.IsMatch(partner.Kind)));

    private InputType InputTypeofItem(ItemEntity? piece, AIMatchInfo? match) => _slotService.Items.BombOf(piece) switch
    {
        BombType.Square => InputType.Squre,
        BombType.Horizontal or BombType.Vertical => InputType.Stripe,
        BombType.Bomb => InputType.Bomb,
        BombType.Color => InputType.Color,
        BombType.Power => InputType.Power,
        _ => match is not null && piece is not null && ConfigUtil.IsMatch(piece.Kind) ? InputType.Normal : InputType.None,
    };

    /// <summary>A piece under a chain or glue loses only that, and hits nothing beside it.</summary>
    private List<SlotEntity> FindSideEliminateOf(List<SlotEntity> matched) => matched.Count == 0 ? [] :
    [
        .. matched.Where(cell => !_slotService.HasHpCoverForItem(cell))
            .SelectMany(cell => Int2Dir.Sides.Select(side => _slots[cell.Pos + side]))
            .OfType<SlotEntity>()
            .Except(matched),
    ];
}
