/*
 * Gathers the layer rows below it and turns their eye states into a list of flags, which it hands
 * to the board's cells one by one or all together.
 */
namespace Kestal.LevelEditor;

/// <summary>The layer list: which layers' pictures the board shows.</summary>
public sealed class LELayerPanel : Component
{
    private LELayer[] layers = [];

    public IReadOnlyList<LELayer> Layers => layers;

    /// <summary>Whether each layer's pictures are shown, by layer index.</summary>
    public IReadOnlyList<bool> Visible => [.. Enumerable.Range(0, layers.Length == 0 ? 0 : layers.Max(each => each.layerIdx) + 1)
        .Select(index => layers.FirstOrDefault(each => each.layerIdx == index)?.isVisible ?? true)];

    public void Select(LELayer layer)
    {
        foreach (var each in layers)
            each.Select(each == layer);
    }

    /// <summary>
    /// The flags run up to the highest layer index: rows for 0 and 2 alone give three flags, with 1
    /// shown.
    /// </summary>
    public void Apply(LECellItem cell) => cell.ShowLayers(Visible);

    public void ApplyAll()
    {
        if (LEEditorManager.instance?.gridPanel is { } grid)
        {
            foreach (var cell in grid.CellItems)
                Apply(cell);
        }
    }

    /// <summary>
    /// Rows are collected once, so one added later is not seen.
    /// </summary>
    protected override void OnCreate() => layers = [.. SceneObject.GetComponentsInChildren<LELayer>(includeInactive: true)];
}
