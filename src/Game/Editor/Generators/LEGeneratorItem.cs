/*
 * Shows one generator by its id and opens or closes the shared generator editor for it; both calls
 * do nothing while LEEditorManager has no instance.
 */
namespace Kestal.LevelEditor;

/// <summary>A generator of the layout in the generators panel, named by its id.</summary>
public sealed class LEGeneratorItem : LEListRow<GeneratorConfig>
{
    public Text genName = null!;

    protected override string DeleteQuestion => "k.editor_delete_generator";

    public void Init()
    {
    }

    public override void ShowEditor() => LEEditorManager.instance?.generatorEditor.Show(this);

    public override void HideEditor() => LEEditorManager.instance?.generatorEditor.Hide();

    public override void _RefreshUI()
    {
        if (_config is { } generator)
            genName.Content = LangUtil.Format("k.editor_generator_name", generator.id.Value);
    }

    /// <summary>
    /// The id is the one value the row draws, so changes to the conditions need no redraw.
    /// </summary>
    protected override IEnumerable<INotifyValueChanged> Watched(GeneratorConfig config) => [config.id];
}
