/*
 * Draws a weight's picture and number in _RefreshUI and stores a typed weight in its config entry;
 * LEWeightItemEditor hands its text to OnWeightEditEnd here instead of parsing it itself.
 */
namespace Kestal.LevelEditor;

/// <summary>The chance of one kind and colour of piece in the weights panel.</summary>
public sealed class LEWeightItem : LEListRow<WeightConfig>
{
    public LEItemPicture icon = null!;
    public Text weight = null!;

    protected override string DeleteQuestion => "k.editor_delete_weight";

    public void OnWeightEditEnd(string text)
    {
        KLog.D("目标权重 = {0}", text);
        if (_config is { } entry && LEUtil.ReadInt(text) is { } value)
            entry.weight.Value = value;
    }

    public override void ShowEditor() => LEEditorManager.instance?.weightItemEditor.Show(this);

    public override void HideEditor() => LEEditorManager.instance?.weightItemEditor.Hide();

    public override void _RefreshUI()
    {
        if (_config is not { } entry)
            return;

        icon.Show(entry.type.Value, entry.subType.Value, 1);
        weight.Content = LEUtil.Show(entry.weight.Value);
    }

    /// <summary>
    /// These are the three values that _RefreshUI draws; one added there belongs here too.
    /// </summary>
    protected override IEnumerable<INotifyValueChanged> Watched(WeightConfig config) =>
        [config.weight, config.type, config.subType];
}
