namespace Kestal.LevelEditor;

/// <summary>The chances of the pieces drawn for the board of the grade shown, one row each.</summary>
public sealed class LEWeightPanel : LEListPanel<LEWeightItem, WeightConfig>
{
    private LevelSeedConfig? _config;

    protected override KPropertyList<WeightConfig>? Entries => _config?.weightConfigs;

    public void Init(LevelSeedConfig config)
    {
        _config = config;
        Bind();
    }

    /// <summary>A new weight is of no kind and weighs nothing, so the file leaves it out until both are set.</summary>
    public void OnNewItemClicked()
    {
        KLog.CS("增加 Weight...");
        Entries?.Add(new WeightConfig());
    }

    protected override void HideEditor() => LEEditorManager.instance?.weightItemEditor.Hide();
}
