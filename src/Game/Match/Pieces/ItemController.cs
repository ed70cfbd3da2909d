namespace Kestal.Match;

/// <summary>Turns the rules' decisions about one piece into changes of its entity and its view.</summary>
public class ItemController(Contexts contexts, ItemView view) : BaseController(contexts)
{
    private const float MAX_POWER = 1;

    /// <summary>The distance in cells over which a blast's push fades to nothing.</summary>
    private const float MAX_POWER_BROADCAST = 12;

    private const float SidewaysDistance = 0.1f;

    private PropMaker? _making;
    private bool _isReleased;
    private bool _isDestroyed;
    private bool isIngoreSwapSlotPos;

    public ItemEntity Owner { get; private set; } = null!;

    public ItemView View => view;

    public override void Bind(Entity entity)
    {
        view.Link(entity, _contexts);
        Owner = (ItemEntity)entity;
    }

    public override void Update(float deltaTime) => view.DoUpdate(deltaTime);

    public void OnBorn(bool isBornAni) => view.PlayBorn(isBornAni);

    public virtual void Hide() => view.Hide();

    public void Show() => view.Show();

    /// <summary>Puts the view where the entity is.</summary>
    public void OnPosition()
    {
        view.Transform.LocalPosition = Owner.position.pos;
        view.OnMoved();
    }

    /// <summary>A spawn cell has made the piece; it comes in over the cell's top edge.</summary>
    public void OnGened(SlotEntity slot) => view.EnterThrough(slot.position.pos);

    public void PlaceAt(Vector3 pos)
    {
        Owner.ReplacePosition(pos);
        OnPosition();
    }

    /// <summary>The hit points have changed.</summary>
    public virtual void OnHp() => view.OnHpChanged();

    /// <summary>A hit on a kind that answers in its own way and has no hit points to lose.</summary>
    public virtual void OnHurt()
    {
    }

    public void OnLight() => (view as LampView)?.OnLighted();

    /// <summary>A pot has run over. Its flowers are made once the bloom has shown, if the pot is still there.</summary>
    public void OnFlowerCreateTrigger() => (view as PotView)?.PlayTriggerCreateFlower(
        isStanding: () => !_isDestroyed,
        callback: () => Owner.ReplaceFlowerCreate(FlowerCreateState.Creating));

    /// <summary>Bombs and squares push the piece away; the other blasts pull it in.</summary>
    public virtual void OnApplyForce(Force force)
    {
        var toCenter = _viewService.GetPos(force.center) - _viewService.GetPos(Owner.slotPosition.pos);
        var distance = toCenter.Length();
        var direction = distance > 0 ? toCenter / distance : Vector3.Zero;
        var power = MathF.Max(0, MAX_POWER - ((distance - 1) / MAX_POWER_BROADCAST)) * force.powerMultiple;
        var isPushed = force.bombType is BombType.Square or BombType.Bomb;
        view.ApplyForce(isPushed ? -direction : direction, power, InnerView.BOUNCEING_CNT);
    }

    public void OnCollect() => OnCollect(view.Transform.Position);

    /// <summary>Counts the piece towards its goal, with a flight from a world position.</summary>
    public virtual void OnCollect(Vector3 pos)
    {
        switch (Owner.Kind)
        {
            case ItemType.Puzzle:
                _game.CreateEntity().AddPuzzlePieceData(Owner.slotPosition.pos);
                return;
            case ItemType.MusicBox:
                SoundManager.Instance.PlayEffect("Match/n17_MusicBox_show");
                break;
            case ItemType.Article:
                SoundManager.Instance.PlayEffect("Match/n08_Article_fade");
                break;
        }

        _collectService.CollectFrom(pos, Owner.Kind, Owner.item.subType);
    }

    /// <summary>Plays the death. The view says when the cell is free and when the piece is gone.</summary>
    public virtual void OnDead()
    {
        if (Owner.isDying)
            return;

        Owner.isDying = true;
        if (Owner.isDyeing)
            view.PlayOnDyeingDead(LeaveCell, Destroy);
        else
            view.PlayOut(OnReleaseSlot, Destroy);
    }

    public virtual void OnImmediateDead()
    {
        if (Owner.isDying)
            return;

        LeaveCell();
        Destroy();
    }

    public virtual void OnDisappear() => OnImmediateDead();

    public void OnReleaseSlot()
    {
        if (_isReleased)
            return;

        _isReleased = true;
        _staticService.Sub(Owner.Kind, Owner.item.subType, 1);
        _slotService.ReleaseSlot(Owner);
    }

    public override void Destroy()
    {
        if (_isDestroyed)
        {
            KLog.Trace("Item 多次Destroy了:");
            return;
        }

        OnReleaseSlot();
        _isDestroyed = true;
        Owner.Destroy();
        view.Suicide();
    }

    public void OnSwapTo(InputEntity group, SlotEntity slot, Action endCB)
    {
        Owner.isSwapping = true;
        view.PlaySwapTo(group, slot, keepsItsCell =>
        {
            isIngoreSwapSlotPos = keepsItsCell;
            endCB();
        });
    }

    /// <summary>Both pieces of the swap have arrived.</summary>
    public void OnSwapToOver(SlotEntity slot)
    {
        if (isIngoreSwapSlotPos)
            KLog.D("忽略交换回位置");
        else
            _slotService.HoldSlot(Owner, slot);
        EndSwap(slot);
    }

    public void OnSwapCancel(SlotEntity slot, Action endCB)
    {
        Owner.isSwapping = true;
        view.PlaySwapCancel(slot.Pos, endCB);
    }

    public void OnSwapCancelOver(SlotEntity slot)
    {
        Owner.ReplacePosition(slot.position.pos);
        _slotService.HoldSlot(Owner, slot);
        EndSwap(slot);
    }

    /// <summary>Moves the piece with no rule asked. Linking it to the cell is the caller's business.</summary>
    public virtual void OnSimpleMoveTo(SlotEntity? slot, float secs, bool isMaster, Action? endCB)
    {
        if (slot is null)
        {
            endCB?.Invoke();
            return;
        }

        Owner.isSwapping = true;
        view.PlaySimpleMoveTo(slot, secs, isMaster, () =>
        {
            Owner.isSwapping = false;
            OnPosition();
            endCB?.Invoke();
        });
    }

    public void OnDropPosition(Vector3 pos) => view.isDropedSide |= MathF.Abs(pos.X - Owner.position.pos.X) > SidewaysDistance;

    public void OnDropingComplete(float speed) => view.PlayOnDropEnd(speed);

    public void OnShuffle(Int2 to, Action cb) => view.PlayShuffleTo(to, cb);

    /// <summary>A dying piece does not call back, which ends the hint's loop.</summary>
    public void OnPlayTipMove(Dir dir, Action cb)
    {
        if (!Owner.isDying)
            view.PlayTipMove(dir, cb);
    }

    public void OnTipRemove()
    {
        if (!Owner.isDying)
            view.OnTipRemove();
    }

    public void OnShake() => view.Shake();

    public void OnPropUsing(Action? triggerCB) => view.PlayOnPropUsing(triggerCB);

    public void OnPropUsingWithProp(bool isMaster, BombType with, Action? cb) => view.PlayOnPropUsingWithProp(isMaster, with, cb);

    public void OnDyed() => view.PlayOnDyeing();

    public void OnDyeCancel() => view.PlayOnDyeCancel();

    /// <summary>Makes a special piece here. A piece that a colour ball has picked makes it when it dies.</summary>
    public void OnMakeProps(MakingInfo info)
    {
        var maker = new PropMaker(_contexts, Owner, info);
        if (Owner.isDyeing || Owner.isDyed)
            _making = maker;
        else
            maker.Merge();
    }

    /// <summary>Flies into the special piece that its match makes.</summary>
    public void MoveToPropPos(Vector3 pos, Action cb)
    {
        Owner.isPropMaking = true;
        view.MoveToPropPos(pos, cb);
    }

    private void EndSwap(SlotEntity slot)
    {
        _slotService.AddAffect(slot, 0);
        OnPosition();
        Owner.isSwapping = false;
    }

    private void LeaveCell()
    {
        var slot = Owner.HeldSlot;
        OnReleaseSlot();
        if (slot is not null && Owner.isDyeing)
            _making?.MakeAtOnce(slot);
    }
}
