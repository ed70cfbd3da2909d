namespace Kestal.UI;

/// <summary>The view of one row of a <see cref="TableView"/>. A press highlights it; a click or Enter selects it.</summary>
public abstract class TableViewCell : BaseUI, IFocusTarget, IClickTarget
{
    public Action<TableViewCell>? DidSelectCB;
    public Action<TableViewCell>? DidHighlightCB;

    /// <summary>Cells with one identifier can stand in for each other.</summary>
    public abstract string ReuseIdentifier { get; }

    public int Row { get; private set; }

    public void SetRowNumber(int row) => Row = row;

    public virtual void OnHighlighted() => DidHighlightCB?.Invoke(this);

    public virtual void OnSelected() => DidSelectCB?.Invoke(this);

    public virtual void UnSelected()
    {
    }

    void IClickTarget.OnClick(PointerEvent pointer) => OnSelected();

    void IFocusTarget.OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            OnHighlighted();
    }

    void IFocusTarget.OnFocusedFrame()
    {
        if (Input.WasPressed(KeyCode.Enter))
            OnSelected();
    }
}
