namespace Kestal.UI;

/// <summary>Fades in a cue at either end of a scroll view while more of its content lies past that end.</summary>
public sealed class ScrollCue : Component
{
    /// <summary>How much of the travel may be left before an end counts as reached.</summary>
    private const float EndShare = 0.01f;

    /// <summary>How much content, in screen units, may stand past the view before it counts as more.</summary>
    private const float Overflow = 1;

    private const float FadeSeconds = 0.2f;

    /// <summary>About how long a resting list of whole rows takes to glide onto its stop.</summary>
    private const float SettleSeconds = 0.05f;

    /// <summary>How slowly, in the view's units a second, a list of whole rows may coast before it settles instead.</summary>
    private const float CatchSpeed = 150;

    public ScrollView scroll = null!;

    /// <summary>Shown while more lies below the view.</summary>
    public CanvasGroup below = null!;

    /// <summary>Shown while more lies above the view.</summary>
    public CanvasGroup? above;

    /// <summary>
    /// Whether more means more of the content's elements rather than of its box, for a content that keeps room past its last
    /// element.
    /// </summary>
    public bool byElements;

    /// <summary>
    /// How much of its foot the view gives up to the cue while the content is longer than the whole view, so that the cue
    /// never sits on the content; a content that shows whole keeps the whole view.
    /// </summary>
    public float foot;

    /// <summary>
    /// Whether the view, while it gives up its foot, rests only where it starts on a whole row and ends under one, clear of
    /// its soft edges, rather than across a row; it never ends under a heading whose rows follow.
    /// </summary>
    public bool wholeRows;

    /// <summary>How much of its foot the view gives up now.</summary>
    private float _given;

    /// <summary>Where, below the content's top, a resting list of whole rows settles, and where it was left last.</summary>
    private float? _stop;

    private float _left;

    public bool HasMoreBelow => byElements ? ElementsPast().Below : Overflows && scroll.NormalizedPosition.Y > EndShare;

    public bool HasMoreAbove => byElements ? ElementsPast().Above : Overflows && scroll.NormalizedPosition.Y < 1 - EndShare;

    private bool Overflows => ContentLength > scroll.Viewport.Size.Y + Overflow;

    protected override void OnEnable()
    {
        below.Alpha = 0;
        if (above is not null)
            above.Alpha = 0;
    }

    protected override void OnLateFrame(float deltaTime)
    {
        if (foot > 0)
            KeepFoot();

        var step = Clock.RealDeltaTime / FadeSeconds;
        below.Alpha = Scalar.MoveTowards(below.Alpha, HasMoreBelow ? 1 : 0, step);
        if (above is not null)
            above.Alpha = Scalar.MoveTowards(above.Alpha, HasMoreAbove ? 1 : 0, step);
    }

    /// <summary>
    /// Whether an element reaches past the bottom, or past the top, of a view, the rectangles on the screen: however little
    /// the edge cuts it, or wholly past it.
    /// </summary>
    public static (bool Below, bool Above) Past(Rect view, IEnumerable<Rect> elements)
    {
        var (below, above) = (false, false);
        foreach (var rect in elements)
        {
            below |= rect.Y < view.Y - Overflow;
            above |= rect.YMax > view.YMax + Overflow;
        }

        return (below, above);
    }

    private void KeepFoot()
    {
        var whole = scroll.Viewport.Size.Y + _given;
        var overflows = ContentLength > whole + Overflow;
        if (wholeRows && scroll is { IsDragged: false, IsWithinEnds: true } && scroll.Velocity.Length() < CatchSpeed)
            scroll.Stop();

        if (!overflows || !wholeRows)
        {
            _stop = null;
            Give(overflows ? foot : 0);
        }
        else if (!scroll.IsSettled)
        {
            // A list on the move keeps its view; it settles on whole rows once it rests.
            _stop = null;
            if (_given == 0)
                Give(foot);
        }
        else
        {
            SettleOnWholeRows(whole - foot);
        }
    }

    private void Give(float wanted)
    {
        if (MathF.Abs(wanted - _given) < Overflow)
            return;

        scroll.Viewport.OffsetMin += new Vector2(0, wanted - _given);
        _given = wanted;
    }

    /// <summary>
    /// Ends the view under the last whole row below the stop that the resting list settles on, and glides the content
    /// there: the nearest stop, or the last one where the list rests at its end.
    /// </summary>
    private void SettleOnWholeRows(float room)
    {
        // A panel being laid out has no room yet.
        var shown = scroll.Viewport.Size.Y;
        if (shown <= 0)
            return;

        var (length, at) = (ContentLength, Offset());

        var rows = Rows();
        if (_stop is not { } stop || MathF.Abs(at - _left) > Overflow || MathF.Abs(at - stop) < Overflow)
        {
            var stops = Stops(rows, room, length);
            stop = at >= length - shown - Overflow ? stops[^1] : stops.MinBy(each => MathF.Abs(each - at));
            _stop = stop;
        }

        Give(scroll.Viewport.Size.Y + _given - (ViewEnd(rows, stop, room, length) - stop));
        var move = stop - at;
        if (MathF.Abs(move) >= Overflow)
            move *= 1 - MathF.Exp(-Clock.RealDeltaTime / SettleSeconds);
        scroll.Content.AnchoredPosition += new Vector2(0, move);
        scroll.Stop();
        _left = at + move;
    }

    /// <summary>
    /// Where the resting view may start, as offsets from the content's top: there, or just over a row, clear of the view's
    /// soft edge but not into the row before it; up to the first from which every row shows whole.
    /// </summary>
    private List<float> Stops(List<(float Top, float End, bool Heading)> rows, float room, float length)
    {
        var stops = new List<float> { 0 };
        foreach (var row in rows.Where(row => row.Top > Overflow))
        {
            if (length - stops[^1] <= room + Overflow)
                break;

            var before = rows.Where(other => other.End <= row.Top + Overflow).Select(other => other.End).DefaultIfEmpty(0).Max();
            var start = MathF.Max(row.Top - Softness, before);
            if (start > stops[^1] + Overflow)
                stops.Add(start);
        }

        return stops;
    }

    /// <summary>
    /// How far below the content's top, in the view's units, the view that starts at a stop ends: under the last row that
    /// lies wholly within the room, past it by the view's soft edge but not into the row after it, and never under a
    /// heading whose rows follow; at the content's end where every row fits; the whole room where not even one does.
    /// </summary>
    private float ViewEnd(List<(float Top, float End, bool Heading)> rows, float stop, float room, float length)
    {
        var end = 0f;
        foreach (var row in rows.Where(row => row.Top >= stop - Overflow))
        {
            var next = rows.Where(other => other.Top >= row.End).Select(other => other.Top).DefaultIfEmpty(float.MaxValue).Min();
            var reach = MathF.Max(row.End, MathF.Min(row.End + Softness, next));
            if (reach - stop <= room && !(row.Heading && next < float.MaxValue))
                end = MathF.Max(end, reach);
        }

        var last = rows.Count > 0 ? rows.Max(row => row.End) : 0;
        return end >= last ? MathF.Min(length, stop + room) : end > 0 ? end : stop + room;
    }

    /// <summary>
    /// The rows below the content's top, in the view's units, in order: each with whether it is a heading, a line of text on
    /// its own.
    /// </summary>
    private List<(float Top, float End, bool Heading)> Rows()
    {
        var top = scroll.Content.ScreenRect().YMax;
        return
        [
            .. RowsOf(scroll.Content.Transform)
                .Select(row => (Rect: row.Box.ScreenRect(), Heading: row.SceneObject.GetComponent<Text>() is not null
                    && !row.Children.Any(element => element.SceneObject.IsActive)))
                .Select(row => (Top: (top - row.Rect.YMax) * PerScreen, End: (top - row.Rect.Y) * PerScreen, row.Heading))
                .OrderBy(row => row.Top),
        ];
    }

    /// <summary>How far the content's top stands above the view's, in the view's units.</summary>
    private float Offset() => (scroll.Content.ScreenRect().YMax - scroll.Viewport.ScreenRect().YMax) * PerScreen;

    private float ContentLength => scroll.Content.Size.Y * scroll.Content.Transform.LocalScale.Y;

    private float PerScreen => scroll.Viewport.Size.Y / MathF.Max(scroll.Viewport.ScreenRect().Height, float.Epsilon);

    private float Softness => scroll.Viewport.Transform.SceneObject.GetComponent<RectMask>()?.Softness.Y ?? 0;

    /// <summary>The shown rows under an element, each of a column of rows among them counted on its own.</summary>
    private static IEnumerable<Transform> RowsOf(Transform parent)
    {
        foreach (var row in parent.Children.Where(element => element.SceneObject.IsActive))
        {
            if (row.SceneObject.GetComponent<ColumnLayout>() is null || !row.Children.Any(element => element.SceneObject.IsActive))
                yield return row;
            else
                foreach (var inner in RowsOf(row))
                    yield return inner;
        }
    }

    private (bool Below, bool Above) ElementsPast()
    {
        var shown = scroll.Content.Transform.Children.Where(element => element.SceneObject.IsActive);
        return Past(scroll.Viewport.ScreenRect(), shown.Select(element => element.Box.ScreenRect()));
    }
}
