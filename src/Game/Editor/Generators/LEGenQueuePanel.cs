/*
 * Edits a queue config by changing its data and redrawing from it. Init watches the list and the
 * cycle count, so OnAddNewItemAt, OnRemoveItem and OnCycleEdit only change data and leave the
 * redraw to the watchers. Rows are reused by position, so the entry a row holds can change with
 * each refresh. The select bar acts on a row, and the row calls back into this panel.
 */
namespace Kestal.LevelEditor;

/// <summary>A generator's queue: its pieces in order, followed by the add button, and how many times it is played through.</summary>
public sealed class LEGenQueuePanel : Component
{
    public SceneObject targetPrefab = null!;
    public Transform root = null!;
    public LEQueueItemSelectBar selectBar = null!;

    /// <summary>The add button, kept after the last entry.</summary>
    public SceneObject newOne = null!;
    public TextField ipt_cycle = null!;

    private readonly List<LEQueueItem> _items = [];
    private GenCondQueueConfig? _config;

    public IReadOnlyList<LEQueueItem> Rows => _items;

    public GenCondQueueConfig? Config => _config;

    public void Init(GenCondQueueConfig config)
    {
        _config = config;
        selectBar.Hide();
        // The earlier watchers go first, or a change to the previous config would still redraw
        // this panel. _config is already set by now, because the first Refresh, asked for by the
        // trigger, reads it.
        Observer.UnWatchAll(this);
        Observer.Watch(this, config.presetQueue, _ => Refresh(), trigger: true);
        Observer.Watch(this, config.cycleTimes, _ => Refresh());
    }

    public void Refresh()
    {
        _RefreshItems();
        ipt_cycle.SetQuietly(LEUtil.Show(_config?.cycleTimes.Value ?? 0));
        root.Box.Size = LEGenListSize.For(_config?.presetQueue.Count ?? 0);
    }

    public int IndexOf(QueueItemConfig entry) => _config?.presetQueue.IndexOf(entry) ?? -1;

    /// <summary>Each pick in the picker, which stays open, appends one entry.</summary>
    public void OnNewOneBtnClicked() =>
        LEEditorManager.instance?.itemSelectDlg.Show((type, subType, extra) => OnAddNewItemAt(-1, type, subType, extra));

    /// <summary>Puts a new entry at a place, or at the end for -1.</summary>
    public void OnAddNewItemAt(int index, ItemType type, int subType, int extra)
    {
        if (_config is not { } queue)
            return;

        var entry = new QueueItemConfig();
        (entry.type.Value, entry.subType.Value, entry.extra.Value) = (type, subType, extra);
        // An index equal to Count goes to Insert and also lands at the end; -1, which IndexOf
        // gives for an entry no longer in the queue, appends.
        if (index < 0 || index > queue.presetQueue.Count)
            queue.presetQueue.Add(entry);
        else
            queue.presetQueue.Insert(index, entry);
    }

    public void OnRemoveItem(int index)
    {
        KLog.CS("删除 tag = {0}", index);
        if (_config is { } queue && index >= 0 && index < queue.presetQueue.Count)
            queue.presetQueue.RemoveAt(index);
    }

    public void OnCycleEdit(string s)
    {
        if (_config is { } queue && LEUtil.ReadInt(s) is { } cycles)
            queue.cycleTimes.Value = cycles;
    }

    private void _RefreshItems()
    {
        var entries = (IReadOnlyList<QueueItemConfig>?)_config?.presetQueue ?? [];
        for (var i = 0; i < entries.Count; i++)
        {
            var row = i < _items.Count ? _items[i] : _CreateItem();
            row.SceneObject.SetActive(true);
            row.Refresh(i, entries[i]);
        }

        // Spare rows are hidden, not destroyed: when 5 entries become 3, rows 3 and 4 stay in
        // _items and are used again when the queue grows.
        for (var i = entries.Count; i < _items.Count; i++)
            _items[i].SceneObject.SetActive(false);
        newOne.Transform.MoveToFront();
    }

    private LEQueueItem _CreateItem()
    {
        var row = targetPrefab.Instantiate(root).RequireComponent<LEQueueItem>();
        row.Init(this);
        _items.Add(row);
        return row;
    }

    protected override void OnDestroy() => Observer.UnWatchAll(this);
}
