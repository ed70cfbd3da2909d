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
        if (wanted == _given)
            return;

        view.OffsetMin += new Vector2(0, wanted - _given);
        _given = wanted;
    }

    private (bool Below, bool Above) ElementsPast()
    {
        var shown = scroll.Content.Transform.Children.Where(element => element.SceneObject.IsActive);
        return Past(scroll.Viewport.ScreenRect(), shown.Select(element => element.Box.ScreenRect()));
    }
}
