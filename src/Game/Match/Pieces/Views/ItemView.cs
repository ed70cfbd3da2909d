namespace Kestal.Match;

/// <summary>
/// Shows one piece. It knows no rules: its controller says what happens, and it calls back when that has been shown.
/// </summary>
public class ItemView : BaseView
{
    public const float TIP_MOVE_DISTANCE = 0.14f;
    public const float ITEM_SWAP_DURATION = 2f / 13;
    public const float ITEM_SWAP_SCALE_MAX = 1.2f;
    public const float ITEM_SWAP_SCALE_MIN = 0.8f;

    private const float NudgeSeconds = 0.4f;
    private const float HintRestSeconds = 1;
    private const float ShuffleZ = -1.5f;
    private const float HiddenElementZ = -15;
    private const float FlashDelay = 0.3f;

    /// <summary>The child that carries the picture.</summary>
    public Transform? element;
    public InnerView? innerView;

    [NonSerialized]
    public bool isDropedSide;

    /// <summary>The spawn cell's top edge, in board space, while the piece comes in over it.</summary>
    private float? _entryEdge;

    protected ItemType _itemType;
    protected int _subType;
    protected ItemEntity _owner = null!;

    /// <summary>Whether pieces bounce when they land.</summary>
    public static bool IS_DROP_END_ANI_OPEN { get; set; } = true;

    public ItemEntity Owner => _owner;

    protected bool _isBomb => _itemType == ItemType.Bomb;

    public virtual void Init(ItemType type, int subType)
    {
        (_itemType, _subType) = (type, subType);
        InitSkin();
        innerView?.Init();
        rigController?.Init();
    }

    public virtual void InitSkin()
    {
        if (ConfigUtil.IsMatch(_itemType))
            rigController?.SetSkin(ViewService.SkinName(_itemType, _subType));
    }

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        _owner = (ItemEntity)entity;
    }

    protected override void OnPoolReuse()
    {
        base.OnPoolReuse();
        Transform.LocalScale = Vector3.One;
        element?.SceneObject.GetComponent<Skew>()?.DestroyNow();
    }

    protected override void OnPoolClean()
    {
        base.OnPoolClean();
        innerView?.Transform.LocalPosition = Vector3.Zero;
        ClipAt(edge: null);
    }

    /// <summary>
    /// Comes in from above a spawn cell: nothing of it shows above the cell's top edge, over the board's rim, until it is
    /// down in the cell.
    /// </summary>
    public void EnterThrough(Vector3 cell) => ClipAt(cell.Y + (ViewService.cellSize / 2));

    /// <summary>Follows the piece's place, which the controller has just set.</summary>
    public void OnMoved()
    {
        if (_entryEdge is { } edge && Transform.LocalPosition.Y <= edge - (ViewService.cellSize / 2))
            ClipAt(edge: null);
    }

    public void SetAxisZ(float z) => TransformUtil.SetAxisZ(Transform, z);

    public void ShowElement(bool isShow) => element?.SetAxisZ(isShow ? 0 : HiddenElementZ);

    public virtual void PlayBorn(bool isBornAni)
    {
        Transform.LocalPosition = _owner.position.pos;
        if (isBornAni)
            _PlayRigAni(PieceClips.Born);
        else
            IdleIfSpecial();
    }

    public virtual void ApplyForce(Vector3 forceDir, float power, int bounceCnt) =>
        innerView?.AddForce(forceDir, power, bounceCnt);

    /// <summary>One nudge towards the hinted move, and a rest.</summary>
    public virtual void PlayTipMove(Dir dir, Action? cb)
    {
        var nudge = dir <= Dir.Left ? TransformUtil.DirToVector(dir).WithZ() : Vector3.Zero;
        rigController?.Play(PieceClips.Shake);
        innerView?.SceneObject.RunMatchAction(new QXSequence(
            new QXMoveBy(NudgeSeconds, nudge * TIP_MOVE_DISTANCE),
            new QXMoveTo(NudgeSeconds, innerView.Transform.LocalPosition),
            new QXDelayTime(HintRestSeconds),
            new QXCallFunc(cb)));
    }

    /// <summary>A hint that stays in its place, and lasts as long as a nudge.</summary>
    public void OnTipScale(Action? cb)
    {
        rigController?.Play(PieceClips.Shake);
        innerView?.SceneObject.RunMatchAction(
            new QXSequence(new QXDelayTime((2 * NudgeSeconds) + HintRestSeconds), new QXCallFunc(cb)));
    }

    public virtual void OnTipRemove()
    {
        innerView?.StopAllActions();
        innerView?.Transform.LocalPosition = Vector3.Zero;
    }

    public void Shake()
    {
        if (_isBomb || ConfigUtil.IsMatch(_itemType))
            rigController?.Play(PieceClips.Shake);
    }

    public void PlayOnDropping() => _PlayRigAni(PieceClips.DownStart);

    public virtual void PlayOnDropEnd(float speed)
    {
        SoundManager.Instance.PlayEffect("Match/all_fall");
        if (!IS_DROP_END_ANI_OPEN)
            return;

        innerView?.AddGravity1(-Vector3.UnitY, speed);
        IdleIfSpecial();
        isDropedSide = false;
    }

    /// <summary>Dies. The first callback frees the cell and the second destroys the piece.</summary>
    public virtual void PlayOut(Action? releaseCB, Action? destroyCB)
    {
        if (_owner is not { hasItem: true })
            KLog.D(_owner is null ? "game paused cause _entity is null" : "game paused cause _entity item is null");

        var finish = releaseCB + destroyCB;
        if (rigController is null)
            finish?.Invoke();
        else
            rigController.Play(PieceClips.Dead, finish);
    }

    public virtual void OnHpChanged()
    {
    }

    public virtual void PlaySimpleMoveTo(SlotEntity slot, float secs, bool isMaster, Action? endCB)
    {
        var cell = slot.position.pos.XY();
        Run(new QXMoveTo(ITEM_SWAP_DURATION, cell.WithZ(isMaster ? TransformUtil.AXIS_Z_ITEM_OVER_OTHER_ITEM : 0)), () =>
        {
            _owner.ReplacePosition(cell.WithZ());
            endCB?.Invoke();
        });
    }

    /// <summary>This piece's half of a swap. The callback is told true if the piece is to keep its old cell.</summary>
    public virtual void PlaySwapTo(InputEntity group, SlotEntity slot, Action<bool>? cb) =>
        new SwapAnimation(this, _viewService, group.playerSwap, slot, cb).Play();

    public void PlaySwapCancel(Int2 to, Action? cb) => Run(new QXMoveTo(ITEM_SWAP_DURATION, _viewService.GetPos(to)), cb);

    /// <summary>The length of the flight is drawn from the level's sequence, so it is part of the play.</summary>
    public void PlayShuffleTo(Int2 slotPos, Action? cb)
    {
        SetAxisZ(ShuffleZ);
        var tenths = _gameService.RandomSequence.Next(5, 9);
        Run(new QXEaseSineInOut(new QXMoveTo(tenths * 0.1f, _viewService.GetPos(slotPos) with { Z = ShuffleZ })), () =>
        {
            SetAxisZ(0);
            cb?.Invoke();
        });
    }

    public void PlayFlowerFlyTo(Vector3 pos, Action? cb) => FlowerFlight.Play(this, pos, cb);

    /// <summary>Shrinks away, to give its place to a special piece.</summary>
    public void ScaleOnPropMaking(Action? cb) => Run(new QXScaleTo(SpeedPropService.SpeedPropCreateSecs, scale: 0.1f), cb);

    public void MoveToPropPos(Vector3 pos, Action? cb) => PropGathering.Play(this, pos, cb);

    public virtual void PlayOnPropUsing(Action? cb)
    {
        if (_owner.HeldSlot?.Get<SlotController>() is { } cell)
            MatchUtil.Delay(FlashDelay, cell.HighLight);
        cb?.Invoke();
    }

    public virtual void PlayOnPropUsingWithProp(bool isMaster, BombType with, Action? cb) =>
        Run(new QXScaleTo(duration: 0.2f, ITEM_SWAP_SCALE_MAX), cb);

    public virtual void PlayOnDyeing() => SetAxisZ(TransformUtil.AXIS_Z_ITEM_OVER_OTHER_ITEM);

    public virtual void PlayOnDyeCancel()
    {
    }

    public virtual void PlayOnDyeingDead(Action? releaseCB, Action? destroyCB) => PlayOut(releaseCB, destroyCB);

    public void ShowDyeEdgeLight() => rigController?.Play(PieceClips.BallSelect, RigTimes.Loop);

    /// <summary>Runs an action in match time and then calls back, unless the view is switched off first.</summary>
    public void Run(QXFiniteTimeAction action, Action? then = null) =>
        SceneObject.RunMatchAction(then is null ? action : new QXSequence(action, new QXCallFunc(then)));

    protected override void OnDisable() => this.StopAllActions();

    /// <summary>Goes to its place, in front of the row above, which a tall picture may overlap.</summary>
    protected void StandInRow()
    {
        var cell = _owner.slotPosition.pos;
        var depth = (TransformUtil.AXIS_Z_ITEM_ROW_HEIGHER * (_contexts.Slots.Row - cell.y))
            + (TransformUtil.AXIS_Z_ITEM_COL_HEIGHER * cell.x);
        Transform.LocalPosition = _owner.position.pos with { Z = depth };
    }

    /// <summary>Cuts every picture of the piece off at an edge of the board's space, or no longer.</summary>
    private void ClipAt(float? edge)
    {
        if (_entryEdge == edge)
            return;

        _entryEdge = edge;
        DrawClip? clip = null;
        if (edge is { } top && Transform.Parent is { } board)
        {
            var x = Transform.LocalPosition.X;
            clip = new DrawClip(board, Rect.FromCorners(new Vector2(x - 1, top - 2), new Vector2(x + 1, top)));
        }

        foreach (var picture in SceneObject.GetComponentsInChildren<Drawable>(includeInactive: true))
            picture.ClipArea = clip;
    }

    /// <summary>Plays a clip once; a special piece idles after it.</summary>
    protected void _PlayRigAni(string name, Action? cb = null) => rigController?.Play(name, IdleIfSpecial + cb);

    private void IdleIfSpecial()
    {
        if (_isBomb)
            rigController?.Play(PieceClips.Idle, RigTimes.Loop);
    }
}
