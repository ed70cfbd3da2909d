using SkiaSharp;

namespace Kestal.Tools;

/// <summary>Arranges pictures on pages in shelves, the tallest first.</summary>
internal sealed class AtlasLayout
{
    /// <summary>Room around each picture, filled with its edge pixels so that filtering never reaches a neighbour.</summary>
    public const int Padding = 4;

    private const int PageSide = 2048;

    private SKPointI _cursor;

    public AtlasLayout(IReadOnlyList<SKSizeI> sizes)
    {
        Places = new (int, SKRectI)[sizes.Count];
        foreach (var (index, size) in sizes.Index().OrderByDescending(entry => entry.Item.Height))
            Places[index] = Place(size);
    }

    public List<SKSizeI> Pages { get; } = [];

    /// <summary>Where each picture lies, in the order they were given.</summary>
    public (int Page, SKRectI Area)[] Places { get; }

    private (int, SKRectI) Place(SKSizeI size)
    {
        var padded = size + new SKSizeI(2 * Padding, 2 * Padding);
        if (_cursor.X + padded.Width > PageSide)
            _cursor = new SKPointI(0, Pages[^1].Height);
        if (Pages.Count == 0 || _cursor.Y + padded.Height > PageSide)
        {
            Pages.Add(SKSizeI.Empty);
            _cursor = SKPointI.Empty;
        }

        var cell = SKRectI.Create(_cursor, padded);
        _cursor.X = cell.Right;
        Pages[^1] = new SKSizeI(Math.Max(Pages[^1].Width, cell.Right), Math.Max(Pages[^1].Height, cell.Bottom));
        return (Pages.Count - 1, SKRectI.Inflate(cell, -Padding, -Padding));
    }
}
