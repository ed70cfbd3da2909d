namespace Kestal.Match;

/// <summary>Base of the obstacles that spread over the board and are drawn as a whole.</summary>
public abstract class AreaController(Contexts contexts, AreaView view) : ViewController(contexts, view)
{
    private readonly AreaView _view = view;
    private bool _isDirty;

    /// <summary>Has the area redrawn at the next <see cref="Flush"/>.</summary>
    public void Dirty() => _isDirty = true;

    public void Flush()
    {
        if (_isDirty)
            Refresh();
    }

    public void Refresh()
    {
        _isDirty = false;
        _view.Refresh(IsDrawn);
    }

    protected abstract bool IsDrawn(SlotEntity slot);
}
