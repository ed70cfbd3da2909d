namespace Kestal.Match;

/// <summary>Hits every matched cell that has no hit pending, and forgets the frame's matches at its end.</summary>
public sealed class EliminateAllMatchSystem(Contexts contexts)
    : ReactiveSystem<SlotEntity>(contexts.slot.WhenAdded(SlotMatcher.MatchInfo)), ICleanupSystem
{
    private readonly Group<SlotEntity> _matched = contexts.slot.GetGroup(SlotMatcher.MatchInfo);

    public void Cleanup()
    {
        foreach (var slot in _matched)
            slot.RemoveMatchInfo();
    }

    protected override bool Filter(SlotEntity entity) => entity.hasMatchInfo && !entity.hasEliminate;

    protected override void Execute(List<SlotEntity> entities)
    {
        foreach (var slot in entities)
            slot.AddEliminate(EliminateType.Match, EliminateAction.Match, slot.matchInfo.id);
    }
}
