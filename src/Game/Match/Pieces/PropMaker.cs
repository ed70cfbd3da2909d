namespace Kestal.Match;

/// <summary>One making of a special piece: the pieces of a match fly into its centre, which gives way to the new piece.</summary>
internal sealed class PropMaker(Contexts contexts, ItemEntity center, MakingInfo info)
{
    /// <summary>The new piece's cell ignores hits for this long, so the cascade it was born in does not set it off.</summary>
    private const float ELIMINATE_INTERVAL_ON_MAKE_PROP_END = 0.24f;

    private const float DepthWhileForming = -3;

    private readonly Services _services = contexts.Services;
    private ItemEntity _prop = null!;
    private int _runningMoves;

    public void Merge()
    {
        center.isPropMaking = true;
        _prop = CreateProp();
        _prop.Controller.View.SetAxisZ(DepthWhileForming);

        var members = info.ids.Select(id => contexts.item.GetById(id)).OfType<ItemEntity>()
            .Where(member => member != center && !member.hasGluewaterRef).Reverse().ToList();
        _runningMoves = members.Count + 1;
        center.Controller.View.ScaleOnPropMaking(OnMoveEnded);
        CollectIfWanted(center);
        foreach (var member in members)
        {
            CollectIfWanted(member);
            member.Controller.MoveToPropPos(center.position.pos, () => OnArrived(member));
        }
    }

    /// <summary>For a centre that a colour ball has consumed: the piece simply appears in the freed cell.</summary>
    public void MakeAtOnce(SlotEntity slot)
    {
        _services.slotService.LockAfterDeath(slot);
        _services.slotService.HoldSlot(CreateProp(), slot);
    }

    private ItemEntity CreateProp()
    {
        var pos = center.slotPosition.pos;
        return _services.entityService.CreateItem(pos.x, pos.y, ItemType.Bomb, (int)info.type, isBornAni: true);
    }

    private void CollectIfWanted(ItemEntity piece)
    {
        if (_services.collectService.IsCollectable(piece))
            piece.Controller.OnCollect(center.Controller.View.Transform.Position);
    }

    private void OnArrived(ItemEntity member)
    {
        if (member.IsEnabled)
        {
            MatchUtil.RecordMatched(contexts, member, info.matchId);
            member.ReplacePosition(center.position.pos);
            Remove(member);
        }

        OnMoveEnded();
    }

    private void OnMoveEnded()
    {
        if (--_runningMoves > 0)
            return;

        if (center.hasGluewaterRef)
            PassGlueOn();
        else
            MatchUtil.RecordMatched(contexts, center, info.matchId);

        var slot = center.slotRef.entity;
        Remove(center);
        _services.slotService.HoldSlot(_prop, slot);
        _prop.Controller.View.SetAxisZ(0);
        slot.ReplaceEliminateInterval(ELIMINATE_INTERVAL_ON_MAKE_PROP_END);
        SoundManager.Instance.PlayEffect("Match/n02_Bomb_propcreate");
    }

    private void Remove(ItemEntity piece)
    {
        piece.isPropMaking = false;
        _services.itemService.AddDeadMark(piece, DeadType.Immediate);
    }

    /// <summary>The glue moves to the new piece and takes the match's hit there.</summary>
    private void PassGlueOn()
    {
        var glue = center.gluewaterRef.entity;
        center.RemoveGluewaterRef();
        glue.ReplaceGluewater(_prop);
        _prop.AddGluewaterRef(glue);
        glue.Get<LayerController>()?.OnParentChanged(_prop.Controller.View);
        _prop.AddEliminate(EliminateType.Match, EliminateAction.Match, info.matchId);
    }
}
