/*
 * Picks one cell by working down the priorities. PickOneSlotHaveTarget values the kinds through
 * IsWanted, lists the candidate cells, and asks Find about one kind after another, highest value
 * first; the first cell found ends the search. Kinds and cells are drawn from the level's random
 * sequence, so a change in the order or number of draws alters the later ones too.
 */
namespace Kestal.Match;

/// <summary>Chooses the cell that a butterfly flies to, favouring what helps the level's goals.</summary>
public sealed class TargetService : BaseService
{
    /// <summary>The colour of the flowers that pots give.</summary>
    private const int FlowerColor = (int)ColorType.Yellow;

    private RandomSequence Random => _services.gameService.RandomSequence;

    /// <summary>The best cell apart from the excepted ones; with no cell to choose, the butterfly's own.</summary>
    public SlotEntity? PickOneSlotHaveTarget(Int2 fromPos, bool withCarpet, IEnumerable<SlotEntity?>? exceptTargets = null)
    {
        var priorities = TargetPriorities.For(_services.configService.LevelInfoConfig, IsWanted);
        var spreadsCarpet = withCarpet && IsGoal(ItemType.Carpet);
        var allowed = _slots.Cells.Where(slot => exceptTargets?.Contains(slot) != true);
        var candidates = new TargetCandidates(allowed, spreadsCarpet, priorities);
        // With Lamp wanted at 80 and Box at 70, Box is tried only if no kind at 80 or above yields
        // a cell. Kinds of equal value are shuffled, so the table's order gives none of them a
        // fixed lead.
        foreach (var equals in priorities.GroupBy(each => each.Value, each => each.Key).OrderByDescending(each => each.Key))
        {
            var kinds = equals.ToList();
            Random.Shuffle(kinds);
            foreach (var kind in kinds)
            {
                if (Find(kind, candidates) is { } slot)
                    return slot;
            }
        }

        // Reached when no kind in the table led to a cell: the choice is then among the best of
        // all candidates, even those that offer only None.
        return Random.Pick(candidates.BestOf(candidates.All)) ?? _slots[fromPos];
    }

    private bool IsGoal(ItemType type, int subType = 1) => _services.collectService.IsCollectable(type, subType);

    /// <summary>Whether a goal or a wrapper asks for these pieces.</summary>
    private bool IsNeeded(ItemType type, int subType) =>
        IsGoal(type, subType) || _services.wrapperService.IsAnyWrapperNeedItem(type, subType);

    /// <summary>
    /// A kind that merely leads to a goal is wanted too, as GiftBox is for Bear. A failed condition
    /// falls through to the last two arms, so Tablecloth without a Painting goal is still wanted if
    /// it is needed itself.
    /// </summary>
    private bool IsWanted(ItemType kind) => kind switch
    {
        ItemType.ChainCovered or ItemType.GluewaterCovered => true,
        ItemType.Pot when _services.configService.IsLevelContainPot && IsGoal(ItemType.Jelly, FlowerColor) => true,
        ItemType.Tablecloth when IsGoal(ItemType.Painting) => true,
        ItemType.GiftBox when IsGoal(ItemType.Bear) => true,
        ItemType.Qin when IsGoal(ItemType.MusicNote) => true,
        ItemType.MailBox when IsGoal(ItemType.Mail) => true,
        _ when ConfigUtil.IsMatch(kind) => Enumerable.Range(1, ConfigUtil.ColorCount).Any(color => IsNeeded(kind, color)),
        _ => IsNeeded(kind, 1),
    };

    /// <summary>
    /// Null sends the caller on to the next kind. Where two searches are joined by ??, the second
    /// runs, and draws, only if the first found nothing. The covered kinds look for a Chain or
    /// Gluewater cell whose piece is collectable.
    /// </summary>
    private SlotEntity? Find(ItemType kind, TargetCandidates cells)
    {
        return kind switch
        {
            ItemType.Jelly => AnyJelly(color => IsNeeded(ItemType.Jelly, color)),
            ItemType.Carpet =>
                Best(kind, _services.slotService.IsCanBeCarpet) ?? Best(kind, _services.slotService.IsCanBeTargetForCarpet),
            ItemType.Pot =>
                _services.configService.IsLevelContainPot ? AnyJelly(color => color == FlowerColor) ?? Any(kind) : null,
            ItemType.Ring => new RingTargeting(_services, cells).Find(),
            ItemType.DiscCase => AnyPiece(kind, piece => piece is { hasCarry: true, carry.type: CarryType.Disc }) ?? Any(kind),
            ItemType.Tablecloth => Random.Pick(cells.With(kind).FindAll(slot => slot.hasPaintingRef)) ?? Best(kind, _ => true),
            ItemType.ColorBottle => ThirstyBottles().Select(bottle => AnyJelly(color => color == bottle.color))
                .FirstOrDefault(slot => slot is not null),
            ItemType.GiftBox or ItemType.Bear => Any(ItemType.Bear) ?? Any(ItemType.GiftBox),
            ItemType.Qin or ItemType.MusicNote => Any(ItemType.MusicNote) ?? Any(ItemType.Qin),
            ItemType.Mail => Any(ItemType.MailBox),
            ItemType.ChainCovered => AnyPiece(ItemType.Chain, _services.collectService.IsCollectable),
            ItemType.GluewaterCovered => AnyPiece(ItemType.Gluewater, _services.collectService.IsCollectable),
            _ => Any(kind),
        };

        SlotEntity? Any(ItemType type) => Random.Pick(cells.With(type));

        // Ranks cells by all their kinds, not just the one asked for: of two Tablecloth cells at
        // 70, one that also offers a wanted Lamp at 80 is the only one left.
        SlotEntity? Best(ItemType type, Func<SlotEntity, bool> fits) => Random.Pick(cells.BestOf(cells.With(type).Where(fits)));

        // The kind may come from the cover while the test is on the piece, so a cell with no piece
        // drops out.
        SlotEntity? AnyPiece(ItemType type, Func<ItemEntity, bool> fits) =>
            Random.Pick(cells.With(type).FindAll(slot => TargetCandidates.PieceOf(slot) is { } piece && fits(piece)));

        SlotEntity? AnyJelly(Func<int, bool> hasColor) => AnyPiece(ItemType.Jelly, piece => hasColor(piece.item.subType));
    }

    /// <summary>
    /// The lowest priority number comes first, and a bottle whose receive has reached its count is
    /// left out.
    /// </summary>
    private IEnumerable<ColorBottle> ThirstyBottles() => _contexts.item.GetGroup(ItemMatcher.ColorBottle)
        .Select(piece => piece.colorBottle).Where(bottle => bottle.receive < bottle.count).OrderBy(bottle => bottle.priority);
}
