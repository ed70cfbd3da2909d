/*
 * Draws a goal's picture and count in _RefreshUI and writes a typed count back to the goal;
 * LETargetItemEditor passes its own field's text to OnCountEditEnd here, so the parsing stays in
 * one place.
 */
namespace Kestal.LevelEditor;

/// <summary>A goal of the level in the goals panel: its piece and how many to collect.</summary>
public sealed class LETargetItem : LEListRow<TargetConfig>
{
    public LEItemPicture icon = null!;
    public Text number = null!;

    public void OnCountEditEnd(string text)
    {
        KLog.D("目标数量 = {0}", text);
        // A text such as "abc" reads as null and leaves the count as it was, while " 12 " is
        // trimmed and stores 12.
        if (_config is { } target && LEUtil.ReadInt(text) is { } count)
            target.count.Value = count;
    }

    public override void ShowEditor() => LEEditorManager.instance?.targetItemEditor.Show(this);

    public override void HideEditor() => LEEditorManager.instance?.targetItemEditor.Hide();

    public override void _RefreshUI()
    {
        if (_config is not { } target)
            return;

        icon.Show(target.type.Value, target.subType.Value, 1);
        number.Content = LEUtil.Show(target.count.Value);
    }

    protected override IEnumerable<INotifyValueChanged> Watched(TargetConfig config) =>
        [config.count, config.type, config.subType];
}
