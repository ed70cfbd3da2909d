namespace Kestal.Match;

/// <summary>A chain over a cell. It holds the piece in place and takes its hits.</summary>
public sealed class ChainController(Contexts contexts, ChainView view) : WearingLayerController(contexts, view)
{
    private const float DropLockSeconds = 0.2f;

    private readonly ChainView _view = view;

    public override void OnHp() => _view.OnHpChanged();

    public override void OnApplyForce(Force force) => _view.ApplyForce();

    public override void OnDead()
    {
        if (Owner.slotRef.entity is { hasDropLockedTimer: false } slot)
            slot.AddDropLockedTimer(DropLockSeconds);
        _slotService.ReleaseCover(Owner);
        _view.OnDead(Destroy);
    }
}
