namespace Kestal.LevelEditor;

/// <summary>A piece of a generator's queue; a click opens the action bar beside it.</summary>
public sealed class LEQueueItem : Component
{
    public LEItemPicture icon = null!;
    public LEItemPicture imgAttach = null!;

    /// <summary>The ring that marks the entry the action bar acts on.</summary>
    public SceneObject chosen = null!;
    [NonSerialized] public LEGenQueuePanel queuePanel = null!;

    private QueueItemConfig? _config;
    private int _targetIdx = -1;
    private bool _isSelectBarShow;

    public QueueItemConfig? itemCfg => _config;

    public int targetIdx => _targetIdx;

    public bool IsSelectBarShown => _isSelectBarShow;

    public void Init(LEGenQueuePanel panel) => queuePanel = panel;

    public void Refresh(int idx, QueueItemConfig config)
    {
        (_targetIdx, _config) = (idx, config);
        _RefreshUI();
    }

    public void _RefreshUI()
    {
        if (_config is not { } entry)
            return;

        icon.Show(entry.type.Value, entry.subType.Value, 1);
        if (entry.extra.Value > 0)
            imgAttach.Show((ItemType)(entry.extra.Value / LEUtil.KeysPerType), entry.extra.Value % LEUtil.KeysPerType, 1);
        else
            imgAttach.Hide();
    }

    /// <summary>Opens the action bar here, or closes it when it is open here already.</summary>
    public void OnClick()
    {
        var bar = queuePanel.selectBar;
        if (_isSelectBarShow)
        {
            bar.Hide();
            return;
        }

        bar.Show(this);
        Choose(true);
        bar.Bind(this, _Self, _Del, _Add, _Cancel);
    }

    /// <summary>The bar has moved to another entry or closed.</summary>
    public void OnBarLeft() => Choose(false);

    /// <summary>Each pick goes in front of this entry, so picks X, Y and Z stand as X, Y, Z before it.</summary>
    public void _Add()
    {
        Choose(false);
        if (_config is not { } entry)
            return;

        LEEditorManager.instance?.itemSelectDlg.Show((type, subType, extra) =>
            queuePanel.OnAddNewItemAt(queuePanel.IndexOf(entry), type, subType, extra));
    }

    public void _Del()
    {
        Choose(false);
        queuePanel.OnRemoveItem(_targetIdx);
    }

    /// <summary>Each pick replaces this entry's piece.</summary>
    public void _Self()
    {
        Choose(false);
        if (_config is not { } entry)
            return;

        LEEditorManager.instance?.itemSelectDlg.Show((type, subType, extra) => OnSelected(entry, type, subType, extra));
    }

    public void _Cancel() => Choose(false);

    public void OnSelected(ItemType type, int subType, int extra)
    {
        if (_config is { } entry)
            OnSelected(entry, type, subType, extra);
    }

    private void OnSelected(QueueItemConfig entry, ItemType type, int subType, int extra)
    {
        entry.type.Value = type;
        entry.subType.Value = subType;
        entry.extra.Value = extra;
        queuePanel.Refresh();
    }

    private void Choose(bool isChosen)
    {
        _isSelectBarShow = isChosen;
        chosen.SetActive(isChosen);
    }
}
