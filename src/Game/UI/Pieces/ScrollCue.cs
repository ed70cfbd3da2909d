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

    public bool HasMoreBelow => Overflows && scroll.NormalizedPosition.Y > EndShare;

    public bool HasMoreAbove => Overflows && scroll.NormalizedPosition.Y < 1 - EndShare;

    private bool Overflows => scroll.Content.Size.Y * scroll.Content.Transform.LocalScale.Y > scroll.Viewport.Size.Y + Overflow;

    protected override void OnEnable()
    {
        below.Alpha = 0;
        if (above is not null)
            above.Alpha = 0;
    }

    protected override void OnLateFrame(float deltaTime)
    {
        var step = Clock.RealDeltaTime / FadeSeconds;
        below.Alpha = Scalar.MoveTowards(below.Alpha, HasMoreBelow ? 1 : 0, step);
        if (above is not null)
            above.Alpha = Scalar.MoveTowards(above.Alpha, HasMoreAbove ? 1 : 0, step);
    }
}
