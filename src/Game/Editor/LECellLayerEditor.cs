/*
 * Fills its controls from the layer of one focused row and sends edits back through that row's
 * OnAttrChanged, named by attribute, instead of writing to the layer itself. Init fills the fixed
 * option lists and hides the editor; Show then binds a row, places the editor beside it and draws,
 * and Hide lets the row go. While the code fills the controls, _isValueChangedBySetUI is set and
 * the change handlers do nothing, so showing a layer never counts as editing it.
 */
namespace Kestal.LevelEditor;

/// <summary>The one floating editor of a layer, beside the focused row; edits reach that layer of every selected cell.</summary>
public sealed class LECellLayerEditor : Component
{
    public Dropdown dd_type = null!;
    public Dropdown dd_subType = null!;
    public Dropdown dd_attachtype = null!;
    public Dropdown dd_attachsubType = null!;
    public TextField ipt_area = null!;
    public TextField ipt_extra = null!;
    public TextField ipt_carryCnt = null!;
    public TextField ipt_hp = null!;
    public TextField ipt_row = null!;
    public TextField ipt_col = null!;
    public Toggle tog_hasDisc = null!;

    /// <summary>The nine behaviour flags, shown only: swap, drop, match, round match, rub, colour, grow, lock, pass.</summary>
    public List<Toggle> flagToggles = [];

    private LECellPanelItem? _item;
    /// <summary>
    /// True while the code itself fills the controls; each handler that writes an attribute checks
    /// it first.
    /// </summary>
    private bool _isValueChangedBySetUI;

    public LECellPanelItem? Item => _item;

    public bool IsShown => SceneObject.IsActive;

    public void Init()
    {
        // Raised around the option lists, so that a change event they cause isn't taken for an
        // edit.
        _isValueChangedBySetUI = true;
        dd_type.Options = LEUtil.ItemTypeOps();
        dd_attachtype.Options = LEUtil.ItemTypeOps();
        dd_subType.Options = LEUtil.SubTypeOps(ItemType.Jelly);
        dd_attachsubType.Options = LEUtil.GetDropDownOpsOfPhase();
        _isValueChangedBySetUI = false;
        Hide();
    }

    public void Show(LECellPanelItem item)
    {
        // The row is stored first because both the placing and the drawing read it.
        _item = item;
        SceneObject.SetActive(true);
        _RefreshPos();
        _RefreshUI();
    }

    public void Hide()
    {
        _item = null;
        SceneObject.SetActive(false);
    }

    public void OnTypeChanged(int idx)
    {
        if (_isValueChangedBySetUI || _item?.itemCfg is not { } layer)
            return;

        // The dropdown gives a position in the type list and not the type's own number, so it has
        // to be translated.
        var type = LEUtil.ItemTypeAt(idx);
        // Picking the same type again must not run the resets below, which would wipe the layer's
        // sub type, area and disc.
        if (type == layer.type.Value)
            return;

        SetSubTypeOptions(type);
        _item.OnAttrChanged("type", type);
        // The remaining values belonged to the old type, so they start over: sub type 1, no area
        // and nothing carried.
        _item.OnAttrChanged("subtype", 1);
        _item.OnAttrChanged("area", -1);
        _item.OnAttrChanged("carrytype", CarryType.None);
        _item.OnAttrChanged("carrycnt", -1);
        _RefreshUI();
    }

    public void OnSubTypeChanged(int idx)
    {
        if (_isValueChangedBySetUI || _item?.itemCfg is not { } layer)
            return;

        // Sends the shown layer's type along first, so that the sub type number has the same
        // meaning in each cell the row writes to.
        _item.OnAttrChanged("type", layer.type.Value);
        _item.OnAttrChanged("subtype", idx);
        _RefreshUI();
    }

    public void OnAttachTypeChanged(int idx)
    {
        if (!_isValueChangedBySetUI)
            _item?.OnAttrChanged("attachtype", LEUtil.ItemTypeAt(idx));
    }

    public void OnAttachSubTypeChanged(int idx)
    {
        if (!_isValueChangedBySetUI)
            _item?.OnAttrChanged("attachsubtype", idx);
    }

    public void OnAreaRectEditEnd(string text) => EditInt("area", text);

    public void OnExtraEditEnd(string text)
    {
        if (!_isValueChangedBySetUI)
            _item?.OnAttrChanged("extra", text.Trim());
    }

    public void OnHasDiscChanged(bool isOn)
    {
        if (_isValueChangedBySetUI || _item is null)
            return;

        // Type and count change together: on gives Disc with 1, off gives None with -1.
        _item.OnAttrChanged("carrytype", isOn ? CarryType.Disc : CarryType.None);
        _item.OnAttrChanged("carrycnt", isOn ? 1 : -1);
    }

    public void OnCarryCntEditEnd(string text) => EditInt("carrycnt", text);

    public void OnClose()
    {
        // The row loses focus before Hide, which clears _item.
        _item?.OnFocus(false);
        Hide();
    }

    private void EditInt(string attr, string text)
    {
        // When ReadOptional gives null nothing is sent and the layer keeps its value.
        if (!_isValueChangedBySetUI && _item is not null && LEUtil.ReadOptional(text) is { } value)
            _item.OnAttrChanged(attr, value);
    }

    private void SetSubTypeOptions(ItemType type)
    {
        // Puts back the earlier state instead of false, so a caller that had already raised the
        // flag keeps it raised.
        var was = _isValueChangedBySetUI;
        _isValueChangedBySetUI = true;
        dd_subType.Options = LEUtil.SubTypeOps(type);
        _isValueChangedBySetUI = was;
    }

    private void _RefreshUI()
    {
        if (_item?.itemCfg is not { } layer)
            return;

        _isValueChangedBySetUI = true;
        var shown = LEShownProperties.Of(layer);
        // The options go in before the position is set, since the position is an index into them.
        dd_subType.Options = LEUtil.SubTypeOps(layer.type.Value);
        dd_type.SetQuietly(LEUtil.PositionOf(layer.type.Value));
        dd_subType.SetQuietly(layer.subType.Value);
        dd_attachtype.SetQuietly(LEUtil.PositionOf(layer.attachType.Value));
        dd_attachsubType.SetQuietly(layer.attachSubType.Value);
        ipt_area.SetQuietly(LEUtil.ShowOptional(layer.area.Value));
        // Shows any markup in the text as plain characters, so that it can be edited.
        ipt_extra.Label.RichText = false;
        ipt_extra.SetQuietly(layer.extra.Value);
        ipt_carryCnt.SetQuietly(LEUtil.ShowOptional(layer.carryCnt.Value));
        ipt_hp.SetQuietly(LEUtil.Show(shown.hp));
        ipt_col.SetQuietly(LEUtil.Show(shown.colspan));
        ipt_row.SetQuietly(LEUtil.Show(shown.rowspan));
        var flags = shown.Flags;
        for (var i = 0; i < flagToggles.Count && i < flags.Length; i++)
            flagToggles[i].SetQuietly(flags[i]);
        // On only for a carried disc with a count above 0. The state is shown for any type, but
        // only a disc case lets it be switched.
        tog_hasDisc.SetQuietly(layer.carryType.Value == CarryType.Disc && layer.carryCnt.Value > 0);
        tog_hasDisc.Interactable = layer.type.Value == ItemType.DiscCase;
        _isValueChangedBySetUI = false;
    }

    private void _RefreshPos()
    {
        if (_item is not null)
            LEFloating.PlaceBeside(Transform.Box, _item.Transform.Box);
    }
}
