namespace Kestal.Match;

/// <summary>Requests carpet for all cells of a match that has any on it.</summary>
public sealed class CheckCarpetByMatchSystem(Contexts contexts)
    : ReactiveSystem<SlotEntity>(contexts.slot.WhenAdded(SlotMatcher.MatchInfo))
{
    protected override bool Filter(SlotEntity entity) => contexts.game.isCarpet && entity.hasMatchInfo;

    protected override void Execute(List<SlotEntity> entities)
    {
        var matches = entities.GroupBy(slot => slot.matchInfo.center).Where(match => match.Any(slot => slot.hasCarpetRef));
        foreach (var slot in matches.SelectMany(match => match).Where(slot => !slot.hasCarpetRef))
            slot.AddCarpetRef(CarpetItemState.None);
    }
}
