namespace Kestal.Tutorial;

/// <summary>
/// Where the board hand stands: its fingertip just off the picture of the piece it presses, on its cell's rim, and its turn, which lays the palm and
/// the wrist off the cells the lesson opens and within the screen, as upright as that allows.
/// </summary>
public readonly record struct HandPose(Vector2 Tip, float Turn)
{
    /// <summary>
    /// How far from a piece's middle the fingertip rests, in cells: past the edge of every piece's picture, on the rim of its
    /// cell where a lesson's ring runs, or in the cell's corner beside the picture when the hand comes in aslant.
    /// </summary>
    public const float EdgeShare = 0.55f;

    /// <summary>How far toward the piece it swaps with a fingertip level with its own piece may lie, in square cells: room for rounding.</summary>
    private const float LevelSlack = 0.01f;

    /// <summary>How far from a piece's middle its picture reaches, in cells.</summary>
    private const float PictureShare = 0.42f;

    /// <summary>
    /// Where the drag is looked at, and how much each moment counts: the hand rests on its press before every drag, and only
    /// passes halfway and the end.
    /// </summary>
    private static readonly (float Share, float Weight)[] DragShares = [(0, 2), (0.5f, 1), (1, 1)];

    /// <summary>The turns tried, in degrees; a turn of zero points the finger up with the wrist below.</summary>
    private const float TurnStep = 15;

    /// <summary>What leaning by a quarter turn costs, in covered points of the hand: an upright hand is the one players know.</summary>
    private const float LeanCost = 1.5f;

    /// <summary>
    /// What a covered point of the cell that the dragged piece leaves costs, once the drag is under way, against a point of
    /// another open cell: the hint only nudges the piece, which stays in sight there, but the cells of the match come first.
    /// </summary>
    private const float TrailCost = 1f / 5;

    /// <summary>
    /// Points of the hand picture in its own space, the fingertip at the origin and the wrist down the negative y axis: two on
    /// the finger, the rest over the palm, which lies broader on the side away from the thumb.
    /// </summary>
    private static readonly Vector2[] Outline =
    [
        new(0, -16), new(0, -32),
        new(-14, -52), new(0, -52), new(14, -52), new(28, -52),
        new(-14, -72), new(0, -72), new(14, -72), new(28, -72),
        new(-10, -92), new(4, -92), new(18, -92),
    ];

    /// <summary>The points the hand covers, as it stands before it drags.</summary>
    internal IEnumerable<Vector2> Covered
    {
        get
        {
            var (tip, turn) = (Tip, Turn);
            return Outline.Select(point => tip + Rotate(point, turn));
        }
    }

    /// <summary>
    /// The pose that presses the piece at <paramref name="piece"/> and covers least of the open cells, of the areas opened with
    /// them and of what lies off the screen as it drags by <paramref name="sweep"/>: as it starts, halfway and at the end. Its
    /// fingertip stays on the piece's own side, never toward the piece it swaps with, so that it plainly means the one it moves.
    /// </summary>
    public static HandPose Choose(Vector2 piece, Vector2 sweep, float cellSide, IReadOnlyList<Vector2> openCells, Rect screen,
        IReadOnlyList<Rect>? openAreas = null)
    {
        var cell = new Vector2(cellSide);
        var trail = Rect.Around(piece, cell);
        List<Rect> others = [.. openCells.Select(middle => Rect.Around(middle, cell)).Where(rect => rect != trail), .. openAreas ?? []];
        var turns = Enumerable.Range(0, (int)(360 / TurnStep)).Select(i => Wrapped(i * TurnStep));
        return turns
            .Select(turn => At(piece, turn, cellSide))
            .Where(pose => Vector2.Dot(pose.Tip - piece, sweep) <= cellSide * cellSide * LevelSlack)
            .MinBy(pose => DragShares.Sum(at => at.Weight * pose.Cost(sweep, at.Share, others, (trail, cellSide * PictureShare), screen)) + pose.Lean);
    }

    /// <summary>The pose of the given turn whose fingertip rests beside the piece on the wrist's side.</summary>
    public static HandPose At(Vector2 piece, float turn, float cellSide) =>
        new(piece + (Rotate(-Vector2.UnitY, turn) * cellSide * EdgeShare), turn);

    private float Lean => MathF.Abs(Turn) / 90 * LeanCost;

    private int Covers(Vector2 shift, List<Rect> open, Rect screen) =>
        Covered.Select(point => point + shift).Count(point => !screen.Contains(point) || open.Any(cell => cell.Contains(point)));

    /// <summary>
    /// What the hand covers at a moment of the drag. As it presses, the piece's cell counts as any open cell; under way, the
    /// piece itself, which the hint only nudges and so stays in its cell, counts as much until the drag's end, where it is
    /// thought to have left.
    /// </summary>
    private float Cost(Vector2 sweep, float share, List<Rect> others, (Rect Cell, float Radius) piece, Rect screen)
    {
        var shift = sweep * share;
        var points = Covered.Select(point => point + shift).ToList();
        var onPiece = shift == Vector2.Zero
            ? points.Count(piece.Cell.Contains)
            : points.Count(point => Vector2.Distance(point, piece.Cell.Center) < piece.Radius) * (share < 1 ? 1 : TrailCost);
        return Covers(shift, others, screen) + onPiece;
    }

    private static float Wrapped(float turn) => turn > 180 ? turn - 360 : turn;

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }
}
