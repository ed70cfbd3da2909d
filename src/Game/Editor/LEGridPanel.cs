namespace Kestal.LevelEditor;

/// <summary>The board of the grade shown: one cell view per cell, the selection, resizing, zoom and the knot index.</summary>
public sealed class LEGridPanel : Component
{
    public const float CellSize = 72;
    public const float MinScale = 0.25f;
    public const float MaxScale = 4;

    /// <summary>Where the zoom chosen last is kept, in thousandths, so that the next board opens at it.</summary>
    public const string ZoomKey = "editor.zoom";

    private const float LineDelay = 0.5f;
    private const float PerMille = 1000;
    private const float Percent = 100;

    /// <summary>The room around the board inside the scrolled content, on each side.</summary>
    private static readonly Vector2 ContentMargin = new(8, 8);

    public int padding = 4;
    public float width = CellSize;
    public float height = CellSize;
    public LESelectMask selectMask = null!;
    public SceneObject cellItemPrefab = null!;

    /// <summary>The board, which holds the cell views and is scaled by the zoom.</summary>
    public Box board = null!;

    /// <summary>What the scroll view moves; it takes the zoomed board's size.</summary>
    public Box parentContent = null!;

    /// <summary>The view that the plain wheel scrolls; with Ctrl the wheel zooms instead.</summary>
    public ScrollView? boardScroll;

    /// <summary>The zoom button's text: the zoom shown, in percent.</summary>
    public Text? zoomLabel;

    /// <summary>The knots of the board: line number, then place on the line, to cell view.</summary>
    public readonly Dictionary<int, SortedDictionary<int, LECellItem>> lines = [];

    private readonly List<LECellItem> _cellItems = [];
    private readonly OrderedDictionary<int, LECellPos> _selectIdDict = [];
    private GridConfig? _gridCfg;
    private float _scale = 1;
    private float? _scaleWhenLaidOut;
    private Routine? _showLines;

    public IReadOnlyList<LECellItem> CellItems => _cellItems;

    public IReadOnlyDictionary<int, LECellPos> Selection => _selectIdDict;

    public float Scale => _scale;

    private int Cols => _gridCfg?.col.Value ?? 0;

    private int Rows => _gridCfg?.row.Value ?? 0;

    public void Init(LevelSeedConfig cfg)
    {
        ClearSelection();
        Observer.UnWatchAll(this);
        _gridCfg = cfg.gridConfig;
        Observer.Watch(this, _gridCfg.row, _ =>
        {
            OnGridRowChanged();
            RefreshGrid();
        });
        Observer.Watch(this, _gridCfg.col, _ =>
        {
            OnGridColChanged();
            RefreshGrid();
        });
        RefreshGrid();
    }

    public void RefreshGrid()
    {
        if (_gridCfg is not { } grid)
            return;

        RefreshSize();
        lines.Clear();
        LEEditorManager.instance?.lineRenderer.ClearAll();
        KLog.D("行 {0} 列 {1}", Rows, Cols);
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Cols; c++)
            {
                var item = GetCellItem((r * Cols) + c);
                item.SceneObject.Name = KString.Format("LECellItem_{0}_{1}", r, c);
                item.Transform.Box.AnchoredPosition = PlaceOf(r, c);
                item.Refresh(new LECellPos(r, c), grid.cells[r][c]);
                TryAddLineKnot(item);
            }
        }

        for (var i = _cellItems.Count - 1; i >= Rows * Cols; i--)
        {
            _cellItems[i].SceneObject.Destroy();
            _cellItems.RemoveAt(i);
        }

        // A 2 x 2 object reaches over the cells above and to the right of its own, so those are drawn first.
        foreach (var item in _cellItems.Where(item => item.CellConfig is { } cell && LEBlock.HasObject(cell)))
            item.Transform.MoveToFront();
        LEEditorManager.instance?.lineRenderer.Transform.MoveToFront();
        selectMask.Transform.MoveToFront();
        _showLines?.Stop();
        _showLines = After(LineDelay, ShowLines);
    }

    /// <summary>
    /// The board's size from its cells, and the scrolled content's from the zoomed board: at least the view, so that a
    /// small board rests in the middle and a large one scrolls exactly to its edges.
    /// </summary>
    public void RefreshSize()
    {
        var size = BoardSize();
        board.Size = size;
        var view = boardScroll is { } scroll ? scroll.Viewport.Size : Vector2.Zero;
        parentContent.Size = Vector2.Max((size * _scale) + (2 * ContentMargin), view);
        board.Transform.LocalScale = new Vector3(_scale, _scale, 1);
        selectMask.cellWidth = width + padding;
        selectMask.cellHeight = height + padding;
        zoomLabel?.Content = KString.Format("{0}%", (int)MathF.Round(_scale * Percent));
    }

    /// <summary>
    /// Shows a board just opened at the zoom chosen last, or, before any was chosen, at the largest zoom up to 100% that
    /// shows it whole; it waits for the view to be laid out.
    /// </summary>
    public void ZoomForNewBoard()
    {
        var preferences = World.Current.Host.Preferences;
        _scaleWhenLaidOut = preferences.Has(ZoomKey) ? preferences.GetInt(ZoomKey) / PerMille : float.NaN;
        ZoomWhenLaidOut();
    }

    /// <summary>The largest zoom, up to 100%, that shows the whole board in the view; 100% before the view has a size.</summary>
    public float FitScale()
    {
        var view = (boardScroll?.Viewport.Size ?? Vector2.Zero) - (2 * ContentMargin);
        var size = BoardSize();
        if (view.X <= 0 || view.Y <= 0 || size.X <= 0 || size.Y <= 0)
            return 1;

        return Math.Clamp(MathF.Min(view.X / size.X, view.Y / size.Y), MinScale, 1);
    }

    public LECellItem GetCellItem(int idx)
    {
        if (idx < _cellItems.Count)
            return _cellItems[idx];

        var item = CreateCellItem();
        _cellItems.Add(item);
        return item;
    }

    public LECellItem CreateCellItem()
    {
        var view = cellItemPrefab.Instantiate(board.Transform);
        view.SetActive(true);
        view.Transform.LocalScale = Vector3.One;
        var box = view.Transform.Box;
        box.AnchorMin = box.AnchorMax = Vector2.Zero;
        box.Size = new Vector2(width, height);
        return view.RequireComponent<LECellItem>();
    }

    public LECellItem? GetCell(LECellPos pos) =>
        pos.row >= 0 && pos.row < Rows && pos.col >= 0 && pos.col < Cols ? GetCellItem(pos.IndexIn(Cols)) : null;

    public CellConfig? GetCellCfg(LECellPos pos) => _gridCfg?.GetAt(pos.row, pos.col);

    public void OnCellSelected(LECellPos pos, HotKey hotKey)
    {
        if (_gridCfg is null || GetCell(pos) is null)
            return;

        switch (hotKey)
        {
            case HotKey.Shift when _selectIdDict.Count == 1:
                OnCellSelectedWithHotKeyShift(pos);
                break;
            case HotKey.Ctrl:
                OnCellSelectedWithHotKeyCtrl(pos);
                break;
            default:
                OnCellSelectedWithoutHotKey(pos);
                break;
        }

        if (LEEditorManager.instance is not { } editor)
            return;
        if (editor.lineRenderer.isLineDrawing)
            OnDrawLine(pos);
        else
            editor.inspecPanel.ShowCellPanel(_selectIdDict);
    }

    public void OnCellSelectedWithoutHotKey(LECellPos pos)
    {
        ClearSelection();
        Select(pos);
    }

    public void OnCellSelectedWithHotKeyCtrl(LECellPos pos)
    {
        var index = pos.IndexIn(Cols);
        if (_selectIdDict.Remove(index))
            GetCell(pos)?.OnSelected(false);
        else
            Select(pos);
    }

    public void OnCellSelectedWithHotKeyShift(LECellPos pos)
    {
        var anchor = LECellPos.OfIndex(_selectIdDict.GetAt(0).Key, Cols);
        for (var r = Math.Min(anchor.row, pos.row); r <= Math.Max(anchor.row, pos.row); r++)
        {
            for (var c = Math.Min(anchor.col, pos.col); c <= Math.Max(anchor.col, pos.col); c++)
            {
                if (new LECellPos(r, c) != anchor)
                    Select(new LECellPos(r, c));
            }
        }
    }

    public void OnScaleUpdate(float delta) => SetScale(_scale + delta, remember: true);

    public void OnScaleNormal() => SetScale(1, remember: true);

    public void OnScrollRectScrolled(Vector2 vec) => LEEditorManager.instance?.lineRenderer.RefreshAllLine();

    /// <summary>New rows take default cells as wide as the first row; removed rows go, with any 2 x 2 object they cut.</summary>
    public void OnGridRowChanged()
    {
        if (_gridCfg is not { } grid)
            return;

        ClearSelection();
        var (n, m) = (grid.row.Value, grid.cells.Count);
        var w = m > 0 ? grid.cells[0].Count : grid.col.Value;
        RemoveCutBlocks(grid, n, w);
        for (var r = m; r < n; r++)
            grid.cells.Add([.. Enumerable.Range(0, w).Select(c => NewCell(r, c))]);
        if (n < m)
            grid.cells.RemoveRange(n, m - n);
    }

    public void OnGridColChanged()
    {
        if (_gridCfg is not { } grid)
            return;

        ClearSelection();
        var n = grid.col.Value;
        var m = grid.cells.Count > 0 ? grid.cells[0].Count : 0;
        if (n == m)
            return;

        RemoveCutBlocks(grid, grid.cells.Count, n);
        for (var r = 0; r < grid.cells.Count; r++)
        {
            var row = grid.cells[r];
            if (n > m)
                row.AddRange(Enumerable.Range(m, n - m).Select(c => NewCell(r, c)));
            else
                row.RemoveRange(n, m - n);
        }
    }

    public void TryAddLineKnot(LECellItem item)
    {
        if (item.CellConfig is not { items.Count: > 1 } cell || cell.Piece is not { type.Value: ItemType.Knot } knot
            || knot.lineIndex.Value < 0)
            return;

        if (!lines.TryGetValue(knot.area.Value, out var line))
            lines[knot.area.Value] = line = [];
        line[knot.lineIndex.Value] = item;
    }

    /// <summary>Adds the clicked knot to the end of its line; a knot already on it is left where it is.</summary>
    public void OnDrawLine(LECellPos pos)
    {
        if (GetCell(pos) is not { CellConfig.Piece: { type.Value: ItemType.Knot } knot } item
            || LEEditorManager.instance is not { } editor)
            return;

        var sign = knot.area.Value;
        if (lines.TryGetValue(sign, out var line) && line.ContainsValue(item))
            return;

        var n = (line is { Count: > 0 } ? line.Keys.Max() : 0) + 1;
        editor.lineRenderer.UpdateLine(sign, item.Transform);
        knot.lineIndex.Value = n;
        TryAddLineKnot(item);
        KLog.D("线的序列号 >>> {0}", n);
    }

    public bool ClearLine(int sign)
    {
        if (!lines.Remove(sign, out var line))
            return false;

        foreach (var item in line.Values)
        {
            if (item.CellConfig is { Piece: var knot })
                knot.lineIndex.Value = -1;
        }

        LEEditorManager.instance?.lineRenderer.ClearLine(sign);
        return true;
    }

    /// <summary>Draws every filed line through its knots in the order of their places, skipping missing places.</summary>
    public void ShowLines()
    {
        if (LEEditorManager.instance is not { } editor)
            return;

        foreach (var (sign, line) in lines)
            editor.lineRenderer.RefreshLine(sign, [.. line.Values.Select(item => item.Transform)]);
    }

    protected override void OnCreate() => selectMask.selected += OnCellSelected;

    protected override void OnFirstFrame()
    {
        if (LEEditorManager.instance is { } editor)
            editor.mouseScrollEvent += OnScaleUpdate;
    }

    protected override void OnFrame(float deltaTime)
    {
        boardScroll?.WheelSensitivity = LEEditorManager.HeldHotKey() == HotKey.Ctrl ? 0 : 1;
        ZoomWhenLaidOut();
    }

    protected override void OnDestroy()
    {
        Observer.UnWatchAll(this);
        selectMask.selected -= OnCellSelected;
        LEEditorManager.instance?.mouseScrollEvent -= OnScaleUpdate;
    }

    private void SetScale(float scale, bool remember)
    {
        _scaleWhenLaidOut = null;
        _scale = Math.Clamp(scale, MinScale, MaxScale);
        RefreshSize();
        LEEditorManager.instance?.lineRenderer.RefreshAllLine();
        if (remember)
            World.Current.Host.Preferences.Set(ZoomKey, (int)MathF.Round(_scale * PerMille));
    }

    /// <summary>Sets the zoom kept for a new board once the view has its size, and shows the middle of the board.</summary>
    private void ZoomWhenLaidOut()
    {
        if (_scaleWhenLaidOut is not { } wanted || boardScroll is not { } scroll || scroll.Viewport.Size.X <= 0)
            return;

        SetScale(float.IsNaN(wanted) ? FitScale() : wanted, remember: false);
        scroll.NormalizedPosition = new Vector2(0.5f, 0.5f);
    }

    private Vector2 BoardSize() => new((Cols * width) + (padding * (Cols + 1)), (Rows * height) + (padding * (Rows + 1)));

    private Vector2 PlaceOf(int r, int c) =>
        new(padding + (c * (width + padding)) + (width / 2), padding + (r * (height + padding)) + (height / 2));

    private void Select(LECellPos pos)
    {
        var index = pos.IndexIn(Cols);
        if (_selectIdDict.TryAdd(index, pos))
            GetCell(pos)?.OnSelected(true);
    }

    private void ClearSelection()
    {
        foreach (var pos in _selectIdDict.Values)
        {
            if (pos.IndexIn(Cols) < _cellItems.Count)
                _cellItems[pos.IndexIn(Cols)].OnSelected(false);
        }

        foreach (var item in _cellItems)
            item.OnSelected(false);
        _selectIdDict.Clear();
    }

    private static CellConfig NewCell(int r, int c)
    {
        var cell = new CellConfig();
        (cell.rowIdx.Value, cell.colIdx.Value) = (r, c);
        return cell;
    }

    private static void RemoveCutBlocks(GridConfig grid, int rows, int cols)
    {
        var cut = LEBlock.CutBy(grid, rows, cols);
        foreach (var anchor in cut)
            LEBlock.Remove(grid, anchor);
        if (cut.Count > 0)
            LEEditorManager.instance?.simpleTip.Show(LangUtil.Format("k.editor_resize_cut", cut.Count));
    }
}
