namespace Kestal.LevelEditor;

/// <summary>Hands the selected cells of the board to the cell panel.</summary>
public sealed class LEInspecPanel : Component
{
    public LECellPanel cellPanel = null!;

    private Component? _curShowPanel;

    public Component? CurShowPanel => _curShowPanel;

    public void Init()
    {
        cellPanel.Init();
        cellPanel.Refresh([]);
    }

    /// <summary>Shows the records of the selected cells, in the order they were selected, and opens the cell panel.</summary>
    public void ShowCellPanel(IReadOnlyDictionary<int, LECellPos> selectDict)
    {
        if (LEEditorManager.instance is not { } editor)
            return;

        cellPanel.SceneObject.GetComponentInParents<LEPannel>()?.Expand();
        var grid = editor.seedConfig.gridConfig;
        var cells = selectDict.Values.Select(pos => grid.GetAt(pos.row, pos.col)).OfType<CellConfig>().ToList();
        cellPanel.Refresh(cells);
        _curShowPanel = cellPanel;
    }
}
