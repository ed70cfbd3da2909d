namespace Kestal.LevelEditor;

/// <summary>One entry of the grid's random pieces: a kind, chosen in the picker, and how many the level scatters.</summary>
public sealed class LECellRandItem : Component
{
    public LEItemPicture img = null!;
    public TextField iptCnt = null!;

    /// <summary>The entry of the grid's list that the row edits.</summary>
    public int index;

    private GridConfig? _gridCfg;
    private RandConfig? _randCfg;

    public RandConfig? randCfg => _randCfg;

    public void Init()
    {
        if (LEEditorManager.instance is not { } editor)
            return;

        _gridCfg = editor.seedConfig.gridConfig;
        while (_gridCfg.rands.Count <= index)
            _gridCfg.rands.Add(new RandConfig());
        _randCfg = _gridCfg.rands[index];
    }

    public void _RefreshUI()
    {
        if (_randCfg is not { } rand)
            return;

        img.Show(rand.type.Value, rand.subType.Value, 1);
        iptCnt.SetQuietly(LEUtil.ShowOptional(rand.cnt.Value));
    }

    public void _AddWatches()
    {
        Observer.UnWatchAll(this);
        if (_randCfg is not { } rand)
            return;

        Observer.Watch(this, rand.type, _ => _RefreshUI());
        Observer.Watch(this, rand.subType, _ => _RefreshUI());
        Observer.Watch(this, rand.extra, _ => _RefreshUI());
        Observer.Watch(this, rand.cnt, _ => _RefreshUI());
    }

    public void Refresh()
    {
        _RefreshUI();
        _AddWatches();
    }

    public void OnClicked() => LEEditorManager.instance?.itemSelectDlg.Show(OnIconSelected);

    /// <summary>A random piece keeps no attachment: the extra key is not stored.</summary>
    public void OnIconSelected(ItemType type, int subType, int extra)
    {
        if (_randCfg is not { } rand)
            return;

        rand.type.Value = type;
        rand.subType.Value = subType;
    }

    public void OnCntEditEnd(string text)
    {
        if (_randCfg is { } rand && LEUtil.ReadOptional(text) is { } count)
            rand.cnt.Value = count;
    }

    protected override void OnDestroy() => Observer.UnWatchAll(this);
}
