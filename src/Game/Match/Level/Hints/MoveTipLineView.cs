namespace Kestal.Match;

/// <summary>Rings the cells of a hinted match with a pulsing gold line, so that the hint reads at a glance.</summary>
public sealed class MoveTipLineView : BaseView
{
    /// <summary>How long the line takes to brighten and dim again.</summary>
    private const float PulseSeconds = 1.2f;

    private const float DimmestLine = 0.7f;
    private const float DimmestGlow = 0.2f;

    /// <summary>The cells of a ring round a swap that no other piece joins.</summary>
    private const int PairOfASwap = 2;

    public LineRenderer lineRenderer = null!;

    /// <summary>A wide, soft line under the ring.</summary>
    public LineRenderer glow = null!;

    /// <summary>Points from the piece to move into the ring; it leans the way of a move to the right.</summary>
    public SpriteRenderer arrow = null!;

    private float _time;

    /// <summary>Whether the ring keeps its own pulse, having no hint to drive it.</summary>
    private bool _pulsesOnItsOwn;

    /// <summary>
    /// Rings the cells, with an arrow across the side from a piece that moves in. Where the ring holds only the two pieces of
    /// a swap, special pieces whose pictures meet across that side, the arrow sits at the side's left or upper end, rather
    /// than on either picture, wholly inside the ring: a lesson lights only what the ring holds, and an arrow half outside it
    /// would lie half in the shade.
    /// </summary>
    public void Show(IReadOnlyCollection<Int2> cells, Int2 from, Dir move)
    {
        List<Vector3> points = [.. TipBorderDrawer.GetPositionOfTip(cells).Select(point => _viewService.GetPointPos(point) - _viewService.Origin)];
        (lineRenderer.Points, glow.Points, _time) = (points, points, 0);
        var isSwap = move is >= Dir.Up and <= Dir.Left;
        arrow.SceneObject.SetActive(isSwap);
        if (isSwap)
        {
            var way = TransformUtil.DirToVector(move);
            var inside = (ViewService.cellSize / 2) - (MathF.Max(arrow.Bounds.Width, arrow.Bounds.Height) / 2);
            var along = cells.Count == PairOfASwap ? new Vector2(-MathF.Abs(way.Y), MathF.Abs(way.X)) * inside : Vector2.Zero;
            arrow.Transform.LocalPosition = (_viewService.GetPos(from) + ((way * ViewService.cellSize / 2) + along).WithZ()) with { Z = arrow.Transform.LocalPosition.Z };
            arrow.Transform.LocalAngles = new Vector3(0, 0, MathF.Atan2(way.Y, way.X) * 180 / MathF.PI);
        }

        Pulse();
        Show();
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
