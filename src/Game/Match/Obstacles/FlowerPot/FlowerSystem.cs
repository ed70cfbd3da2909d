/*
 * Turns a pot's bloom into yellow jellies that fly off and replace the pieces where they land.
 * Execute makes them at the pot's cell and staggers their departure; Send picks and reserves a
 * target, and Arrive settles the flower or gives it up. The flying mark on the flower and the
 * targeted mark on the cell span the flight and a short wait after landing.
 */
namespace Kestal.Match;

/// <summary>Makes the four flowers of a pot that has bloomed, and sends them one after another to free cells.</summary>
public sealed class FlowerSystem(Contexts contexts)
    : ReactiveSystem<ItemEntity>(contexts.item.WhenAdded(ItemMatcher.FlowerCreate))
{
    private const int FlowersInABloom = 4;

    /// <summary>How far in front of the board a flower flies, over the pieces.</summary>
    private const float FlightLift = -0.4f;

    private readonly Services _services = contexts.Services;

    protected override bool Filter(ItemEntity entity) =>
        entity is { hasFlowerCreate: true, flowerCreate.state: FlowerCreateState.Creating };

    protected override void Execute(List<ItemEntity> entities)
    {
        foreach (var pot in entities)
        {
            pot.RemoveFlowerCreate();
            var at = pot.slotPosition.pos;
            for (var index = 0; index < FlowersInABloom; index++)
            {
                var flower = _services.entityService.CreateItem(
                    at.x, at.y, ItemType.Jelly, (int)ColorType.Yellow, isBornAni: true);
                flower.isFlowerFlying = true;
                // The four leave after 0, 0.08, 0.16 and 0.24 seconds.
                var delay = (index * FlowerPotService.FLOWER_BORN_DURATION) + FlowerPotService.FLOWER_FIRST_BORN_DELAY;
                MatchUtil.Delay(delay, () => Send(flower));
            }
        }
    }

    private void Send(ItemEntity flower)
    {
        // The target is drawn at departure, not at creation, so cells reserved by flowers that
        // left earlier are already out of the target group.
        if (_services.flowerPotService.FindFlowerTarget() is not { } slot)
        {
            KLog.W("没找到花可以飞去的目标Slot");
            _services.itemService.AddDeadMark(flower, DeadType.Immediate);
            return;
        }

        slot.isFlowerTargeted = true;
        flower.Controller.View.SetAxisZ(FlightLift);
        flower.Controller.View.PlayFlowerFlyTo(slot.position.pos, () => Arrive(flower, slot));
    }

    private void Arrive(ItemEntity flower, SlotEntity slot)
    {
        MatchEffects.RunAt("i06_Pot_flower_change", _services.viewService.ToWorld(slot.position.pos),
            EffectConstant.PARTICLE_KEEP_SECS_FLOWER_CHANGE);
        // A bomb found in the cell on arrival is kept: the flower dies instead, and the cell is
        // freed at once without the landing wait.
        if (slot.Piece is { Kind: ItemType.Bomb })
        {
            _services.itemService.AddDeadMark(flower, DeadType.Immediate);
            slot.isFlowerTargeted = false;
            return;
        }

        Land(_services, flower, slot);
        // Both marks stay for 0.3 seconds after landing, so no other flower or bear can draw this
        // cell meanwhile.
        MatchUtil.Delay(FlowerPotService.FLOWER_REACHED_TARGET_WAITING, () =>
        {
            slot.isFlowerTargeted = false;
            flower.isFlowerFlying = false;
            _services.slotService.AddAffect(slot, 0);
        });
    }

    /// <summary>Takes the cell, whatever stands in it.</summary>
    internal static void Land(Services services, ItemEntity piece, SlotEntity slot)
    {
        // Looked up before HoldSlot hands over the cell; the comparison keeps a piece that already
        // stands there from being killed by its own landing.
        if (slot.Piece is { } standing && standing != piece)
            services.itemService.AddDeadMark(standing, DeadType.Immediate);
        services.slotService.HoldSlot(piece, slot);
        piece.Controller.PlaceAt(slot.position.pos);
    }
}
