using System.Collections;

namespace Kestal.UI;

/// <summary>The direction in which a table's rows follow each other.</summary>
public enum TableViewLayoutOrientation
{
    Vertical,
    Horizontal,
}

/// <summary>A scrolling list that has cells only for the rows within one view's length of those in sight.</summary>
public sealed class TableView : Component
{
    /// <summary>Positions are rounded to this many decimals, so that one which was set reads back as it was.</summary>
    private const int PositionDecimals = 2;

    public TableViewLayoutOrientation layoutOrientation;
    public float cellSpace = 10;
    public Padding padding;
    public bool inertia = true;
    public ScrollLimit movementType = ScrollLimit.Elastic;
    public float elasticity = 0.1f;
    public float scrollSensitivity = 1;
    public float decelerationRate = 0.135f;
    public bool scrollToHighlighted = true;

    /// <summary>The seconds that an animated scroll takes.</summary>
    public float scrollingSpeed = 0.2f;

    private CellSizes _sizes = new([]);
    private VisibleCells _visible = null!;
    private ReusableCells _reusable = null!;
    private TableViewContent _content = null!;
    private ScrollView _scroll = null!;
    private bool _requiresReload;
    private bool _requiresRefresh;

    public ITableViewDataSource? DataSource { get; set; }

    public ITableViewDelegate? Delegate { get; set; }

    public IntRange VisibleRange => _visible.Range;

    /// <summary>How far it is scrolled from the top or the left.</summary>
    public float Position { get; private set; }

    /// <summary>How far it can scroll; 0 or less when the rows fit the view.</summary>
    public float ContentSize => _content.Length - _content.ViewLength;

    private bool IsEmpty => _sizes.RowsCount == 0;

    private int LastRow => _sizes.RowsCount - 1;

    private bool IsVertical => layoutOrientation == TableViewLayoutOrientation.Vertical;

    /// <summary>Builds the scrolling parts on its object. Call it once, before anything else.</summary>
    public void Init()
    {
        _reusable = new ReusableCells(Transform);
        _visible = new VisibleCells(_reusable.Recycle, CreateCell);
        _content = new TableViewContent(Transform, layoutOrientation, cellSpace, padding);
        _scroll = SceneObject.AddComponent(new ScrollView
        {
            Content = _content.Container,
            Horizontal = !IsVertical,
            Vertical = IsVertical,
            Limit = movementType,
            Elasticity = elasticity,
            Inertia = inertia,
            Deceleration = decelerationRate,
            WheelSensitivity = scrollSensitivity,
        });
        _scroll.Scrolled.Add(OnScrolled);
        SceneObject.GetOrAddComponent<RectMask>();
        if (GetComponent<Graphic>() is null)
            SceneObject.AddComponent<HitArea>();
    }

    /// <summary>Asks the data source anew in the next frame, and in every frame until there are rows.</summary>
    public void Reload() => _requiresReload = true;

    /// <summary>The first template given for an identifier stays.</summary>
    public void RegisterPrefab(SceneObject prefab, string identifier) => _reusable.Register(prefab, identifier);

    /// <summary>The oldest recycled cell of a kind, or a new one from its registered template, or null.</summary>
    public TableViewCell? ReusableCellForRow(string reuseIdentifier, int row)
    {
        var cell = _reusable.Take(reuseIdentifier);
        cell?.SetRowNumber(row);
        return cell;
    }

    public TableViewCell? CellForRow(int row) => _visible[row];

    /// <summary>The position of a row's leading edge.</summary>
    public float PositionForRow(int row) => _sizes.GetCumulativeRowSize(row - 1) + _content.StartPadding;

    public void SetPosition(float newPosition)
    {
        if (IsEmpty)
            return;

        var position = ContentSize > 0 ? Math.Clamp(newPosition, 0, PositionForRow(LastRow)) : 0;
        if (position == Position)
            return;

        (Position, _requiresRefresh) = (position, true);
        var share = ContentSize > 0 ? position / ContentSize : 0;
        _scroll.NormalizedPosition = new Vector2(share, 1 - share);
    }

    public void ScrollTo(int row)
    {
        if (!IsEmpty)
            SetPosition(PositionForRow(row));
    }

    /// <summary>Moves by one row's size towards a row that is out of sight, which may not bring it into view.</summary>
    public void ScrollToWithAni(int row, Action? endCB = null)
    {
        var ahead = IsEmpty ? 0 : PositionForRow(row) - Position;
        if (ahead < 0 || ahead > _content.ViewLength)
            SetPositionWithAnimate(Position + MathF.Sign(ahead) * _sizes.GetSizeForRow(row), scrollingSpeed, endCB);
        else
            endCB?.Invoke();
    }

    public void SetPositionWithAnimate(float newPosition, float time, Action? endCB = null)
    {
        StartRoutine(Steps(Position, Clock.Time));

        IEnumerator Steps(float from, double start)
        {
            while (Clock.Time < start + time)
            {
                SetPosition(float.Lerp(from, newPosition, (float)(Clock.Time - start) / time));
                yield return Wait.EndOfFrame;
            }

            SetPosition(newPosition);
            endCB?.Invoke();
        }
    }

    protected override void OnFrame(float deltaTime)
    {
        if (!_requiresReload || DataSource is not { } source)
            return;

        _visible.RecycleAll();
        var rows = Enumerable.Range(0, source.NumberOfRowsInTableView(this));
        _sizes = new CellSizes([.. rows.Select(row => source.SizeForRowInTableView(this, row) + cellSpace)]);
        _requiresReload = IsEmpty;
        if (IsEmpty)
            return;

        _content.Length = _content.StartPadding + _sizes.GetCumulativeRowSize(LastRow) + _content.EndPadding;
        RefreshCells();
    }

    protected override void OnLateFrame(float deltaTime)
    {
        if (_requiresRefresh && !_requiresReload && !IsEmpty)
            RefreshCells();
    }

    private void OnScrolled(Vector2 normalized)
    {
        Position = MathF.Round((IsVertical ? 1 - normalized.Y : normalized.X) * ContentSize, PositionDecimals);
        _requiresRefresh = true;
    }

    private void RefreshCells()
    {
        _requiresRefresh = false;
        var first = _sizes.FindIndexOfRowAtPosition(Position - _content.StartPadding - _content.ViewLength);
        var last = _sizes.FindIndexOfRowAtPosition(Position + 2 * _content.ViewLength);
        var end = last == LastRow ? _sizes.RowsCount : last;
        _visible.MoveTo(new IntRange(first, end - first));

        var margins = _content.StartPadding + _content.EndPadding + cellSpace;
        var rest = _content.Length - _sizes.SumWithRange(new IntRange(0, end)) - margins;
        _content.SizePlaceHolders(_sizes.SumWithRange(new IntRange(0, first)), rest);
    }

    // Row 0 keeps its spacing, which stands in for the one after the start placeholder: nothing jumps when it is recycled.
    private TableViewCell CreateCell(int row, bool atStart)
    {
        var cell = DataSource!.CellForRowInTableView(this, row);
        cell.SetRowNumber(row);
        cell.DidHighlightCB = OnCellHighlighted;
        cell.DidSelectCB = selected => Delegate?.DidSelectCellInTableView(this, selected.Row);
        _content.Insert(cell, _sizes.GetSizeForRow(row) - (row == 0 ? 0 : cellSpace), atStart);
        return cell;
    }

    private void OnCellHighlighted(TableViewCell cell)
    {
        var row = cell.Row;
        Delegate?.DidHightlightCellInTableView(this, row);
        if (!scrollToHighlighted)
            return;

        var startEdge = row == 0 ? 0 : PositionForRow(row);
        if (Position > startEdge)
            SetPositionWithAnimate(startEdge, scrollingSpeed);

        var stride = _sizes.GetSizeForRow(row) + cellSpace;
        var endEdge = PositionForRow(row) + stride + (row == LastRow ? _content.EndPadding : 0);
        if (MathF.Min(endEdge, _content.Length) > Position + _content.ViewLength)
            SetPositionWithAnimate(Position + stride, scrollingSpeed);
    }
}
