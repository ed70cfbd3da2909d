/*
 * Shows one layer of the selected cells as a row and writes edits of it back to the cells. Refresh
 * binds the row to a selection and a representative item, works out whether the cells agree, and
 * watches that item so that the picture follows later edits. The rows share one floating
 * cellLayerEditor, which opens or hides according to the focus flags of this row and its siblings.
 * OnAttrChanged then carries one changed attribute into the cells kept by the last Refresh.
 */
namespace Kestal.LevelEditor;

/// <summary>One layer of the selected cells in the cell panel: it shows the last cell's and edits it in all of them.</summary>
public sealed class LECellPanelItem : Component
{
    public static readonly Color DifferentColor = new(0.96f, 0.54f, 0.63f);

    /// <summary>The gold that marks what is open or chosen, like the chosen tab.</summary>
    public static readonly Color FocusColor = new(0xFF / 255f, 0xD9 / 255f, 0x8A / 255f);

    public static readonly Color PlainColor = new(0.96f, 0.89f, 0.77f);

    private static readonly string[] LayerNames = ["k.editor_layer_ground", "k.editor_layer_piece", "k.editor_layer_cover"];

    public Text lb_name = null!;
    public Image bg = null!;
    public LEItemPicture img = null!;
    public SceneObject mask = null!;

    /// <summary>Told the row's layer index after each click on the row.</summary>
    public Action<int>? clickLayerCB;

    /// <summary>
    /// Refresh does not reset this, so a focused row stays focused and shows the editor again for
    /// the new selection.
    /// </summary>
    [NonSerialized] public bool _isFocus;

    private ItemConfig? _itemCfg;
    private int _layerIdx;
    private IReadOnlyList<CellConfig> _cells = [];
    private bool _isItemSame;

    public ItemConfig? itemCfg => _itemCfg;

    public int layerIdx => _layerIdx;

    public bool isItemSame => _isItemSame;

    public IReadOnlyList<CellConfig> cells => _cells;

    public static string NameOf(int layerIdx) =>
        LangUtil.Get(layerIdx >= 0 && layerIdx < LayerNames.Length ? LayerNames[layerIdx] : "k.editor_layer_other");

    /// <summary>
    /// The list is kept by reference, not copied, and OnAttrChanged later writes to the cells it
    /// then holds.
    /// </summary>
    public void Refresh(IReadOnlyList<CellConfig> selection, int layer, ItemConfig? representative)
    {
        (_cells, _layerIdx, _itemCfg) = (selection, layer, representative);
        // Only type and subtype count, so cells that differ in area or extra still match. Subtypes
        // 2, 2 and 3 of one type give false, as does a cell without this layer or a null
        // representative.
        _isItemSame = representative is not null && selection.All(cell => LayerOf(cell) is { } each
            && each.type.Value == representative.type.Value && each.subType.Value == representative.subType.Value);
        RefreshLook();
        RefreshBg();
        // Drops the watches on the previous item first; otherwise it would go on redrawing this
        // row, and repeated calls would pile up watches.
        Observer.UnWatchAll(this);
        if (representative is not null)
        {
            Observer.Watch(this, representative.type, _ => RefreshLook());
            Observer.Watch(this, representative.subType, _ => RefreshLook());
        }

        var editor = LEEditorManager.instance?.cellLayerEditor;
        // An unfocused row hides the shared editor only when no sibling has focus, or it would
        // close the one a sibling has just shown.
        if (_isFocus)
            editor?.Show(this);
        else if (!SiblingFocused())
            editor?.Hide();
    }

    public void Interactable(bool isInteractable) => mask.SetActive(!isInteractable);

    public void OnClickLayer()
    {
        // A row without an item cannot take focus, and its click is not reported.
        if (_itemCfg is null)
            return;

        _isFocus = !_isFocus;
        RefreshBg();
        var editor = LEEditorManager.instance?.cellLayerEditor;
        if (_isFocus)
            editor?.Show(this);
        else
            editor?.Hide();
        clickLayerCB?.Invoke(_layerIdx);
    }

    /// <summary>
    /// Sets the flag and colour only: it neither moves the shared editor nor calls clickLayerCB.
    /// </summary>
    public void OnFocus(bool isFocus)
    {
        _isFocus = isFocus;
        RefreshBg();
    }

    public void OnClickBtnDel()
    {
        if (_itemCfg is not { } layer || LEEditorManager.instance is not { } editor)
            return;

        // The action is bound to the item held now, so a Refresh while the dialog is open does not
        // change what gets cleared.
        editor.simpleDlg.Show(LangUtil.Get("k.editor_clear_layer"), layer.ToDefault);
    }

    /// <summary>Writes one attribute into this layer of every selected cell, clearing what the change rules out.</summary>
    public void OnAttrChanged(string attr, object value)
    {
        foreach (var cell in _cells)
        {
            if (LayerOf(cell) is not { } layer)
                continue;

            // The casts need a value of the attribute's own type and throw otherwise; an unknown
            // name changes nothing.
            switch (attr)
            {
                case "type":
                    _isItemSame = true;
                    RefreshBg();
                    // A new type on layer 1 clears both sign and puzzle, on layer 2 only the
                    // puzzle, and on layer 0 neither.
                    if (_layerIdx == 1)
                        cell.sign.Value = CellSign.None;
                    if (_layerIdx >= 1)
                        cell.puzzle.Value = CellPuzzle.None;
                    layer.type.Value = (ItemType)value;
                    LEShownProperties.Recompute(layer);
                    break;
                case "subtype":
                    if (_layerIdx != 2)
                        cell.sign.Value = CellSign.None;
                    layer.subType.Value = (int)value;
                    LEShownProperties.Recompute(layer);
                    break;
                case "area":
                    layer.area.Value = (int)value;
                    break;
                case "carrytype":
                    layer.carryType.Value = (CarryType)value;
                    break;
                case "carrycnt":
                    layer.carryCnt.Value = (int)value;
                    break;
                case "attachtype":
                    layer.attachType.Value = (ItemType)value;
                    break;
                case "attachsubtype":
                    layer.attachSubType.Value = (int)value;
                    break;
                case "extra":
                    layer.extra.Value = (string)value;
                    break;
            }
        }
    }

    protected override void OnDestroy() => Observer.UnWatchAll(this);

    /// <summary>
    /// Null when the cell has too few items: with two items, layer 2 gives null.
    /// </summary>
    private ItemConfig? LayerOf(CellConfig cell) => _layerIdx < cell.items.Count ? cell.items[_layerIdx] : null;

    private bool SiblingFocused() =>
        Transform.Parent?.Children.Any(row => row.SceneObject.GetComponent<LECellPanelItem>() is { _isFocus: true }) ?? false;

    private void RefreshLook()
    {
        lb_name.Content = NameOf(_layerIdx);
        if (_itemCfg is { } layer)
            img.Show(layer.type.Value, layer.subType.Value, LEShownProperties.Of(layer).hp);
        else
            img.Hide();
    }

    /// <summary>
    /// Disagreement outranks focus, so a focused row of mixed cells keeps DifferentColor, as does a
    /// row without an item.
    /// </summary>
    private void RefreshBg() => bg.Color = !_isItemSame ? DifferentColor : _isFocus ? FocusColor : PlainColor;
}
