namespace Kestal.Match;

/// <summary>Draws a set of cells as one continuous area, with a tile on each point of the lattice that touches it.</summary>
public sealed class Drawer(Points points)
{
    /// <summary>In board space: a unit to a cell, with the middle of the grid at the origin.</summary>
    public Mesh MakeMesh(NodeGraph area)
    {
        var mesh = new Mesh();
        var origin = new Vector2(area.Col, area.Row) / 2;
        for (var c = 0; c <= area.Col; c++)
        {
            for (var r = 0; r <= area.Row; r++)
            {
                foreach (var tile in points[area.Around(c, r)])
                    mesh.AddQuad(Rect.Around(new Vector2(c, r) - origin, Vector2.One), tile, Color.White);
            }
        }

        return mesh;
    }
}
