/*
 * Works on the hits that other systems leave on pieces as an Eliminate component. Execute drops a
 * hit that the piece cannot take or that its glue absorbs, and Hit turns the rest into new hit
 * points, a mark or a call to the controller. DeadMarkSystem runs later in the frame and picks up
 * hit points below 1 or above the kind's maximum, so each rule here must mind that range. Cleanup
 * counts down the rest that follows a hit on glue.
 */
namespace Kestal.Match;

/// <summary>Applies a hit to a piece by the rule of its kind. Whether the piece dies of it is decided later.</summary>
public sealed class EliminateItemSystem(Contexts contexts)
    : ReactiveSystem<ItemEntity>(contexts.item.WhenAdded(ItemMatcher.Eliminate)), ICleanupSystem
{
    private const float ITEM_ELIMINATE_MIN_INTERVAL_FOR_GLUEWATER = 0.5f;

    private readonly Services _services = contexts.Services;
    private readonly Group<ItemEntity> _resting = contexts.item.GetGroup(ItemMatcher.EliminateInterval);

    public void Cleanup()
    {
        foreach (var item in _resting)
        {
            // Despite its name, the field holds the seconds left, not a moment in time.
            item.eliminateInterval.lastEliminated -= contexts.DeltaTime;
            if (item.eliminateInterval.lastEliminated > 0)
                continue;

            item.RemoveEliminateInterval();
            _services.slotService.AddAffect(item.HeldSlot, 0);
        }
    }

    protected override bool Filter(ItemEntity entity) => entity.hasEliminate;

    protected override void Execute(List<ItemEntity> entities)
    {
        foreach (var item in entities)
        {
            // The order counts: IsShieldedByGlue itself hits the glue, so it may run only for a
            // piece that can take a hit.
            if (_services.itemService.IsEliminable(item) && !IsShieldedByGlue(item, item.eliminate))
                Hit(item, item.eliminate);
            // A refused hit is removed too, so it is not tried again.
            if (item.hasEliminate)
                item.RemoveEliminate();
        }
    }

    /// <summary>Glue takes the hit first; only those of bottles and qins reach the piece as well.</summary>
    private static bool IsShieldedByGlue(ItemEntity item, Eliminate hit)
    {
        if (!item.hasGluewaterRef)
            return false;

        item.gluewaterRef.entity.Get<LayerController>()?.OnHit(hit);
        item.ReplaceEliminateInterval(ITEM_ELIMINATE_MIN_INTERVAL_FOR_GLUEWATER);
        return hit.type is not (EliminateType.ColorBottle or EliminateType.Qin);
    }

    private static void SetHp(ItemEntity item, int hp)
    {
        item.ReplaceHp(hp);
        item.Controller.OnHp();
    }

    private static void Damage(ItemEntity item, int points)
    {
        if (item.hasHp)
            SetHp(item, Math.Max(0, item.hp.val - points));
    }

    /// <summary>A pot counts up, and flowers each time it runs over.</summary>
    private static void Water(ItemEntity pot, int points)
    {
        var (water, capacity) = (pot.hp.val + points, ConfigUtil.GetMaxHp(ItemType.Pot));
        // Strictly greater, so the remainder is at least 1 and DeadMarkSystem does not take the
        // pot for dead. With a capacity of 3, water 2 and 2 points give 4, and 1 stays; exactly 3
        // does not flower yet.
        if (water > capacity)
        {
            if (!pot.hasFlowerCreate)
                pot.AddFlowerCreate(FlowerCreateState.Preparing);
            pot.Controller.OnFlowerCreateTrigger();
            water -= capacity;
        }

        SetHp(pot, water);
    }

    /// <summary>A knot never reaches 0: its last hit breaks its chain.</summary>
    private static void Loosen(ItemEntity knot, int points)
    {
        if (knot.hasKnotBreak)
            return;

        // With 2 hit points and hits of 1, the first leaves 1 and the second adds KnotBreak while
        // the 1 stays, which keeps the knot out of DeadMarkSystem.
        if (knot.hp.val > points)
            SetHp(knot, knot.hp.val - points);
        else
            knot.AddKnotBreak(0);
    }

    private void Hit(ItemEntity item, Eliminate hit)
    {
        if (hit.type == EliminateType.Match && _services.itemService.IsColorElement(item))
            MatchUtil.RecordMatched(contexts, item, hit.actionTag, hit.action);

        var points = MatchUtil.GetEliminatePoint(hit.type);
        switch (item.Kind)
        {
            // A matched colour ball just dies. Otherwise a hit sets the bomb off, except Self,
            // which ends in the default case as plain damage.
            case ItemType.Bomb when hit.type == EliminateType.Match && _services.itemService.IsColorBall(item):
                _services.itemService.AddDeadMark(item, DeadType.Normal);
                break;
            case ItemType.Bomb when hit.type != EliminateType.Self:
                _services.speedPropService.TriggerSpeedProp(item, null, isDead: true);
                break;
            case ItemType.Shoe:
                // Each hit adds 1 whatever its points, and the cap keeps the shoe from passing the
                // maximum, which would mark it for death.
                SetHp(item, Math.Min(item.hp.val + 1, ConfigUtil.GetMaxHp(ItemType.Shoe)));
                break;
            case ItemType.Pot:
                Water(item, points);
                break;
            case ItemType.Puzzle:
                SetHp(item, item.hp.val - 1);
                break;
            case ItemType.Lamp:
                item.Controller.OnLight();
                item.isLampLighted = true;
                break;
            case ItemType.Knit:
                Damage(item, points);
                contexts.Knit?.OnKnitEliminated();
                break;
            case ItemType.MusicBox:
                SetHp(item, item.hp.val - points);
                break;
            case ItemType.Knot:
                Loosen(item, points);
                break;
            case ItemType.Qin or ItemType.MailBox:
                item.Controller.OnHurt();
                break;
            default:
                Damage(item, points);
                break;
        }
    }
}
