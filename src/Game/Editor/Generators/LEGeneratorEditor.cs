/*
 * Binds one generator's conditions to four tabbed panels. The toggle handlers all pass through
 * Select, which serves both a click by the user and a refresh from _RefreshUI, told apart by
 * _isValueChangedBySetUI. A panel is bound only when its tab is on, so the others keep their
 * earlier config until they are chosen.
 */
namespace Kestal.LevelEditor;

/// <summary>The floating editor of one generator: its id and, in four tabs, its default, round, queue and special conditions.</summary>
public sealed class LEGeneratorEditor : LEItemEditor<LEGeneratorItem, GeneratorConfig>
{
    public SceneObject contentDefault = null!;
    public SceneObject contentRound = null!;
    public SceneObject contentQueue = null!;
    public SceneObject contentSpecial = null!;
    public TextField ipt_id = null!;
    public Toggle defaultTog = null!;
    public Toggle roundTog = null!;
    public Toggle queueTog = null!;
    public Toggle specialTog = null!;
    public LEGenDefaultPanel defaultPanel = null!;
    public LEGenRoundPanel roundPanel = null!;
    public LEGenQueuePanel queuePanel = null!;
    public LEGenSpecialPanel specialPanel = null!;

    private IEnumerable<Toggle> Tabs => [defaultTog, roundTog, queueTog, specialTog];

    /// <summary>Opens on the default tab.</summary>
    public override void Show(LEGeneratorItem item)
    {
        // The toggles are set before the item is shown, because _RefreshUI reads them to choose
        // the panel to bind.
        foreach (var tab in Tabs)
            tab.SetQuietly(tab == defaultTog);
        base.Show(item);
    }

    public override void Hide()
    {
        queuePanel.selectBar.Hide();
        base.Hide();
    }

    public void OnDefaultPanelSelected(bool isSelected) =>
        Select(defaultTog, contentDefault, isSelected, generator => defaultPanel.Init(generator.condDefault));

    public void OnRoundPanelSelected(bool isSelected) =>
        Select(roundTog, contentRound, isSelected, generator => roundPanel.Init(generator.condRound));

    public void OnQueuePanelSelected(bool isSelected) =>
        Select(queueTog, contentQueue, isSelected, generator => queuePanel.Init(generator.condQueue));

    public void OnSpecialPanelSelected(bool isSelected) =>
        Select(specialTog, contentSpecial, isSelected, generator => specialPanel.Init(generator.condSpecial));

    public void OnIdEditorEnd(string sid) => EditInt(sid, generator => generator.id);

    protected override void _RefreshUI()
    {
        if (_item?.itemCfg is not { } generator)
            return;

        ipt_id.SetQuietly(LEUtil.Show(generator.id.Value));
        // These calls rely on _isValueChangedBySetUI being set: otherwise Select would take the
        // false of a closed tab for a click and turn that tab on again.
        OnDefaultPanelSelected(defaultTog.IsOn);
        OnQueuePanelSelected(queueTog.IsOn);
        OnRoundPanelSelected(roundTog.IsOn);
        OnSpecialPanelSelected(specialTog.IsOn);
    }

    /// <summary>One tab is on at a time: choosing one turns the others off, and the open one cannot be turned off.</summary>
    private void Select(Toggle tab, SceneObject content, bool isSelected, Action<GeneratorConfig> bind)
    {
        // A click on the open tab has already turned its toggle off, so it is put back on; the
        // content was not hidden and needs no new binding.
        if (!_isValueChangedBySetUI && !isSelected)
        {
            tab.SetQuietly(true);
            return;
        }

        if (!_isValueChangedBySetUI)
        {
            // The other toggles go off first, since the four contents are then shown or hidden by
            // what the toggles say.
            foreach (var other in Tabs.Where(other => other != tab))
                other.SetQuietly(false);
            contentDefault.SetActive(defaultTog.IsOn);
            contentRound.SetActive(roundTog.IsOn);
            contentQueue.SetActive(queueTog.IsOn);
            contentSpecial.SetActive(specialTog.IsOn);
            queuePanel.selectBar.Hide();
        }

        content.SetActive(isSelected);
        if (isSelected && _item?.itemCfg is { } generator)
            bind(generator);
    }
}
