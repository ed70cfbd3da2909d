namespace Kestal.LevelEditor;

/// <summary>The level's goals, one row each, and its move count; the panel grows with the goals.</summary>
public sealed class LETargetPanel : LEListPanel<LETargetItem, TargetConfig>
{
    /// <summary>The panel's height without goals, and what each goal adds.</summary>
    public const float BaseHeight = 70;
    public const float RowHeight = 37;

    public TextField moves = null!;

    /// <summary>The box of the goals' rows, whose height follows them.</summary>
    public Box frame = null!;

    private LevelInfoConfig? _config;

    protected override KPropertyList<TargetConfig>? Entries => _config?.targets;

    public void Init(LevelInfoConfig config)
    {
        _config = config;
        Bind();
        Observer.Watch(this, config.moves, property => moves.SetQuietly(LEUtil.Show(property.Value)), trigger: true);
    }

    public override void Refresh()
    {
        _RefreshItems();
        var count = Entries?.Count ?? 0;
        frame.Size = new Vector2(frame.Size.X, (RowHeight * count) + BaseHeight);
    }

    public void OnNewTargetClicked()
    {
        KLog.CS("增加 Target...");
        Entries?.Add(new TargetConfig());
    }

    public void OnMovesEditEnd(string text)
    {
        if (_config is { } info && LEUtil.ReadInt(text) is { } count)
            info.moves.Value = count;
    }

    protected override void HideEditor() => LEEditorManager.instance?.targetItemEditor.Hide();
}
