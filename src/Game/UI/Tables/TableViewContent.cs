namespace Kestal.UI;

/// <summary>The strip that a table scrolls: the live cells in a line, between two placeholders for all other rows.</summary>
internal sealed class TableViewContent
{
    private readonly int _axis;
    private readonly LayoutElement _startHolder;
    private readonly LayoutElement _endHolder;

    public TableViewContent(Transform table, TableViewLayoutOrientation orientation, float spacing, Padding padding)
    {
        var isVertical = orientation == TableViewLayoutOrientation.Vertical;
        _axis = isVertical ? 1 : 0;
        (StartPadding, EndPadding) = isVertical ? (padding.Top, padding.Bottom) : (padding.Left, padding.Right);

        var strip = new SceneObject("Content", table) { Layer = table.SceneObject.Layer };
        Container = strip.Transform.Box;
        (Container.AnchorMin, Container.AnchorMax, Container.Pivot) = isVertical
            ? (Vector2.UnitY, Vector2.One, new Vector2(0.5f, 1))
            : (Vector2.Zero, Vector2.UnitY, new Vector2(0, 0.5f));
        Container.SetOffsets(Vector2.Zero, Vector2.Zero);

        LineLayout layout = isVertical ? new ColumnLayout() : new RowLayout();
        (layout.Spacing, layout.Padding) = (spacing, padding);
        layout.SetsWidth = layout.SetsHeight = layout.Stretch = true;
        strip.AddComponent(layout);

        _startHolder = new SceneObject("StartPlaceHolder", strip.Transform).AddComponent<LayoutElement>();
        _endHolder = new SceneObject("EndPlaceHolder", strip.Transform).AddComponent<LayoutElement>();
        SizePlaceHolders(0, 0);
    }

    public Box Container { get; }

    public float StartPadding { get; }

    public float EndPadding { get; }

    /// <summary>The table's own extent along the direction of scrolling.</summary>
    public float ViewLength => Container.Transform.Parent!.Box.Size[_axis];

    public float Length
    {
        get => Container.Size[_axis];
        set => Container.Size = Container.Size.WithElement(_axis, value);
    }

    public void Insert(TableViewCell cell, float size, bool atStart)
    {
        cell.Transform.SetParent(Container.Transform, keepWorldPlacement: false);
        cell.Transform.SiblingIndex = atStart ? 1 : Container.Transform.Children.Count - 2;
        Resize(cell.SceneObject.GetOrAddComponent<LayoutElement>(), size);
    }

    public void SizePlaceHolders(float startSize, float endSize)
    {
        Resize(_startHolder, startSize);
        Resize(_endHolder, endSize);
        _startHolder.SceneObject.SetActive(startSize > 0);
        _endHolder.SceneObject.SetActive(endSize > 0);
    }

    private void Resize(LayoutElement element, float size) =>
        (element.PreferredWidth, element.PreferredHeight) = _axis == 0 ? (size, 0f) : (0f, size);
}
