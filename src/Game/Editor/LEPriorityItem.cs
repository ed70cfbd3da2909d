/*
 * Shows one priority entry as a list row and writes edits back to it. The floating editor passes
 * its input to the handlers here, which set the entry's properties; the watches from the base
 * Refresh then redraw the row.
 */
namespace Kestal.LevelEditor;

/// <summary>A kind's priorities for butterflies in the priorities panel: while it is wanted, and otherwise.</summary>
public sealed class LEPriorityItem : LEListRow<PriorityConfig>
{
    public LEItemPicture icon = null!;
    public Text numCollect = null!;
    public Text numNormal = null!;

    public void OnTypeChanged(ItemType type) => _config?.type.Value = type;

    public void OnCollectEditEnd(string text) => EditNumber(text, priority => priority.collect);

    public void OnNormalEditEnd(string text) => EditNumber(text, priority => priority.normal);

    public override void ShowEditor() => LEEditorManager.instance?.priorityItemEditor.Show(this);

    public override void HideEditor() => LEEditorManager.instance?.priorityItemEditor.Hide();

    public override void _RefreshUI()
    {
        if (_config is not { } priority)
            return;

        // Only the picture is mapped: a ChainCovered entry shows the Chain picture but keeps
        // ChainCovered as its type.
        icon.Show(Shown(priority.type.Value), 1, 1);
        numCollect.Content = LEUtil.Show(priority.collect.Value);
        numNormal.Content = LEUtil.Show(priority.normal.Value);
    }

    protected override IEnumerable<INotifyValueChanged> Watched(PriorityConfig config) =>
        [config.collect, config.type, config.normal];

    /// <summary>A covered kind is shown by what covers it.</summary>
    private static ItemType Shown(ItemType type) => type switch
    {
        ItemType.ChainCovered => ItemType.Chain,
        ItemType.GluewaterCovered => ItemType.Gluewater,
        _ => type,
    };

    /// <summary>
    /// The selector picks which number to write, so both handlers share one rule: text that can't
    /// be read as an integer leaves the entry unchanged.
    /// </summary>
    private void EditNumber(string text, Func<PriorityConfig, KProperty<int>> field)
    {
        KLog.D("目标数量 = {0}", text);
        if (_config is { } priority && LEUtil.ReadInt(text) is { } value)
            field(priority).Value = value;
    }
}
