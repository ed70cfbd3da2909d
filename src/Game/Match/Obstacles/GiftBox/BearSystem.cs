using Kestal.Tutorial;

namespace Kestal.Match;

/// <summary>Gives each waiting bear a free cell to fly to, and lets it take the cell when it lands.</summary>
public sealed class BearSystem(Contexts contexts) : IExecuteSystem
{
    /// <summary>The level whose lesson introduces bears, and sends them to fixed cells.</summary>
    private const int LessonLevel = 321;

    public static readonly int TutorialCase = Tutorial.Tutorial.CaseOfLevel(LessonLevel);

    private readonly Services _services = contexts.Services;
    private readonly Group<ItemEntity> _bearGroup = contexts.item.GetGroup(ItemMatcher.BearWaitTarget);
    private TutorialBearCells? _tutorialCells;

    /// <summary>Whether the bears' lesson is being given. Tests may stand in for the lessons.</summary>
    public static Func<bool> IsTutorialOn { get; set; } = () => TutorialMgr.Instance.IsCaseOn(TutorialCase);

    public void Execute()
    {
        foreach (var bear in _bearGroup.GetEntities())
        {
            if (FindTarget() is not { } slot)
                return;

            bear.isBearWaitTarget = false;
            bear.isBearFlying = true;
            slot.isBearTargeted = true;
            bear.Get<BearController>()!.OnFlyToTarget(slot, () => Land(bear, slot));
        }
    }

    private SlotEntity? FindTarget() => IsTutorialOn()
        ? (_tutorialCells ??= new TutorialBearCells(contexts.Slots)).Next()
        : _services.flowerPotService.DrawTarget(
            _services.flowerPotService.TargetGroup.Where(slot => _services.slotService.IsCanBeBearTarget(slot)));

    /// <summary>The bear takes the cell, whatever stands in it, and settles there before the board goes on.</summary>
    private void Land(ItemEntity bear, SlotEntity slot)
    {
        FlowerSystem.Land(_services, bear, slot);
        MatchUtil.Delay(FlowerPotService.FLOWER_REACHED_TARGET_WAITING, () =>
        {
            slot.isBearTargeted = false;
            bear.isBearFlying = false;
            _services.slotService.AddAffect(slot, 0);
        });
    }
}
