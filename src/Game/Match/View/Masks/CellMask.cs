namespace Kestal.Match;

/// <summary>The shape that a tutorial cuts out of its shade: some cells of the board, or some rectangles.</summary>
public sealed class CellMask : CellGraphic
{
    public float matchCellUnit = 1;
    public CellImage? cellImage;

    /// <summary>Keeps the cells' soft rim out of the areas opened with them, which it would shade again.</summary>
    public CellAreas? rimCut;

    /// <summary>Keeps the areas' soft frames off the cells opened with them.</summary>
    public CellAreas? frameCut;

    public Transform rootNormals = null!;
    public SceneObject normalObj = null!;

    private readonly List<SceneObject> _frames = [];

    public void ResetCellSize() => cellSize = matchCellUnit * CameraManager.Instance.ScaleToMatchUI;

    /// <summary>Covers the cells and half a cell round them, which the soft frame shades again.</summary>
    public void MaskCells(int col, int row, IReadOnlyList<Int2> poses)
    {
        ShowFrames(ofCells: true);
        Outline(col, row, poses, pictures: default, DrawSchema.Mask, FillMeshMode.HaveCornerValueAndFull);
        cellImage?.cellSize = cellSize;
        cellImage?.MakeCells(col, row, poses);
        CutRim([]);
    }

    /// <summary>Covers rectangles that are given in cells, from the board's middle.</summary>
    public void MaskArea(IEnumerable<Rect> areas)
    {
        ShowFrames(ofCells: false);
        Quads = new Mesh();
        AddAreas(areas);
    }

    /// <summary>Covers some cells and some rectangles together, each with its own soft rim.</summary>
    public void MaskCellsAndAreas(int col, int row, IReadOnlyList<Int2> poses, IEnumerable<Rect> areas)
    {
        MaskCells(col, row, poses);
        rootNormals.SceneObject.SetActive(true);
        var opened = areas.ToList();
        AddAreas(opened);
        CutRim(opened);
        CutFrames(poses.Select(cell => new Rect(cell.x - (col / 2f), cell.y - (row / 2f), 1, 1)));
    }

    private void CutRim(IEnumerable<Rect> areas)
    {
        rimCut?.cellSize = cellSize;
        rimCut?.Cover(areas);
    }

    private void CutFrames(IEnumerable<Rect> cells)
    {
        frameCut?.cellSize = cellSize;
        frameCut?.Cover(cells);
    }

    private void AddAreas(IEnumerable<Rect> areas)
    {
        foreach (var area in areas)
        {
            Quads.AddQuad(new Rect(area.Min * cellSize, area.Size * cellSize), default, Color.White);
            var frame = normalObj.Instantiate(rootNormals);
            frame.SetActive(true);
            frame.RequireComponent<CellImageSprite>().Resize(area, cellSize);
            _frames.Add(frame);
        }
    }

    private void ShowFrames(bool ofCells)
    {
        CutFrames([]);
        _frames.ForEach(frame => frame.DestroyNow());
        _frames.Clear();
        rootNormals.SceneObject.SetActive(!ofCells);
        cellImage?.SceneObject.SetActive(ofCells);
    }
}
