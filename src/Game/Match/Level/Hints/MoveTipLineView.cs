namespace Kestal.Match;

/// <summary>Rings the cells of a hinted match with a pulsing gold line, so that the hint reads at a glance.</summary>
public sealed class MoveTipLineView : BaseView
{
    /// <summary>How long the line takes to brighten and dim again.</summary>
    private const float PulseSeconds = 1.2f;

    private const float DimmestLine = 0.7f;
    private const float DimmestGlow = 0.2f;

    /// <summary>The arrow's length along the swap and its width across, in cells.</summary>
    public static readonly Vector2 CueSize = new(0.66f, 0.34f);

    public LineRenderer lineRenderer = null!;

    /// <summary>A wide, soft line under the ring.</summary>
    public LineRenderer glow = null!;

    /// <summary>Points the way the piece to move goes; its picture points right.</summary>
    public SpriteRenderer arrow = null!;

    private float _time;

    /// <summary>Whether the ring keeps its own pulse, having no hint to drive it.</summary>
    private bool _pulsesOnItsOwn;

    /// <summary>
    /// Rings the cells, with an arrow the way the piece to move goes. Where the ring holds that piece too, as in a lesson, the
    /// arrow lies along the ring's edge at the end of the side the two pieces share, in the gap their round pictures leave
    /// there and wholly inside the ring, where a lesson's light reaches; otherwise it crosses the ring's side from the piece
    /// outside.
    /// </summary>
    public void Show(IReadOnlyCollection<Int2> cells, Int2 from, Dir move)
    {
        List<Vector3> points = [.. TipBorderDrawer.GetPositionOfTip(cells).Select(point => _viewService.GetPointPos(point) - _viewService.Origin)];
        (lineRenderer.Points, glow.Points, _time) = (points, points, 0);
        var isSwap = move is >= Dir.Up and <= Dir.Left;
        arrow.SceneObject.SetActive(isSwap);
        if (isSwap)
        {
            arrow.Size = CueSize;
            var spot = CueSpot(move, cells.Contains(from)) * ViewService.cellSize;
            arrow.Transform.LocalPosition = (_viewService.GetPos(from) + spot.WithZ()) with { Z = arrow.Transform.LocalPosition.Z };
            arrow.Transform.LocalAngles = new Vector3(0, 0, TransformUtil.DirToAngle(move));
        }

        Pulse();
        Show();
    }

    /// <summary>
    /// Where the arrow of a swap lies, in cells from the middle of the piece to move: against the ring's edge at the left or
    /// upper end of the side that piece shares with the one it swaps with when the ring holds both, else at that side's middle.
    /// </summary>
    private static Vector2 CueSpot(Dir move, bool ringsThePieceToMove)
    {
        var way = TransformUtil.DirToVector(move);
        var toTheEnd = ringsThePieceToMove ? new Vector2(-MathF.Abs(way.Y), MathF.Abs(way.X)) : Vector2.Zero;
        return (way / 2) + (toTheEnd * ((ViewService.cellSize - CueSize.Y) / 2));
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
