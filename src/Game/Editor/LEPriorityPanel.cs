namespace Kestal.LevelEditor;

/// <summary>The level's own priorities of kinds for butterflies, one row a kind; the panel grows with them.</summary>
public sealed class LEPriorityPanel : LEListPanel<LEPriorityItem, PriorityConfig>
{
    public const float BaseHeight = 40;
    public const float RowHeight = 37;

    /// <summary>The box of the rows, whose height follows them.</summary>
    public Box frame = null!;

    private LevelInfoConfig? _config;

    protected override KPropertyList<PriorityConfig>? Entries => _config?.priorities;

    public void Init(LevelInfoConfig config)
    {
        _config = config;
        Bind();
    }

    public override void Refresh()
    {
        _RefreshItems();
        frame.Size = new Vector2(frame.Size.X, (RowHeight * (Entries?.Count ?? 0)) + BaseHeight);
    }

    /// <summary>Adds the first kind that has no priority yet; a level holds one priority a kind.</summary>
    public void OnNewTargetClicked()
    {
        KLog.CS("增加 Priority...");
        if (Entries is not { } priorities)
            return;

        var free = LEUtil.ItemTypes(withCovered: true).Where(type => type != ItemType.None)
            .FirstOrDefault(type => priorities.All(each => each.type.Value != type));
        if (free == ItemType.None)
        {
            LEEditorManager.instance?.simpleTip.Show(LangUtil.Get("k.editor_priorities_full"));
            return;
        }

        var priority = new PriorityConfig();
        priority.type.Value = free;
        priorities.Add(priority);
    }

    protected override void HideEditor() => LEEditorManager.instance?.priorityItemEditor.Hide();
}
