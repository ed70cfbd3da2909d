namespace Kestal.Core;

/// <summary>Shows the frame rate, measured once a second, in the screen's bottom right corner.</summary>
public sealed class FPSShow : Drawable
{
    private const int SmoothAbove = 28;
    private const int PlayableAbove = 20;

    private static readonly Color Yellow = new(1, 1, 0);
    private static readonly TextStyle Style = new() { Size = 18, Bold = true, OutlineWidth = 2, Alignment = Alignment.Left };

    private readonly TextLayout _label = new();
    private int mFrameCount;
    private double mLastFrameTime = Clock.RealTime;

    public int mLastFps { get; private set; }

    public override bool IsOverlay => true;

    /// <summary>Where the counter is written.</summary>
    internal Rect Shown => _label.Area;

    private static Rect Area => new(Display.Width - 100, 5, 100, 20);

    public override void Paint(IPainter painter) => painter.DrawText(_label, Color);

    protected override void OnCreate()
    {
        SortingOrder = int.MaxValue;
        Show(0);
    }

    protected override void OnFrame(float deltaTime)
    {
        // A resized screen has another corner: the counter moves there at once, not at its next measure.
        if (_label.Area != Area)
            Show(mLastFps);

        mFrameCount++;
        var elapsed = Clock.RealTime - mLastFrameTime;
        if (elapsed < 1)
            return;

        Show((int)(mFrameCount / elapsed));
        mFrameCount = 0;
        mLastFrameTime = Clock.RealTime;
    }

    private void Show(int fps)
    {
        mLastFps = fps;
        Color = fps > SmoothAbove ? Color.Green : fps > PlayableAbove ? Yellow : Color.Red;
        _label.Set(KString.Format("FPS: {0} ", fps), Style, Area);
    }
}
