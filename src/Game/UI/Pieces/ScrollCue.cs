namespace Kestal.UI;

/// <summary>Fades in a cue at either end of a scroll view while more of its content lies past that end.</summary>
public sealed class ScrollCue : Component
{
    /// <summary>How much of the travel may be left before an end counts as reached.</summary>
    private const float EndShare = 0.01f;

    /// <summary>How much content, in screen units, may stand past the view before it counts as more.</summary>
    private const float Overflow = 1;

    private const float FadeSeconds = 0.2f;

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
    /// Whether the view, while it gives up its foot, gives up enough more that it ends under the last row that it shows whole
    /// with the content at its top, clear of the view's soft edge, rather than across a row.
    /// </summary>
    public bool wholeRows;

    /// <summary>How much of its foot the view gives up now.</summary>
    private float _given;

    public bool HasMoreBelow => byElements ? ElementsPast().Below : Overflows && scroll.NormalizedPosition.Y > EndShare;

    public bool HasMoreAbove => byElements ? ElementsPast().Above : Overflows && scroll.NormalizedPosition.Y < 1 - EndShare;

    private bool Overflows => scroll.Content.Size.Y * scroll.Content.Transform.LocalScale.Y > scroll.Viewport.Size.Y + Overflow;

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
        var view = scroll.Viewport;
        var whole = view.Size.Y + _given;
        var wanted = scroll.Content.Size.Y * scroll.Content.Transform.LocalScale.Y > whole + Overflow ? foot : 0;
        if (wanted > 0 && wholeRows)
            wanted = whole - LastWholeRowEnd(whole - foot);
        if (MathF.Abs(wanted - _given) < Overflow)
            return;

        view.OffsetMin += new Vector2(0, wanted - _given);
        _given = wanted;
    }

    /// <summary>
    /// How far below the content's top, in the view's units, the view ends under the last row that lies wholly within a room
    /// of the given height: past the row by the view's soft edge, but not into the row after it; the whole room where not
    /// even the first row fits.
    /// </summary>
    private float LastWholeRowEnd(float room)
    {
        var view = scroll.Viewport;
        var perScreen = view.Size.Y / MathF.Max(view.ScreenRect().Height, float.Epsilon);
        var soft = view.Transform.SceneObject.GetComponent<RectMask>()?.Softness.Y ?? 0;
        var top = scroll.Content.ScreenRect().YMax;
        var rows = RowsOf(scroll.Content.Transform).Select(row => row.Box.ScreenRect())
            .Select(rect => (Top: (top - rect.YMax) * perScreen, End: (top - rect.Y) * perScreen)).ToList();
        var end = 0f;
        foreach (var row in rows)
        {
            var next = rows.Where(other => other.Top >= row.End).Select(other => other.Top).DefaultIfEmpty(float.MaxValue).Min();
            var reach = MathF.Max(row.End, MathF.Min(row.End + soft, next));
            if (reach <= room)
                end = MathF.Max(end, reach);
        }

        return end > 0 ? end : room;
    }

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
