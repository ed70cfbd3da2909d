namespace Kestal.Match;

/// <summary>A cloth under a piece, which the hits on its cell rub off. It may hide a part of a painting.</summary>
public sealed class TableclothController(Contexts contexts, TableclothView view) : WearingLayerController(contexts, view)
{
    private readonly TableclothView _view = view;

    public override void OnHp() => _view.OnHpChanged();

    public override void OnDead()
    {
        _slotService.ReleaseGround(Owner);
        _view.OnDead(Destroy);
    }
}
