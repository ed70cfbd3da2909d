/*
 * Draws one cell of the level on the board and redraws just the marks that a change touches.
 * Refresh binds the view to a position and a cell, replaces the watches and then draws each mark
 * once; from then on the watches call the same _Refresh methods. Layer pictures are kept in a list
 * that grows on demand and is reused, while most other marks are scene objects switched on or off.
 * The attachment, area and disc marks are read from the layer at index 1, through Piece. Drawing
 * order matters too: signs go in front of layers, and 2 x 2 objects in front of neighbouring
 * cells.
 */
namespace Kestal.LevelEditor;

/// <summary>One square of the editor's board: a cell with a mark for everything set on it, following every change.</summary>
public sealed class LECellItem : Component
{
    private const string LayerPrefix = "Layer_";

    /// <summary>
    /// Indexed by the sign's number minus one, since None has no colour: sign 1 takes the first
    /// entry and sign 7 the last. A sign with a higher number needs a colour added here.
    /// </summary>
    public static readonly Color[] signColors =
    [
        new(1, 0, 1), new(0, 1, 0), new(0, 0, 0), new(0, 0, 1), new(1, 0.921569f, 0.0156863f), new(0, 1, 1),
        new(0.5f, 0.5f, 0.5f),
    ];

    public SceneObject cellLayerItemPrefab = null!;
    public Image imgFloor = null!;
    public Sprite floorEven = null!;
    public Sprite floorOdd = null!;
    public Sprite floorShaft = null!;
    public Transform layerRoot = null!;
    public SceneObject imgSelect = null!;
    public SceneObject imgExit = null!;
    public SceneObject imgPuzzle = null!;
    public Text lbSign = null!;
    public Text lbPuzzle = null!;
    public SceneObject gatewayRoot = null!;
    public SceneObject imgGWIn = null!;
    public SceneObject imgGWOut = null!;
    public Text lbGWIn = null!;
    public Text lbGWOut = null!;
    public Text lbAreaIdx = null!;
    public SceneObject discCase = null!;
    public SceneObject discSign = null!;
    public SceneObject imgBookrack = null!;
    public List<SceneObject> books = [];
    public SceneObject imgPainting = null!;
    public Text lbPainting = null!;
    public Image imgPalette = null!;
    public LEPaletteDots paletteDots = null!;
    public LEItemPicture imgAttach = null!;
    public SceneObject imgGenType = null!;
    public SceneObject imgWrapper = null!;
    public Text lbWrapper = null!;
    public SceneObject imgGiftBox = null!;

    /// <summary>Up, Down, Left, Right.</summary>
    public List<SceneObject> walls = [];

    /// <summary>
    /// Belongs to the view and not to the level: it hides the wrapper mark without changing the
    /// cell.
    /// </summary>
    [NonSerialized] public bool isShowWrapper = true;
    [NonSerialized] public bool isSelected;

    /// <summary>
    /// Index i shows layer i of the cell. Views are never removed; the ones a cell doesn't need are
    /// switched off and used again later.
    /// </summary>
    private readonly List<LECellLayerItem> _layers = [];
    private LECellPos _pos;
    private CellConfig? _cellCfg;

    public CellConfig? CellConfig => _cellCfg;

    public LECellPos Pos => _pos;

    public IReadOnlyList<LECellLayerItem> Layers => _layers;

    /// <summary>
    /// Can be called again for another cell, because _AddWatches drops the watches on the former
    /// one before anything is drawn.
    /// </summary>
    public void Refresh(LECellPos pos, CellConfig cfg)
    {
        (_pos, _cellCfg) = (pos, cfg);
        _AddWatches();
        _RefreshLayersUI();
        _RefreshSignUI();
        _RefreshPuzzleUI();
        _RefreshWrapperUI();
        _RefreshGatewayUI();
        _RefreshAreaUI();
        _RefreshDiscCaseUI();
        _RefreshBookrackUI();
        _RefreshGiftBoxUI();
        _RefreshPaintingUI();
        _RefreshPaletteUI();
        _RefreshAttachUI();
        _RefreshGeneratorUI();
        _RefreshWallsUI();
    }

    public void OnSelected(bool isSel)
    {
        isSelected = isSel;
        imgSelect.SetActive(isSel);
    }

    public void OnShowWrapperChanged(bool isShow)
    {
        isShowWrapper = isShow;
        _RefreshWrapperUI();
    }

    /// <summary>Shows or hides the pictures of the layers whose eyes are shut in the layer list.</summary>
    public void ShowLayers(IReadOnlyList<bool> visible)
    {
        // A layer past the end of the list counts as visible: with three layers and a list of
        // true, false, the third is still shown. Only the picture is switched here, as the layer's
        // own object is switched by _RefreshLayersUI.
        for (var i = 0; i < _layers.Count; i++)
            _layers[i].img.SceneObject.SetActive(i >= visible.Count || visible[i]);
    }

    public void _RefreshWrapperUI()
    {
        if (_cellCfg is not { } cell)
            return;

        var type = cell.wrapper.type.Value;
        lbWrapper.Content = type.ToString();
        imgWrapper.SetActive(type != CellWrapper.None && isShowWrapper);
    }

    /// <summary>
    /// Appends the new view, so idx must equal the present count; the rising loop in
    /// _RefreshLayersUI sees to that.
    /// </summary>
    private LECellLayerItem _GetLayer(int idx)
    {
        var layer = cellLayerItemPrefab.Instantiate(layerRoot).RequireComponent<LECellLayerItem>();
        layer.SceneObject.Name = LayerPrefix + LEUtil.Show(idx);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>
    /// Null for a cell with fewer than two layers, so each reader has to cope with having no piece.
    /// </summary>
    private ItemConfig? Piece => _cellCfg is { items.Count: > 1 } cell ? cell.items[1] : null;

    private void _RefreshLayersUI()
    {
        if (_cellCfg is not { } cell)
            return;

        var isCell = cell.cellType.Value != CellType.None;
        imgFloor.SceneObject.SetActive(isCell);
        imgExit.SetActive(isCell && cell.isExit.Value);
        // A shaft has its own floor; other cells alternate like a chessboard by the parity of row
        // plus column, so (2, 4) is even and (2, 3) is odd.
        imgFloor.Sprite = cell.cellType.Value == CellType.Shaft ? floorShaft
            : (_pos.row + _pos.col) % 2 == 0 ? floorEven : floorOdd;
        if (!isCell)
        {
            // A cell of type None shows no layers at all, but their views are kept for when it
            // becomes a cell again.
            _layers.ForEach(layer => layer.SceneObject.SetActive(false));
            return;
        }

        for (var i = 0; i < cell.items.Count; i++)
        {
            var view = i < _layers.Count ? _layers[i] : _GetLayer(i);
            view.SceneObject.SetActive(true);
            view.SceneObject.Name = LayerPrefix + LEUtil.Show(i);
            view.Refresh(cell.items[i]);
        }

        // Views left over from a cell that had more layers are hidden, or their old pictures would
        // show here.
        for (var i = cell.items.Count; i < _layers.Count; i++)
            _layers[i].SceneObject.SetActive(false);
        // Runs after the loops, so that views created just now are already in Layers.
        LEEditorManager.instance?.layerPanel.Apply(this);
        // Layer views may just have been added, so the marks are brought forward again; for the
        // puzzle it is the label's parent that moves.
        lbSign.Transform.MoveToFront();
        lbPuzzle.Transform.Parent?.MoveToFront();
    }

    private void _RefreshSignUI()
    {
        var sign = _cellCfg?.sign.Value ?? CellSign.None;
        lbSign.Content = sign == CellSign.None ? "" : sign.ToString();
        // The sign's number is shifted down by one to index the colours, so None must be caught
        // before the lookup.
        lbSign.Color = sign == CellSign.None ? new Color(0, 0, 0) : signColors[(int)sign - 1];
    }

    private void _RefreshPuzzleUI()
    {
        var puzzle = _cellCfg?.puzzle.Value ?? CellPuzzle.None;
        lbPuzzle.Content = puzzle.ToString();
        imgPuzzle.SetActive(puzzle != CellPuzzle.None);
    }

    private void _RefreshGatewayUI()
    {
        if (_cellCfg is not { } cell)
            return;

        var gateway = cell.gateway.Value;
        gatewayRoot.SetActive(gateway != CellGateway.None);
        if (gateway == CellGateway.None)
            return;

        imgGWIn.SetActive(gateway == CellGateway.In);
        imgGWOut.SetActive(gateway == CellGateway.Out);
        // Both labels get the number, since only the one for the current direction is visible.
        lbGWIn.Content = lbGWOut.Content = LEUtil.Show(cell.gatewayId.Value);
    }

    private void _RefreshAreaUI()
    {
        // A missing piece is treated like area -1, which leaves the label blank.
        var area = Piece?.area.Value ?? -1;
        lbAreaIdx.Content = area == -1 ? "" : LEUtil.Show(area);
    }

    private void _RefreshDiscCaseUI()
    {
        var piece = Piece;
        discCase.SetActive(piece?.type.Value == ItemType.DiscCase);
        // Depends on what the piece carries and not on its type; a count of 0 or -1 shows no disc.
        discSign.SetActive(piece is { carryType.Value: CarryType.Disc, carryCnt.Value: > 0 });
    }

    private void _RefreshBookrackUI()
    {
        if (_cellCfg is not { } cell)
            return;

        imgBookrack.SetActive(cell.isBookrack.Value);
        // Comes before the early return, but raises the cell only while some 2 x 2 object stands
        // on it.
        RaiseBlock();
        if (!cell.isBookrack.Value)
            return;

        // Shows the first bookCnt books: a count of 3 lights indexes 0 to 2, and -1 lights none.
        for (var i = 0; i < books.Count; i++)
            books[i].SetActive(i < cell.bookCnt.Value);
    }

    private void _RefreshGiftBoxUI()
    {
        imgGiftBox.SetActive(_cellCfg?.isGiftBox.Value ?? false);
        RaiseBlock();
    }

    private void _RefreshPaintingUI()
    {
        var painting = _cellCfg?.painting.Value ?? CellPainting.None;
        lbPainting.Content = painting == CellPainting.None ? "" : painting.ToString();
        imgPainting.SetActive(painting != CellPainting.None);
    }

    private void _RefreshPaletteUI()
    {
        var type = _cellCfg?.paletteType.Value ?? PaletteType.None;
        imgPalette.SceneObject.SetActive(type != PaletteType.None);
        // The cell can't be null here, because a null cell would have given type None above.
        if (type != PaletteType.None)
            paletteDots.Show(_cellCfg!.PaletteColors);
        RaiseBlock();
    }

    /// <summary>A 2 x 2 object reaches over the cells above and to the right, so its cell is drawn after theirs.</summary>
    private void RaiseBlock()
    {
        if (_cellCfg is not { } cell || !LEBlock.HasObject(cell) || LEEditorManager.instance is not { } editor)
            return;

        // The cell goes first and the lines and selection mask after it, so that raising the cell
        // doesn't bury them.
        Transform.MoveToFront();
        editor.lineRenderer.Transform.MoveToFront();
        editor.gridPanel.selectMask.Transform.MoveToFront();
    }

    private void _RefreshAttachUI()
    {
        var piece = Piece;
        if (piece is null || piece.attachType.Value == ItemType.None)
        {
            imgAttach.SceneObject.SetActive(false);
            return;
        }

        imgAttach.SceneObject.SetActive(true);
        // Sub type 0 means the attachment isn't fully chosen yet: its object is active, but the
        // picture stays hidden until a sub type is set.
        var isWhole = piece.attachType.Value != ItemType.None && piece.attachSubType.Value != 0;
        if (isWhole)
            imgAttach.Show(piece.attachType.Value, piece.attachSubType.Value, 1);
        else
            imgAttach.Hide();
    }

    /// <summary>
    /// The mark needs both a type other than Normal and a real id; either one alone shows nothing.
    /// </summary>
    private void _RefreshGeneratorUI() =>
        imgGenType.SetActive(_cellCfg is { genType.Value: not GenType.Normal, genId.Value: not CellConfig.NoGenerator });

    private void _RefreshWallsUI()
    {
        Dir[] sides = [Dir.Up, Dir.Down, Dir.Left, Dir.Right];
        // Pairs walls[i] with sides[i], so the two orders must agree; the loop stops at the
        // shorter of the two.
        for (var i = 0; i < walls.Count && i < sides.Length; i++)
            walls[i].SetActive(_cellCfg?.HasWall(sides[i]) ?? false);
    }

    /// <summary>
    /// Ties each value to the redraws that read it. A new mark needs its watch here as well as its
    /// call in Refresh, or it will only be right until the value changes.
    /// </summary>
    private void _AddWatches()
    {
        Observer.UnWatchAll(this);
        if (_cellCfg is not { } cell)
            return;

        Observer.Watch(this, cell.cellType, type =>
        {
            KLog.D("格子性质变化 => {0}: {1} : {2}", _pos.row, _pos.col, type.Value);
            _RefreshLayersUI();
        });
        Observer.Watch(this, cell.items, _ =>
        {
            // The disc marks are redrawn with the layers because the piece they read comes from
            // this list.
            _RefreshLayersUI();
            _RefreshDiscCaseUI();
            KLog.D("items有变动");
        });
        // The exit mark is drawn along with the floor, which is why the layer redraw serves here.
        Observer.Watch(this, cell.isExit, _ => _RefreshLayersUI());
        Observer.Watch(this, cell.sign, _ =>
        {
            _RefreshLayersUI();
            _RefreshSignUI();
        });
        Observer.Watch(this, cell.puzzle, _ => _RefreshPuzzleUI());
        Observer.Watch(this, cell.wrapper.type, _ => _RefreshWrapperUI());
        Observer.Watch(this, cell.gateway, _ => _RefreshGatewayUI());
        Observer.Watch(this, cell.gatewayId, _ => _RefreshGatewayUI());
        Observer.Watch(this, cell.isBookrack, _ => _RefreshBookrackUI());
        Observer.Watch(this, cell.bookCnt, _ => _RefreshBookrackUI());
        Observer.Watch(this, cell.isGiftBox, _ => _RefreshGiftBoxUI());
        Observer.Watch(this, cell.painting, _ => _RefreshPaintingUI());
        Observer.Watch(this, cell.paletteColor, _ => _RefreshPaletteUI());
        Observer.Watch(this, cell.paletteType, _ => _RefreshPaletteUI());
        Observer.Watch(this, cell.genType, _ => _RefreshGeneratorUI());
        Observer.Watch(this, cell.genId, _ => _RefreshGeneratorUI());
        Observer.Watch(this, cell.wall, _ => _RefreshWallsUI());
        // Without a second layer there are no piece values to watch.
        if (Piece is not { } piece)
            return;

        Observer.Watch(this, piece.area, _ => _RefreshAreaUI());
        Observer.Watch(this, piece.carryType, _ => _RefreshDiscCaseUI());
        Observer.Watch(this, piece.carryCnt, _ => _RefreshDiscCaseUI());
        Observer.Watch(this, piece.attachType, _ => _RefreshAttachUI());
        Observer.Watch(this, piece.attachSubType, _ => _RefreshAttachUI());
    }

    /// <summary>
    /// Ends the watches with the view, so that later changes to the cell no longer call into it.
    /// </summary>
    protected override void OnDestroy() => Observer.UnWatchAll(this);
}
