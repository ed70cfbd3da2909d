/*
 * Edits the priority of the row it is open on. Input goes through that row's handlers, and
 * _RefreshUI copies the entry's values back into the controls quietly.
 */
namespace Kestal.LevelEditor;

/// <summary>The floating editor of one priority: its kind, and its two numbers.</summary>
public sealed class LEPriorityItemEditor : LEItemEditor<LEPriorityItem, PriorityConfig>
{
    public Dropdown dd_type = null!;
    public TextField input_collect = null!;
    public TextField input_normal = null!;

    public override void Init()
    {
        Quietly(() => dd_type.Options = LEUtil.ItemTypeOps(withCovered: true));
        base.Init();
    }

    /// <summary>A kind that has a priority already is refused: the level holds one priority a kind.</summary>
    public void OnTypeChanged(int idx)
    {
        if (Edited is not { } priority || _item is not { } row)
            return;

        // The dropdown works by position, so withCovered must match the calls in Init and
        // _RefreshUI, or an index would stand for another kind.
        var type = LEUtil.ItemTypeAt(idx, withCovered: true);
        if (type == priority.type.Value)
            return;

        // The edited entry is left out, so only other rows can clash: with rows for Chain and
        // Gluewater, choosing Chain on the second is refused and its type stays Gluewater.
        var others = LEEditorManager.instance?.infoConfig.priorities.Where(each => each != priority) ?? [];
        if (others.Any(each => each.type.Value == type))
        {
            Refuse("k.editor_priority_repeat", LEUtil.NameOf(type));
            return;
        }

        row.OnTypeChanged(type);
    }

    public void OnCollectEditEnd(string text)
    {
        if (Edited is not null)
            _item?.OnCollectEditEnd(text);
    }

    public void OnNormalEditEnd(string text)
    {
        if (Edited is not null)
            _item?.OnNormalEditEnd(text);
    }

    protected override void _RefreshUI()
    {
        if (_item?.itemCfg is not { } priority)
            return;

        dd_type.SetQuietly(LEUtil.PositionOf(priority.type.Value, withCovered: true));
        input_collect.SetQuietly(LEUtil.Show(priority.collect.Value));
        input_normal.SetQuietly(LEUtil.Show(priority.normal.Value));
    }
}
