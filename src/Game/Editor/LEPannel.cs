namespace Kestal.LevelEditor;

/// <summary>A titled panel of the side column; its title opens it and highlights while it is open.</summary>
public sealed class LEPannel : Component
{
    public static readonly Color HighlightColor = LECellPanelItem.FocusColor;

    /// <summary>The text key of the title.</summary>
    public string title = "";

    public Text titleLabel = null!;
    public SceneObject content = null!;
    public Image titleBg = null!;

    public bool IsHighlighted { get; private set; }

    public void OnTitleClick() => Expand();

    public void Expand() => SceneObject.GetComponentInParents<LEAccordion>()?.ExpandElement(Transform);

    public void OnHighlight(bool isHighlighted)
    {
        // A panel opens at its first row, wherever it was left when it closed.
        if (isHighlighted && !IsHighlighted && content.GetComponent<ScrollView>() is { } list)
            list.NormalizedPosition = Vector2.UnitY;

        IsHighlighted = isHighlighted;
        titleBg.Color = isHighlighted ? HighlightColor : Color.White;
        content.SetActive(isHighlighted);
        if (!isHighlighted)
            LEEditorManager.instance?.CloseEditorsIn(Transform);
    }

    protected override void OnCreate() => titleLabel.Content = LangUtil.Get(title);
}
