namespace Kestal.LevelEditor;

/// <summary>The generators of the layout shown, a row each; the focused one is edited in the generator editor.</summary>
public sealed class LEGeneratorPanel : LEListPanel<LEGeneratorItem, GeneratorConfig>
{
    private GenGodConfig? _godConfig;

    protected override KPropertyList<GeneratorConfig>? Entries => _godConfig?.generators;

    public void Init(GenGodConfig cfg)
    {
        _godConfig = cfg;
        Bind();
    }

    /// <summary>A new generator has id 1, as a new record has, and no conditions.</summary>
    public void OnNewItemClicked()
    {
        KLog.CS("增加 生成器...");
        Entries?.Add(new GeneratorConfig());
    }

    protected override void HideEditor() => LEEditorManager.instance?.generatorEditor.Hide();
}
