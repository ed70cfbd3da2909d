namespace Kestal.Match;

/// <summary>The rectangle of cells that a painting lies under, and how its picture is fitted into that.</summary>
public sealed record PaintingData(CellPainting type, int rowSpan, int colSpan, Int2 leftDownPos)
{
    /// <summary>The cells that each frame is drawn for, lying on its long side: full, slim and long.</summary>
    private static readonly Vector2 FullSize = new(4, 2.6f);
    private static readonly Vector2 SlimSize = new(4, 2);
    private static readonly Vector2 LongSize = new(4, 1);

    /// <summary>How many times longer than wide a painting is at least for the slim frame, and for the long one.</summary>
    private const int SlimRatio = 2;
    private const int LongRatio = 3;

    private static readonly string[] LyingScenes = ["harbour", "meadow"];
    private static readonly string[] UprightScenes = ["cat", "vase"];

    public int Longer => Math.Max(rowSpan, colSpan);

    public int Shorter => Math.Min(rowSpan, colSpan);

    public bool IsHorizontal => rowSpan < colSpan;

    /// <summary>The frame as large as its cells allow: it fills them one way and never reaches past them the other.</summary>
    public float Scale => MathF.Min(Longer / DrawnSize.X, Shorter / DrawnSize.Y);

    /// <summary>The cells that the chosen frame is drawn for, lying on its long side.</summary>
    public Vector2 DrawnSize => Longer >= LongRatio * Shorter ? LongSize : Longer >= SlimRatio * Shorter ? SlimSize : FullSize;

    /// <summary>Degrees. The upright scenes are drawn lying, and come right by this turn.</summary>
    public float Angle => IsHorizontal ? 0 : -90;

    /// <summary>The scene, in a slimmer frame where the painting is twice as long as it is wide, a long one from three times.</summary>
    public string Skin
    {
        get
        {
            var scenes = IsHorizontal ? LyingScenes : UprightScenes;
            var frame = DrawnSize == LongSize ? "_long" : DrawnSize == SlimSize ? "_slim" : "";
            return scenes[(int)type % scenes.Length] + frame;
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
