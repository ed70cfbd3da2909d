namespace Kestal.Match;

/// <summary>Hands the pieces of each match larger than three to its centre, before the match's hits land.</summary>
public sealed class PrepareMakePropSystem(Contexts contexts)
    : ReactiveSystem<SlotEntity>(contexts.slot.WhenAdded(SlotMatcher.MatchInfo))
{
    private readonly OrderedDictionary<ItemEntity, MakingInfo> makes = [];

    /// <summary>A cover keeps its piece out of the making.</summary>
    protected override bool Filter(SlotEntity entity) =>
        entity is { hasMatchInfo: true, hasItemRef: true, hasCoverRef: false, matchInfo.matchType: not MatchType.Match_3 };

    protected override void Execute(List<SlotEntity> entities)
    {
        foreach (var slot in entities)
        {
            var match = slot.matchInfo;
            var center = match.center.itemRef.entity;
            makes.TryAdd(center, new MakingInfo(match.id, MatchUtil.GetPropByMatchType(match.matchType)));
            makes[center].ids.Add(slot.itemRef.entity.id.value);
        }

        foreach (var (center, info) in makes)
            center.Controller.OnMakeProps(info);
        makes.Clear();
    }
}
