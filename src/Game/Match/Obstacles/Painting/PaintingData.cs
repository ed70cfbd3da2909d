namespace Kestal.Match;

/// <summary>The rectangle of cells that a painting lies under, and how its picture is fitted into that.</summary>
public sealed record PaintingData(CellPainting type, int rowSpan, int colSpan, Int2 leftDownPos)
{
    /// <summary>The cells that a picture is drawn for, lying on its long side.</summary>
    private static readonly Vector2 DrawnSize = new(4, 3);

    private static readonly string[] LyingScenes = ["harbour", "meadow"];
    private static readonly string[] UprightScenes = ["cat", "vase"];

    public int Longer => Math.Max(rowSpan, colSpan);

    public int Shorter => Math.Min(rowSpan, colSpan);

    public bool IsHorizontal => rowSpan < colSpan;

    public float Scale => MathF.Max(Longer / DrawnSize.X, Shorter / DrawnSize.Y);

    /// <summary>Degrees. The upright scenes are drawn lying, and come right by this turn.</summary>
    public float Angle => IsHorizontal ? 0 : -90;

    /// <summary>The scene, in a slimmer frame where the painting is twice as long as it is wide.</summary>
    public string Skin
    {
        get
        {
            var scenes = IsHorizontal ? LyingScenes : UprightScenes;
            return scenes[(int)type % scenes.Length] + (Longer >= 2 * Shorter ? "_slim" : "");
        }
    }

    public static PaintingData Of(CellPainting type, IReadOnlyCollection<Int2> cells) => new(
        type,
        cells.DistinctBy(cell => cell.y).Count(),
        cells.DistinctBy(cell => cell.x).Count(),
        (cells.Min(cell => cell.x), cells.Min(cell => cell.y)));

    /// <summary>Gives a rig this painting's picture, the right way up.</summary>
    public void Dress(Rig picture)
    {
        picture.Skin = Skin;
        picture.Transform.LocalAngles = Vector3.UnitZ * Angle;
    }
}
