namespace Kestal.Core;

/// <summary>Measures the frame rate once a second.</summary>
public sealed class FPSShow : Component
{
    private int mFrameCount;
    private double mLastFrameTime = Clock.RealTime;

    public int mLastFps { get; private set; }

    protected override void OnFrame(float deltaTime)
    {
        mFrameCount++;
        var elapsed = Clock.RealTime - mLastFrameTime;
        if (elapsed < 1)
            return;

        mLastFps = (int)(mFrameCount / elapsed);
        mFrameCount = 0;
        mLastFrameTime = Clock.RealTime;
    }
}
