namespace Kestal.Match;

/// <summary>Plays a hint: one piece keeps nudging toward its target while the others of the match shake.</summary>
public sealed class MoveTipController(Contexts contexts) : BaseController(contexts)
{
    private GameEntity _owner = null!;
    private MoveTipLineView? _outline;

    private ItemController? Mover => PieceIn(_owner.moveTip.toMove);

    private IEnumerable<ItemController> Others =>
        _owner.moveTip.slots.Select(pos => PieceIn(_slots[pos])).OfType<ItemController>();

    public override void Bind(Entity entity) => _owner = (GameEntity)entity;

    /// <summary>Starts the hint, and says in the debug log where it points on the screen, for tools that play along.</summary>
    public void Show()
    {
        if (_owner.moveTip is { toMove: { } from } tip && CameraManager.Instance.MatchCamera?.main is { } camera)
        {
            var (start, end) = (camera.WorldToScreen(from.position.pos), camera.WorldToScreen((tip.toSwap ?? from).position.pos));
            KLog.D("[MoveTip] {0} -> {1} at ({2:F0}, {3:F0}) -> ({4:F0}, {5:F0})",
                from.Pos, tip.toSwap?.Pos ?? from.Pos, start.X, start.Y, end.X, end.Y);
        }

        RingTheMatch();
        PlayMoveTip();
    }

    /// <summary>Plays the owner's hint over and over, until it is stopped or the piece to move is gone.</summary>
    public void PlayMoveTip()
    {
        if (!_owner.IsEnabled || Mover is not { } mover)
        {
            StopMoveTip();
            return;
        }

        mover.OnPlayTipMove(_owner.moveTip.moveDir, PlayMoveTip);
        foreach (var other in Others)
            other.OnShake();
    }

    public override void Update(float deltaTime) => _outline?.DoUpdate(deltaTime);

    public void StopMoveTip()
    {
        if (!_owner.IsEnabled)
            return;

        _outline?.Suicide();
        _outline = null;
        Mover?.OnTipRemove();
        foreach (var other in Others)
            other.OnTipRemove();
        Destroy();
    }

    public override void Destroy() => _owner.Destroy();

    /// <summary>
    /// Rings the cells where the match will be: those that take part and the one that the piece moves to, or both pieces of a
    /// swap that no other piece takes part in, as two special pieces swapped together go off from both their cells. A lesson
    /// lights the piece to move as well, so there the ring takes it in too, rather than leave it lit outside.
    /// </summary>
    private void RingTheMatch()
    {
        var tip = _owner.moveTip;
        var ends = (tip.slots.Count == 0 && tip.toSwap is not null) || _contexts.Global.isTutorial
            ? new[] { tip.toMove, tip.toSwap }
            : [tip.toSwap ?? tip.toMove];
        List<Int2> cells = [.. tip.slots, .. ends.OfType<SlotEntity>().Select(slot => slot.Pos)];
        if (cells.Count == 0)
            return;

        _outline = _viewService.SpawnEffect<MoveTipLineView>("MoveTipLine", _viewService.Layers.wallRoot);
        _outline.Link(_owner, _contexts);
        _outline.Show(cells.Distinct().ToList(), tip.toMove?.Pos ?? default, tip.toSwap is null ? Dir.None : tip.moveDir);
    }

    private static ItemController? PieceIn(SlotEntity? slot) =>
        slot is { hasItemRef: true } ? slot.itemRef.entity.Get<ItemController>() : null;
}
