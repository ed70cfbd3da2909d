namespace Kestal.Match;

/// <summary>A patch that grows into one cell, and hands the cell over to the carpet as a whole.</summary>
public sealed class CarpetItemController(Contexts contexts, CarpetItemView view) : ViewController(contexts, view)
{
    private readonly CarpetItemView _view = view;

    public void OnBorn()
    {
        _contexts.Carpet?.OnCarpetExpand();
        _view.PlayBorn(OnLaid, Destroy);
    }

    private void OnLaid()
    {
        // The cell may have been taken down meanwhile.
        if (_slots[Owner.slotPosition.pos] is { hasCarpetRef: true } slot)
            slot.ReplaceCarpetRef(CarpetItemState.Carpeted);
        _contexts.Carpet?.Dirty();
    }
}
