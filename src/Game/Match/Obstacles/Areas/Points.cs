namespace Kestal.Match;

/// <summary>Where an area's two pictures lie in their texture: four by four tiles of edges, and the tile of its inside.</summary>
public readonly record struct UVInfo(Rect outer, Vector2 cross)
{
    private const int TilesAcross = 4;

    public Vector2 CellSize => outer.Size / TilesAcross;
}

/// <summary>The tiles to lay on a point of the lattice, by which of the four cells round it belong to the area.</summary>
/// <remarks>The picture of the edges shows a ring of three by three cells, with half a cell of room around it.</remarks>
public sealed class Points(UVInfo layout)
{
    /// <summary>By the value of <see cref="Quadrants"/>: in tiles from the middle of the edges' picture.</summary>
    private static readonly Vector2[][] Offsets =
    [
        [],
        [new(1.5f, 1.5f)],
        [new(1.5f, -1.5f)],
        [new(1.5f, 0.5f)],
        [new(-1.5f, -1.5f)],
        [new(1.5f, 1.5f), new(-1.5f, -1.5f)],
        [new(0.5f, -1.5f)],
        [new(-0.5f, 0.5f)],
        [new(-1.5f, 1.5f)],
        [new(0.5f, 1.5f)],
        [new(-1.5f, 1.5f), new(1.5f, -1.5f)],
        [new(-0.5f, -0.5f)],
        [new(-1.5f, 0.5f)],
        [new(0.5f, -0.5f)],
        [new(0.5f, 0.5f)],
    ];

    private readonly Rect[][] configs =
    [
        .. Offsets.Select(tiles =>
            Array.ConvertAll(tiles, offset => Rect.Around(layout.outer.Center + (offset * layout.CellSize), layout.CellSize))),
        [Rect.Around(layout.cross, layout.CellSize)],
    ];

    public IReadOnlyList<Rect> this[Quadrants present] => configs[(int)present];
}
