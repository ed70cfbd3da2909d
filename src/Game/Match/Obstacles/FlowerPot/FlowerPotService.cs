namespace Kestal.Match;

/// <summary>Chooses where flowers land, and holds the timing that flowers and bears share.</summary>
public sealed class FlowerPotService : BaseService
{
    public const float FLOWER_CREATE_LIGHT_PARTICLE_DELAY = 0.2f;
    public const float FLOWER_REACHED_TARGET_WAITING = 0.3f;
    public const float FLOWER_FIRST_BORN_DELAY = 0;
    public const float FLOWER_BORN_DURATION = 0.08f;

    private Group<SlotEntity> _targetGroup = null!;

    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        base.Initialize(contexts, match);
        _targetGroup = contexts.slot.GetGroup(SlotMatcher.Slot.NoneOf(
            SlotMatcher.Ignore, SlotMatcher.FlowerTargeted, SlotMatcher.Swapping, SlotMatcher.BearTargeted));
    }

    /// <summary>The free cells that flowers and bears may land on, which are cells that the player can reach.</summary>
    public Group<SlotEntity> TargetGroup => _targetGroup;

    public SlotEntity? FindFlowerTarget() => DrawTarget(_targetGroup.Where(_services.slotService.IsCanBeFlowerTarget));

    /// <summary>A cell drawn evenly from those whose piece no goal wants; only if there are none, from the others.</summary>
    public SlotEntity? DrawTarget(IEnumerable<SlotEntity> cells)
    {
        var collect = _services.collectService;
        var byGoal = cells.ToLookup(slot => collect.IsCollectable(slot.IncomingPiece ?? slot.Piece));
        var pool = byGoal[false].Any() ? byGoal[false].ToList() : byGoal[true].ToList();
        return pool.Count == 0 ? null : pool[_services.gameService.RandomSequence.Next(0, pool.Count)];
    }
}
