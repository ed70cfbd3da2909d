namespace Kestal.Match;

/// <summary>Rectangles of the board, given in cells from its middle: the areas that a tutorial opens beside its cells.</summary>
public sealed class CellAreas : CellGraphic
{
    public void Cover(IEnumerable<Rect> areas)
    {
        Quads = new Mesh();
        foreach (var area in areas)
            Quads.AddQuad(new Rect(area.Min * cellSize, area.Size * cellSize), default, Color.White);
    }
}
