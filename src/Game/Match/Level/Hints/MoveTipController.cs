namespace Kestal.Match;

/// <summary>Plays a hint: one piece keeps nudging toward its target while the others of the match shake.</summary>
public sealed class MoveTipController(Contexts contexts) : BaseController(contexts)
{
    private GameEntity _owner = null!;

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

    public void StopMoveTip()
    {
        if (!_owner.IsEnabled)
            return;

        Mover?.OnTipRemove();
        foreach (var other in Others)
            other.OnTipRemove();
        Destroy();
    }

    public override void Destroy() => _owner.Destroy();

    private static ItemController? PieceIn(SlotEntity? slot) =>
        slot is { hasItemRef: true } ? slot.itemRef.entity.Get<ItemController>() : null;
}
