namespace Kestal.Match;

/// <summary>Base of what a special piece lets loose: an entity that works on the board and then ends itself.</summary>
public abstract class CastController(Contexts contexts) : BaseController(contexts)
{
    public GameEntity Owner { get; private set; } = null!;

    /// <summary>The tag of every hit that it deals.</summary>
    protected int OwnerId { get; private set; }

    protected Int2 Center => Owner.slotPosition.pos;

    /// <summary>The piece that started it, for as long as that exists.</summary>
    protected ItemEntity? Master => Owner.hasUsePropInfo ? _item.GetById(Owner.usePropInfo.masterId) : null;

    /// <summary>The piece that the master was swapped with, for as long as that exists.</summary>
    protected ItemEntity? Partner => Owner.hasUsePropInfo ? _item.GetById(Owner.usePropInfo.slaverId) : null;

    /// <summary>The kind of the partner, if that is a special piece.</summary>
    protected BombType PartnerKind => Owner.speedProp.addition == ItemType.Bomb ? (BombType)Owner.speedProp.subType : default;

    public abstract void Trigger();

    public override void Bind(Entity entity)
    {
        Owner = (GameEntity)entity;
        OwnerId = Owner.id.value;
    }

    public override void Destroy() => Owner.Destroy();

    /// <summary>A special partner is used up without a blast of its own, and its cell stays empty for a moment.</summary>
    protected void ConsumePartner()
    {
        if (PartnerKind == BombType.None || Partner is not { } partner)
            return;

        if (partner.HeldSlot is { } cell)
        {
            var held = cell.hasDropLockedTimer ? cell.dropLockedTimer.seconds : 0;
            cell.ReplaceDropLockedTimer(MathF.Max(held, ItemService.SlotLockSecsOnItemDead));
        }

        _itemService.AddDeadMark(partner, DeadType.Immediate);
    }

    /// <summary>Runs an effect over the pieces at the centre.</summary>
    protected EffectState ShowAtCenter(string effect, float seconds)
    {
        var depth = _viewService.Layers.itemRoot.WorldZ + TransformUtil.AXIS_Z_ITEM_OVER_OTHER_ITEM;
        return MatchEffects.RunAt(effect, _viewService.ToWorld(_viewService.GetPos(Center)) with { Z = depth }, seconds);
    }
}
