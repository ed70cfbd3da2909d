/*
 * Edits the properties of the cells selected on the board. Init fills the option lists once;
 * Refresh then takes a selection, makes its last cell the one shown, watches that cell and draws.
 * Most handlers go through Edit, which applies a change to each selected cell and redraws, while 2
 * x 2 objects and their numbers go through EditObject and EditOne to the shown cell alone. Drawing
 * runs inside Quietly, whose flag makes the edit handlers ignore events caused by filling the
 * controls. Cells linked to a 2 x 2 object lock many of the controls.
 */
using System.Globalization;

namespace Kestal.LevelEditor;

/// <summary>
/// The inspector of the selected cells: it shows the last one and writes each edit into all of them, keeps features that
/// exclude each other apart, places the 2 x 2 objects with their cells and sets walls on both sides of an edge.
/// </summary>
public sealed class LECellPanel : Component
{
    /// <summary>
    /// Tints a control whose value isn't the same in all selected cells.
    /// </summary>
    public static readonly Color DifferentColor = new(0.96f, 0.54f, 0.63f);

    public Text editTitle = null!;
    public Dropdown cellType = null!;
    public Dropdown dgravity = null!;
    public Dropdown gravity = null!;
    public Dropdown ddSign = null!;
    public Dropdown ddPuzzle = null!;
    public Dropdown ddGateway = null!;
    public Dropdown ddGenType = null!;
    public TextField ipt_genId = null!;
    public TextField ipt_gatewayId = null!;
    public Toggle tog_isExit = null!;
    public List<LECellRandItem> randItems = [];
    public LECellAreaRandItem areaRandItem = null!;
    public Toggle tog_isBookrack = null!;
    public TextField ipt_bookcnt = null!;
    public Dropdown ddPainting = null!;
    public TextField ipt_painting = null!;
    public SceneObject btn_painting = null!;
    public Dropdown ddPalette = null!;
    public LEColourWells paletteColours = null!;

    /// <summary>Shown only while the cell holds a palette.</summary>
    public SceneObject paletteColoursRow = null!;
    public LELineBar lineBar = null!;
    public Dropdown ddWrapper = null!;
    public Dropdown ddWrapperCond_1 = null!;
    public Dropdown ddWrapperCond_2 = null!;
    public Dropdown ddWrapperCond_S_1 = null!;
    public Dropdown ddWrapperCond_S_2 = null!;
    public Toggle tog_isWrapper = null!;
    public TextField ipt_cond_1 = null!;
    public TextField ipt_cond_2 = null!;
    public Toggle tog_isGiftBox = null!;
    public TextField ipt_giftBox = null!;
    public Toggle tog_wallUp = null!;
    public Toggle tog_wallDown = null!;
    public Toggle tog_wallLeft = null!;
    public Toggle tog_wallRight = null!;
    public SceneObject imgBlack = null!;
    public List<LECellPanelItem> layerItems = [];

    /// <summary>
    /// The order counts: the last cell is the one shown.
    /// </summary>
    private IReadOnlyList<CellConfig> _cells = [];
    private CellConfig? _cellCfg;
    /// <summary>
    /// Row of the focused layer, or -1 before one has been clicked.
    /// </summary>
    private int _curFocusLayerIdx = -1;
    private GridConfig? _gridCfg;
    private bool _isCellTypeSame;
    private bool _isGenIdSame;
    private bool _isGenTypeSame;
    /// <summary>
    /// True while the code fills the controls; edit handlers return at once when they see it.
    /// </summary>
    private bool _isValueChangedBySetUI;
    /// <summary>
    /// True when at least one selected cell is covered by a 2 x 2 object, which locks the controls
    /// that would clash with it.
    /// </summary>
    private bool _isHasLinkedCell;
    /// <summary>
    /// A choice of the panel, kept from one selection to the next and not stored in the level.
    /// </summary>
    private bool _isShowWrapper = true;

    public IReadOnlyList<CellConfig> Cells => _cells;

    public CellConfig? Representative => _cellCfg;

    public void Init()
    {
        _isValueChangedBySetUI = true;
        cellType.Options = LEUtil.GetDropDownOps(typeof(CellType));
        dgravity.Options = gravity.Options = LEUtil.GetDropDownOps(typeof(CellGravity));
        ddSign.Options = LEUtil.GetDropDownOps(typeof(CellSign));
        ddPuzzle.Options = LEUtil.GetDropDownOps(typeof(CellPuzzle));
        ddGateway.Options = LEUtil.GetDropDownOps(typeof(CellGateway));
        ddPainting.Options = LEUtil.GetDropDownOps(typeof(CellPainting));
        ddPalette.Options = LEUtil.GetDropDownOps(typeof(PaletteType));
        ddGenType.Options = LEUtil.GetDropDownOps(typeof(GenType));
        ddWrapper.Options = LEUtil.GetDropDownOps(typeof(CellWrapper));
        ddWrapperCond_1.Options = ddWrapperCond_2.Options = LEUtil.ItemTypeOps();
        ddWrapperCond_S_1.Options = ddWrapperCond_S_2.Options = LEUtil.GetDropDownOpsOfPhase();
        _isValueChangedBySetUI = false;
        foreach (var row in layerItems)
            row.clickLayerCB = OnLayerClicked;
        foreach (var rand in randItems)
        {
            // Init comes before drawing and watching, which rely on what it sets up.
            rand.Init();
            rand._RefreshUI();
            rand._AddWatches();
        }

        areaRandItem.Init();
        lineBar.Init();
        btn_painting.SetActive(false);
    }

    public void Refresh(IReadOnlyList<CellConfig> cells)
    {
        // Takes its own list, so a caller that changes its selection later doesn't alter this one.
        _cells = [.. cells];
        _gridCfg = LEEditorManager.instance?.seedConfig.gridConfig;
        _isHasLinkedCell = _cells.Any(cell => cell.link.Value.Length > 0);
        // Stops watching the former cell before the new one is watched, or its changes would still
        // redraw the panel.
        Observer.UnWatchAll(this);
        _cellCfg = _cells.Count == 0 ? null : _cells[^1];
        if (_cellCfg is { } cell)
            WatchRepresentative(cell);

        // Compares each cell with the shown one; an empty selection counts as not the same.
        _isCellTypeSame = _cellCfg is { } first && _cells.All(each => each.cellType.Value == first.cellType.Value);
        _isGenIdSame = _cellCfg is { } second && _cells.All(each => each.genId.Value == second.genId.Value);
        _isGenTypeSame = _cellCfg is { } third && _cells.All(each => each.genType.Value == third.genType.Value);
        _RefreshUI();
    }

    public void OnCellTypeChanged(int idx) => Edit("格子变化为 {0}", idx, cell =>
    {
        // Tests the new type and runs before it is stored, so the links are freed while the cell
        // is still as it was.
        if ((CellType)idx != CellType.Normal)
            RemoveObjectOf(cell);
        cell.cellType.Value = (CellType)idx;
        if ((CellType)idx != CellType.Normal)
        {
            // Only a normal cell holds layers and a sign, so the layers are reset in place,
            // keeping their number, and the sign goes.
            for (var i = cell.items.Count - 1; i >= 0; i--)
                cell.items[i].ToDefault();
            cell.sign.Value = CellSign.None;
        }

        // The cells now share the value, and Edit redraws after the loop, so the tint disappears
        // in that same redraw.
        _isCellTypeSame = true;
    });

    /// <summary>
    /// The position in the list is cast straight to the enum, so the options must stand in the
    /// order of the enum's numbers, from 0. Item types are the exception and go through ItemTypeAt
    /// and PositionOf.
    /// </summary>
    public void OnDGravityChanged(int idx) => Edit("idx变化为 {0}", idx, cell => cell.dgravity.Value = (CellGravity)idx);

    public void OnGravityChanged(int idx) => Edit("idx变化为 {0}", idx, cell => cell.gravity.Value = (CellGravity)idx);

    public void OnSignChanged(int idx) => Edit("idx变化为 {0}", idx, cell =>
    {
        cell.sign.Value = (CellSign)idx;
        // A sign excludes a puzzle and a piece, so choosing one empties both.
        cell.puzzle.Value = CellPuzzle.None;
        cell.Piece.type.Value = ItemType.None;
    });

    public void OnPuzzleChanged(int idx) => Edit("idx变化为 {0}", idx, cell =>
    {
        cell.puzzle.Value = (CellPuzzle)idx;
        cell.sign.Value = CellSign.None;
        cell.Piece.type.Value = ItemType.None;
        // A puzzle also excludes the cover, which a sign leaves in place.
        cell.Cover.type.Value = ItemType.None;
    });

    public void OnWrapperChanged(int idx) => Edit("idx变化为 {0}", idx, cell =>
    {
        cell.wrapper.type.Value = (CellWrapper)idx;
        // Conditions belong to the wrapper chosen before, so their types are emptied; their sub
        // types and counts stay.
        foreach (var cond in cell.wrapper.conds)
            cond.type.Value = ItemType.None;
    });

    /// <summary>
    /// The two condition rows use indexes 0 and 1 of the wrapper's list, and each row passes its
    /// own sub type dropdown so that its options can follow the type.
    /// </summary>
    public void OnWrapperCond1Changed(int idx) => EditCondType(0, ddWrapperCond_S_1, idx);

    public void OnWrapperCond2Changed(int idx) => EditCondType(1, ddWrapperCond_S_2, idx);

    public void OnWrapperCond1SubTypeChanged(int idx) => Edit("idx变化为 {0}", idx, cell => Cond(cell, 0).subType.Value = idx);

    public void OnWrapperCond2SubTypeChanged(int idx) => Edit("idx变化为 {0}", idx, cell => Cond(cell, 1).subType.Value = idx);

    public void OnWrapperCond1CntEditEnd(string text) =>
        EditInt("cnt变化为 {0}", text, (cell, cnt) => Cond(cell, 0).cnt.Value = cnt);

    public void OnWrapperCond2CntEditEnd(string text) =>
        EditInt("cnt变化为 {0}", text, (cell, cnt) => Cond(cell, 1).cnt.Value = cnt);

    public void OnGateWayChanged(int idx) => Edit("idx变化为 {0}", idx, cell => cell.gateway.Value = (CellGateway)idx);

    public void OnGateWayIdEditEnd(string text) => EditInt("传送门id {0}", text, (cell, id) => cell.gatewayId.Value = id);

    public void OnGenIdEditEnd(string text) => EditInt("生成器id {0}", text, (cell, id) =>
    {
        _isGenIdSame = true;
        cell.genId.Value = id;
        // Without a generator id the type has no meaning, so it returns to Normal.
        if (id == CellConfig.NoGenerator)
            cell.genType.Value = GenType.Normal;
    });

    public void OnGenTypeChanged(int idx) => Edit("生成器类型变化为 {0}", (GenType)idx, cell =>
    {
        _isGenTypeSame = true;
        cell.genType.Value = (GenType)idx;
    });

    public void OnIsExitChanged(bool isOn) => Edit("是否出口=>{0}", isOn, cell => cell.isExit.Value = isOn);

    public void OnIsWallChangedUp(bool isOn) => EditWall(Dir.Up, isOn);

    public void OnIsWallChangedDown(bool isOn) => EditWall(Dir.Down, isOn);

    public void OnIsWallChangedLeft(bool isOn) => EditWall(Dir.Left, isOn);

    public void OnIsWallChangedRight(bool isOn) => EditWall(Dir.Right, isOn);

    public void OnIsShowWrapperChanged(bool isOn)
    {
        if (_isValueChangedBySetUI || LEEditorManager.instance is not { } editor)
            return;

        _isShowWrapper = isOn;
        foreach (var cell in _cells)
        {
            if (editor.gridPanel.GetCell(new LECellPos(cell.rowIdx.Value, cell.colIdx.Value)) is { } view)
            {
                // Sets the flag on the board's views only; no cell of the level changes. A cell
                // without a view is passed over.
                view.isShowWrapper = isOn;
                view._RefreshWrapperUI();
            }
        }
    }

    public void OnIsBookrackChanged(bool isOn) => EditObject(anchor =>
    {
        anchor.isBookrack.Value = isOn;
        // Switching off leaves the other features alone; EditObject still frees the covered cells
        // afterwards.
        if (!isOn)
            return;

        (anchor.sign.Value, anchor.puzzle.Value, anchor.paletteType.Value, anchor.isGiftBox.Value) =
            (CellSign.None, CellPuzzle.None, PaletteType.None, false);
    });

    /// <summary>
    /// An empty field is allowed and means unset, unlike the gift box's strength, which needs a
    /// number.
    /// </summary>
    public void OnBookCntEditEnd(string text) => EditOne(text, (cell, count) => cell.bookCnt.Value = count, isOptional: true);

    public void OnIsGiftBoxChanged(bool isOn) => EditObject(anchor =>
    {
        anchor.isGiftBox.Value = isOn;
        // Switching on clears whatever can't share the cell: sign, puzzle, palette and bookrack,
        // along with the book count.
        if (!isOn)
            return;

        (anchor.sign.Value, anchor.puzzle.Value, anchor.paletteType.Value) = (CellSign.None, CellPuzzle.None, PaletteType.None);
        (anchor.isBookrack.Value, anchor.bookCnt.Value) = (false, -1);
    });

    public void OnGiftBoxHpEditEnd(string text) => EditOne(text, (cell, hp) => cell.giftBoxHp.Value = hp);

    public void OnPaletteTypeChanged(int idx)
    {
        // Picking the type already shown changes nothing, so it neither clears features nor links
        // cells again.
        if (_cellCfg?.paletteType.Value == (PaletteType)idx)
            return;

        EditObject(anchor =>
        {
            anchor.paletteType.Value = (PaletteType)idx;
            if ((PaletteType)idx == PaletteType.None)
                return;

            (anchor.isBookrack.Value, anchor.bookCnt.Value) = (false, -1);
            (anchor.sign.Value, anchor.puzzle.Value, anchor.isGiftBox.Value) = (CellSign.None, CellPuzzle.None, false);
        });
    }

    /// <summary>Takes the digits of the palette's wells; with every well empty it holds no colour, which a check then names.</summary>
    public void OnPaletteColorEditEnd(string text) =>
        EditOne(text.Length == 0 ? "0" : text, (cell, colors) => cell.paletteColor.Value = colors);

    public void OnPaintingChanged(int idx) => Edit("painting变化为 {0}", idx, cell =>
    {
        // The sign, puzzle, piece and cover are cleared whichever painting is picked, None
        // included.
        cell.sign.Value = CellSign.None;
        cell.puzzle.Value = CellPuzzle.None;
        cell.Piece.type.Value = ItemType.None;
        cell.Cover.type.Value = ItemType.None;
        cell.painting.Value = (CellPainting)idx;
    });

    public void OnPaintingPlansEditEnd(string text)
    {
        if (_isValueChangedBySetUI || _gridCfg is not { } grid)
            return;

        KLog.D("桌布画配置 {0}", text);
        // One plan to a line, trimmed, with blank lines dropped: a, an empty line and b give two
        // plans. They belong to the whole grid, not to the selected cells.
        var plans = text.Trim().Split('\n').Select(plan => plan.Trim()).Where(plan => plan.Length > 0).ToList();
        grid.paintingPlans.Clear();
        grid.paintingPlans.AddRange(plans);
    }

    /// <summary>
    /// The 0 only fills the log call; each selected cell gets a new layer object of its own, so
    /// they don't share one.
    /// </summary>
    public void OnAddLayer() => Edit("增加层", 0, cell => cell.items.Add(new ItemConfig()));

    public void OnLayerClicked(int idx)
    {
        if (idx == _curFocusLayerIdx)
            return;

        // The former row loses its focus before the new index is stored; the range check covers
        // -1, when no row was focused.
        if (_curFocusLayerIdx >= 0 && _curFocusLayerIdx < layerItems.Count)
            layerItems[_curFocusLayerIdx].OnFocus(false);
        _curFocusLayerIdx = idx;
    }

    public void OnClickBtnPlan() => btn_painting.SetActive(true);

    public void OnClickBtnPainting() => btn_painting.SetActive(false);

    protected override void OnCreate() => editTitle.Content = LangUtil.Get("k.editor_cell");

    protected override void OnDestroy() => Observer.UnWatchAll(this);

    private static WrapperCondition Cond(CellConfig cell, int index)
    {
        // Adds the missing conditions up to the index, so asking for index 1 of an empty list adds
        // two. Reading through this method can therefore lengthen the cell's list.
        while (cell.wrapper.conds.Count <= index)
            cell.wrapper.conds.Add(new WrapperCondition());
        return cell.wrapper.conds[index];
    }

    /// <summary>
    /// Keeps the panel right when the shown cell changes by other means than its controls. Only
    /// this cell is watched, not the rest of the selection.
    /// </summary>
    private void WatchRepresentative(CellConfig cell)
    {
        Observer.Watch(this, cell.items, _ => Quietly(() =>
        {
            RefreshLayers();
            RefreshSignAndPuzzle();
            RefreshWrapper();
        }));
        Observer.Watch(this, cell.sign, _ => Quietly(RefreshSignAndPuzzle));
        Observer.Watch(this, cell.puzzle, _ => Quietly(RefreshSignAndPuzzle));
        Observer.Watch(this, cell.wrapper.type, _ => Quietly(RefreshWrapper));
        Observer.Watch(this, cell.gateway, _ => Quietly(RefreshGateway));
        Observer.Watch(this, cell.gatewayId, _ => Quietly(RefreshGateway));
        Observer.Watch(this, cell.Piece.area, _ => Quietly(RefreshArea));
        // These four decide which controls are locked, so a change in one redraws the whole panel
        // and not just a section.
        foreach (var linked in new INotifyValueChanged[] { cell.link, cell.isBookrack, cell.isGiftBox, cell.paletteType })
        {
            Observer.Watch(this, linked, _ =>
            {
                // Must be worked out again before the redraw, which reads it to lock or free the
                // controls.
                _isHasLinkedCell = _cells.Any(each => each.link.Value.Length > 0);
                _RefreshUI();
            });
        }

        Observer.Watch(this, cell.painting, _ => Quietly(RefreshPainting));
        if (_gridCfg is { } grid)
            Observer.Watch(this, grid.paintingPlans, _ => Quietly(RefreshPainting));
    }

    private void _RefreshUI() => Quietly(() =>
    {
        var free = !_isHasLinkedCell;
        if (_cellCfg is { } cell)
        {
            // Covered cells must stay plain for the object on them, so these controls are locked
            // while one is selected.
            cellType.Interactable = tog_isExit.Interactable = ipt_genId.Interactable = ddGenType.Interactable = free;
            cellType.SetQuietly((int)cell.cellType.Value);
            dgravity.SetQuietly((int)cell.dgravity.Value);
            gravity.SetQuietly((int)cell.gravity.Value);
            tog_isExit.SetQuietly(cell.isExit.Value);
            ipt_genId.SetQuietly(LEUtil.ShowOptional(cell.genId.Value));
            ddGenType.SetQuietly((int)cell.genType.Value);
        }

        RefreshLayers();
        RefreshSignAndPuzzle();
        RefreshWrapper();
        RefreshGateway();
        RefreshArea();
        RefreshBlocks();
        RefreshPainting();
        // Uses the flags set by Refresh or by an edit; nothing is compared again here.
        cellType.Face?.Color = _isCellTypeSame ? Color.White : DifferentColor;
        ipt_genId.Face?.Color = _isGenIdSame ? Color.White : DifferentColor;
        ddGenType.Face?.Color = _isGenTypeSame ? Color.White : DifferentColor;
        // Covers the panel while nothing is selected, and has to be in front of the controls to do
        // so.
        imgBlack.SetActive(_cells.Count == 0);
        imgBlack.Transform.MoveToFront();
        lineBar.UpdateSign(_cellCfg?.Piece.area.Value ?? -1);
        RefreshWalls();
    });

    private void RefreshLayers()
    {
        for (var i = 0; i < layerItems.Count; i++)
        {
            // The row of layer 0 stays open even for covered cells; the rows above it are locked.
            layerItems[i].Interactable(i == 0 || !_isHasLinkedCell);
            // A row past the shown cell's last layer gets null, but still gets the cells and its
            // index.
            layerItems[i].Refresh(_cells, i, _cellCfg is { } cell && i < cell.items.Count ? cell.items[i] : null);
        }
    }

    private void RefreshSignAndPuzzle()
    {
        ddSign.Interactable = ddPuzzle.Interactable = !_isHasLinkedCell;
        if (_cellCfg is not { } cell)
            return;

        ddSign.SetQuietly((int)cell.sign.Value);
        ddPuzzle.SetQuietly((int)cell.puzzle.Value);
    }

    private void RefreshWrapper()
    {
        if (_cellCfg is not { } cell)
            return;

        var wrapper = cell.wrapper;
        ddWrapper.SetQuietly((int)wrapper.type.Value);
        (Dropdown Type, Dropdown Sub, TextField Count)[] conds =
            [(ddWrapperCond_1, ddWrapperCond_S_1, ipt_cond_1), (ddWrapperCond_2, ddWrapperCond_S_2, ipt_cond_2)];
        var isOn = wrapper.type.Value != CellWrapper.None;
        for (var i = 0; i < conds.Length; i++)
        {
            var cond = Cond(cell, i);
            conds[i].Type.SetQuietly(LEUtil.PositionOf(cond.type.Value));
            // Sub type options depend on the condition's type, so they are replaced before the
            // position in them is set.
            conds[i].Sub.Options = CondSubTypeOps(cond.type.Value);
            conds[i].Sub.SetQuietly(cond.subType.Value);
            conds[i].Count.SetQuietly(LEUtil.ShowOptional(cond.cnt.Value));
            // Conditions can be edited only once a wrapper is chosen.
            conds[i].Type.Interactable = conds[i].Sub.Interactable = conds[i].Count.Interactable = isOn;
        }

        // Shows the panel's own choice, not a value of the cell.
        tog_isWrapper.SetQuietly(_isShowWrapper);
        tog_isWrapper.Interactable = isOn;
    }

    private void RefreshGateway()
    {
        ddGateway.Interactable = ipt_gatewayId.Interactable = !_isHasLinkedCell;
        if (_cellCfg is not { } cell)
            return;

        ddGateway.SetQuietly((int)cell.gateway.Value);
        ipt_gatewayId.SetQuietly(LEUtil.ShowOptional(cell.gatewayId.Value));
    }

    /// <summary>The shown cell's area: its discs, and the line that the line bar's delete clears.</summary>
    private void RefreshArea()
    {
        if (_cellCfg is not { } cell)
            return;

        areaRandItem.Refresh(cell.Piece.area.Value);
        lineBar.UpdateSign(cell.Piece.area.Value);
    }

    private void RefreshBlocks()
    {
        var cell = _cellCfg;
        // An object can be edited only with exactly one cell selected, with room for the block and
        // no puzzle on the cell. It also proves the cell isn't null, which the uses of it below
        // rely on.
        var fits = cell is not null && _cells.Count == 1 && _gridCfg is { } grid && LEBlock.Fits(grid, cell)
            && cell.puzzle.Value == CellPuzzle.None;
        tog_isBookrack.SetQuietly(cell?.isBookrack.Value ?? false);
        ipt_bookcnt.SetQuietly(LEUtil.ShowOptional(cell?.bookCnt.Value ?? LEUtil.Unset));
        // Each of the three objects is locked while one of the other two stands on the cell, so
        // that one has to be switched off first.
        tog_isBookrack.Interactable = ipt_bookcnt.Interactable =
            fits && cell!.paletteType.Value == PaletteType.None && !cell.isGiftBox.Value;
        tog_isGiftBox.SetQuietly(cell?.isGiftBox.Value ?? false);
        ipt_giftBox.SetQuietly(LEUtil.Show(cell?.giftBoxHp.Value ?? 1));
        tog_isGiftBox.Interactable = ipt_giftBox.Interactable =
            fits && cell!.paletteType.Value == PaletteType.None && !cell.isBookrack.Value;
        ddPalette.SetQuietly((int)(cell?.paletteType.Value ?? PaletteType.None));
        // The colours are stored as one number whose digits are the wells, so the culture must not
        // add signs of its own.
        paletteColours.Show(cell?.paletteColor.Value.ToString(CultureInfo.InvariantCulture) ?? "");
        paletteColoursRow.SetActive(cell is { paletteType.Value: not PaletteType.None });
        ddPalette.Interactable = paletteColours.Interactable = fits && !cell!.isBookrack.Value && !cell.isGiftBox.Value;
    }

    private void RefreshPainting()
    {
        ipt_painting.Label.RichText = false;
        // Null entries are skipped, and without a grid the field is empty.
        ipt_painting.SetQuietly(string.Join('\n', _gridCfg?.paintingPlans.OfType<string>() ?? []));
        if (_cellCfg is { } cell)
            ddPainting.SetQuietly((int)cell.painting.Value);
    }

    private void RefreshWalls()
    {
        if (_cellCfg is not { } cell)
            return;

        tog_wallUp.SetQuietly(cell.HasWall(Dir.Up));
        tog_wallDown.SetQuietly(cell.HasWall(Dir.Down));
        tog_wallLeft.SetQuietly(cell.HasWall(Dir.Left));
        tog_wallRight.SetQuietly(cell.HasWall(Dir.Right));
    }

    /// <summary>
    /// Bombs and jellies have named sub types; other types fall back to the list of phases.
    /// </summary>
    private static List<string> CondSubTypeOps(ItemType type) => type switch
    {
        ItemType.Bomb => LEUtil.GetDropDownOps(typeof(BombType)),
        ItemType.Jelly => LEUtil.GetDropDownOps(typeof(ColorType)),
        _ => LEUtil.GetDropDownOpsOfPhase(),
    };

    private void EditCondType(int index, Dropdown subTypes, int idx) => Edit("idx变化为 {0}", idx, cell =>
    {
        var type = LEUtil.ItemTypeAt(idx);
        // Replaces the options inside Quietly, so that an event they raise doesn't write a sub
        // type into the cells.
        Quietly(() => subTypes.Options = CondSubTypeOps(type));
        Cond(cell, index).type.Value = type;
    });

    private void EditWall(Dir side, bool isOn)
    {
        if (_isValueChangedBySetUI || _cells.Count == 0 || LEEditorManager.instance is not { } editor)
            return;

        foreach (var cell in _cells)
        {
            var (row, col) = (cell.rowIdx.Value, cell.colIdx.Value);
            // Finds the neighbour across the edge and the side it sees the wall from. Rows count
            // upwards: Up on cell (2, 3) is also Down on (3, 3), and Left on it is Right on (2,
            // 2).
            var (across, opposite) = side switch
            {
                Dir.Up => (new LECellPos(row + 1, col), Dir.Down),
                Dir.Down => (new LECellPos(row - 1, col), Dir.Up),
                Dir.Left => (new LECellPos(row, col - 1), Dir.Right),
                _ => (new LECellPos(row, col + 1), Dir.Left),
            };
            cell.UpdateWall(side, isOn);
            // Both cells hold the shared wall, so both must change together; at the rim there is
            // no neighbour and the call is skipped.
            editor.gridPanel.GetCellCfg(across)?.UpdateWall(opposite, isOn);
        }
    }

    /// <summary>Switches a 2 x 2 object on the shown cell, then links or frees the cells it covers.</summary>
    private void EditObject(Action<CellConfig> set)
    {
        // Acts on the shown cell only, and leaves redrawing to the watches on the object's values.
        if (_isValueChangedBySetUI || _cellCfg is not { } anchor || _gridCfg is not { } grid)
            return;

        set(anchor);
        // Comes after the change, because Link looks at whether an object now stands on the
        // anchor.
        LEBlock.Link(grid, anchor);
    }

    /// <summary>A cell that stops being a plain cell drops the object on it first, so no links are left behind.</summary>
    private void RemoveObjectOf(CellConfig cell)
    {
        if (_gridCfg is { } grid && LEBlock.HasObject(cell))
            LEBlock.Remove(grid, cell);
    }

    /// <summary>
    /// Common path of the edits that reach the whole selection: it ignores events from filling the
    /// controls, logs once, applies the change to each cell and redraws once at the end.
    /// </summary>
    private void Edit<T>(string log, T value, Action<CellConfig> apply)
    {
        if (_isValueChangedBySetUI || _cells.Count == 0)
            return;

        KLog.D(log, value);
        foreach (var cell in _cells.ToArray())
            apply(cell);
        _RefreshUI();
    }

    /// <summary>Stores a typed number, or unset for an empty field, in every selected cell.</summary>
    private void EditInt(string log, string text, Action<CellConfig, int> apply)
    {
        // When ReadOptional gives null, Edit isn't called, so no cell changes and nothing is
        // redrawn.
        if (LEUtil.ReadOptional(text) is { } value)
            Edit(log, value, cell => apply(cell, value));
    }

    /// <summary>
    /// Writes to the shown cell alone. With isOptional an empty field can be read as unset;
    /// otherwise the text has to be a number.
    /// </summary>
    private void EditOne(string text, Action<CellConfig, int> apply, bool isOptional = false)
    {
        var read = isOptional ? LEUtil.ReadOptional(text) : LEUtil.ReadInt(text);
        if (!_isValueChangedBySetUI && _cellCfg is { } cell && read is { } value)
            apply(cell, value);
    }

    private void Quietly(Action write)
    {
        // Calls can be nested, so the earlier state is put back: an inner call during a redraw
        // leaves the flag raised for the outer one.
        var was = _isValueChangedBySetUI;
        _isValueChangedBySetUI = true;
        try
        {
            write();
        }
        finally
        {
            // Restored even when the write throws; a flag left raised would make the panel ignore
            // later edits.
            _isValueChangedBySetUI = was;
        }
    }
}
