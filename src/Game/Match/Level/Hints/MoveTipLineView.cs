namespace Kestal.Match;

/// <summary>Rings the cells of a hinted match with a pulsing gold line, so that the hint reads at a glance.</summary>
public sealed class MoveTipLineView : BaseView
{
    /// <summary>How long the line takes to brighten and dim again.</summary>
    private const float PulseSeconds = 1.2f;

    private const float DimmestLine = 0.7f;
    private const float DimmestGlow = 0.2f;

    /// <summary>The arrow's length along the swap and its width across, in cells: short enough to lie on a seam off the pieces' faces.</summary>
    public static readonly Vector2 CueSize = new(0.58f, 0.32f);

    /// <summary>
    /// The room the arrow leaves the pictures it passes, in cells: its middle lies so far out from the ring's edge, which stays
    /// under it, and beside one piece it stops so far short of the pictures that meet across the shared side.
    /// </summary>
    private const float CueClear = 0.06f;

    public LineRenderer lineRenderer = null!;

    /// <summary>A wide, soft line under the ring.</summary>
    public LineRenderer glow = null!;

    /// <summary>Points the way the piece to move goes; its picture points right.</summary>
    public SpriteRenderer arrow = null!;

    private float _time;

    /// <summary>Whether the ring keeps its own pulse, having no hint to drive it.</summary>
    private bool _pulsesOnItsOwn;

    /// <summary>
    /// Rings the cells, with an arrow the way the piece to move goes, where <see cref="CueSpot"/> lays it. A lesson draws that
    /// arrow itself, above its shade, so the board's own stays hidden while one is on.
    /// </summary>
    public void Show(IReadOnlyCollection<Int2> cells, Int2 from, Dir move)
    {
        List<Vector3> points = [.. TipBorderDrawer.GetPositionOfTip(cells).Select(point => _viewService.GetPointPos(point) - _viewService.Origin)];
        (lineRenderer.Points, glow.Points, _time) = (points, points, 0);
        var isSwap = move is >= Dir.Up and <= Dir.Left;
        var taught = _contexts.Global.isTutorial;
        arrow.SceneObject.SetActive(isSwap && !taught);
        if (isSwap)
        {
            arrow.Size = CueSize;
            var spot = CueSpot(cells, from, move, taught) * ViewService.cellSize;
            arrow.Transform.LocalPosition = (_viewService.GetPos(from) + spot.WithZ()) with { Z = arrow.Transform.LocalPosition.Z };
            arrow.Transform.LocalAngles = new Vector3(0, 0, TransformUtil.DirToAngle(move));
        }

        Pulse();
        Show();
    }

    /// <summary>
    /// Where the arrow of a swap lies, in cells from the middle of the piece to move. Where the ring leaves that piece outside,
    /// and in every lesson, the arrow lies on the seam of the two pieces, in line with the piece to move and pointing from it
    /// into its partner. Otherwise, where the ring holds both pieces, the arrow rides the ring's edge beside them, off both
    /// pictures: across the end of the side they share where the edge runs straight past both, the left or upper end first;
    /// else beside the one piece the edge runs past, its tail or head at that shared side; else, where the two lie within a
    /// block, behind the piece to move, its head on the edge there.
    /// </summary>
    public static Vector2 CueSpot(IReadOnlyCollection<Int2> cells, Int2 from, Dir move, bool taught = false)
    {
        var (way, to) = (TransformUtil.DirToVector(move), from.ToDir(move));
        var middle = way / 2;
        if (taught || !cells.Contains(from))
            return middle;

        var left = new Vector2(-MathF.Abs(way.Y), MathF.Abs(way.X));
        Vector2[] sides = [left, -left];
        bool Lit(Int2 cell, Vector2 side) => cells.Contains(cell + new Int2((int)side.X, (int)side.Y));
        Vector2 OnTheEdge(Vector2 side) => middle + (side * (0.5f + CueClear));

        foreach (var side in sides.Where(side => !Lit(from, side) && !Lit(to, side)))
            return OnTheEdge(side);
        foreach (var side in sides.Where(side => Lit(from, side) != Lit(to, side)))
            return OnTheEdge(side) + (way * (Lit(from, side) ? 1 : -1) * ((CueSize.X / 2) + CueClear));
        return cells.Contains(from - (to - from)) ? middle : -way * (0.5f + (CueSize.X / 2) - CueClear);
    }

    /// <summary>Rings cells that a lesson lights without a hint of its own, in the hint's gold, pulsing by itself.</summary>
    public void Ring(IReadOnlyCollection<Int2> cells)
    {
        Show(cells, default, Dir.None);
        _pulsesOnItsOwn = true;
    }

    public override void DoUpdate(float deltaTime)
    {
        _time += deltaTime;
        Pulse();
    }

    private void Pulse()
    {
        var brightness = (1 - MathF.Cos(_time / PulseSeconds * MathF.Tau)) / 2;
        lineRenderer.Color = lineRenderer.Color with { A = Scalar.Lerp(DimmestLine, 1, brightness) };
        glow.Color = glow.Color with { A = Scalar.Lerp(DimmestGlow, 1, brightness) };
        arrow.Color = arrow.Color with { A = Scalar.Lerp(DimmestLine, 1, brightness) };
    }

    protected override void OnFrame(float deltaTime)
    {
        if (_pulsesOnItsOwn)
            DoUpdate(deltaTime);
    }

    protected override void OnPoolClean()
    {
        _pulsesOnItsOwn = false;
        base.OnPoolClean();
    }
}
