/*
 * Shows and edits one entry of the grid's areaRands list, the one whose area number Refresh is
 * given. Init has to come first, since it fetches the grid that Refresh searches and empties the
 * fields. Refresh then finds or adds the entry, draws it and watches it, so a change made
 * elsewhere also reaches the fields.
 */
namespace Kestal.LevelEditor;

/// <summary>How many disc cases of the selected cell's area get a disc, chosen at random when the level starts.</summary>
public sealed class LECellAreaRandItem : Component
{
    public Text lbIdx = null!;
    public TextField iptCnt = null!;

    private GridConfig? _gridCfg;
    private AreaRandConfig? _disRandCfg;

    public AreaRandConfig? discRandConfig => _disRandCfg;

    public void Init()
    {
        _gridCfg = LEEditorManager.instance?.seedConfig.gridConfig;
        _disRandCfg = null;
        Observer.UnWatchAll(this);
        iptCnt.Interactable = false;
        lbIdx.Content = "";
        iptCnt.SetQuietly("");
    }

    public void Refresh(int area)
    {
        if (_gridCfg is not { } grid)
            return;

        _disRandCfg = grid.areaRands.Find(each => each.area.Value == area);
        if (_disRandCfg is null)
        {
            // An area without an entry gets one as soon as it is shown, before any count is typed.
            _disRandCfg = new AreaRandConfig();
            _disRandCfg.area.Value = area;
            grid.areaRands.Add(_disRandCfg);
        }

        _RefreshUI();
        _AddWatches();
    }

    public void _RefreshUI()
    {
        if (_disRandCfg is not { } entry)
            return;

        iptCnt.Interactable = true;
        lbIdx.Content = LEUtil.ShowOptional(entry.area.Value);
        iptCnt.SetQuietly(LEUtil.ShowOptional(entry.cnt.Value));
    }

    public void _AddWatches()
    {
        // Watches on the entry shown before must go, or its changes would keep redrawing this
        // item.
        Observer.UnWatchAll(this);
        if (_disRandCfg is not { } entry)
            return;

        Observer.Watch(this, entry.area, _ => _RefreshUI());
        Observer.Watch(this, entry.cnt, _ => _RefreshUI());
    }

    public void OnCntEditEnd(string text)
    {
        // When ReadOptional gives null the stored count stays as it was.
        if (_disRandCfg is { } entry && LEUtil.ReadOptional(text) is { } count)
            entry.cnt.Value = count;
    }

    protected override void OnDestroy() => Observer.UnWatchAll(this);
}
