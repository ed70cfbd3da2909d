/*
 * Exercises the booted game as a whole: the event handlers of Zenti, the event bus, error logging,
 * frame rate modes and the frame rate counter. The tests share one game, so they drive it with
 * TestGame.Tick and undo what they register, switch on or resize. Two of them depend on exact
 * frame steps passed to Tick.
 */
namespace Kestal.Tests.Core;

public class ZentiTests
{
    private readonly World _world = TestGame.Boot();

    [Fact]
    public void RegisteringAHandlerAgainMovesItToTheEnd()
    {
        var order = "";
        void First(ZentiEvent _) => order += "a";
        void Second(ZentiEvent _) => order += "b";
        foreach (var handler in new[] { First, Second, First })
            Zenti.Instance.Register(ZentiEventType.None, handler);

        // First was registered again and now stands behind Second, so this fires "ba". With First
        // removed, the next event adds only "b".
        Zenti.Instance.Fire(new ZentiEvent());
        Zenti.Instance.UnRegister(ZentiEventType.None, First);
        Zenti.Instance.Fire(new ZentiEvent());
        Zenti.Instance.UnRegister(ZentiEventType.None, Second);

        Assert.Equal("bab", order);
    }

    [Fact]
    public void AFrameOfTheGameAtRestAllocatesNothing()
    {
        // Lets the work that follows a boot finish, since a single byte allocated in the ten
        // measured frames fails the test.
        TestGame.RunFor(seconds: 2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        TestGame.Tick(frames: 10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void PauseAndResumeReachTheEventBus()
    {
        var heard = new List<bool>();
        EventManager.RegisterEvent<bool>(EventKeys.APP_PAUSE, heard.Add);
        _world.SetPaused(true);
        _world.SetPaused(false);
        // This is a new delegate, but it equals the registered one because target and method are
        // the same, so the handler is found and removed.
        EventManager.UnregisterEvent<bool>(EventKeys.APP_PAUSE, heard.Add);

        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void OnlyDebugModeWritesErrorsToAFileAndOnlyTheFirstOfASecond()
    {
        // Logged before the override, so it must leave no file. Single below would otherwise find
        // two, or the wrong first line.
        Log.Error("in release mode");
        using (new SettingsOverride(Env.Settings with { Mode = RunningMode.DEBUG }))
        {
            KLog.E("first {0}", 1);
            KLog.E("second");
        }

        var file = Assert.Single(Directory.GetFiles(_world.Host.DataFolder, "error_log_*.txt"));
        Assert.Equal("first 1", File.ReadAllLines(file)[0]);
        File.Delete(file);
    }

    [Fact]
    public void FixedFrameModeIsLeftAsItWasEntered()
    {
        var quality = QualityManager.Instance;
        // Sets the frame time that Recover has to bring back.
        TestGame.Tick(step: 0.01f);
        quality.SetFrameRate(45);
        // The rate is not taken as given: 45 runs at 60 frames a second and 12, below, at 30.
        Assert.Equal((1f / 60, false), (QualityManager.DeltaTime, Display.VerticalSync));

        quality.SetFrameRate(12);
        Assert.Equal(1f / 30, QualityManager.DeltaTime);

        quality.Recover();
        Assert.Equal((0.01f, true), (QualityManager.DeltaTime, Display.VerticalSync));
    }

    [Fact]
    public void TheFrameRateCounterCanBeSwitchedOnAndOff()
    {
        QualityManager.Instance.ShowFps();
        // A step of 1/16 is exact in binary, so sixteen frames make one second without a rounding
        // error.
        TestGame.Tick(frames: 17, step: 1f / 16);
        Assert.Equal(16, _world.FindComponent<FPSShow>()?.mLastFps);

        // ShowFps is a toggle, so the same call takes the counter away, which the next frame
        // shows.
        QualityManager.Instance.ShowFps();
        TestGame.Tick();
        Assert.Null(_world.FindComponent<FPSShow>());
    }

    /// <summary>A resized screen has the counter in its new bottom right corner in the next frame, not at its next measure.</summary>
    [Fact]
    public void TheFrameRateCounterMovesToTheNewCornerAtOnce()
    {
        var designed = Display.Size;
        QualityManager.Instance.ShowFps();
        try
        {
            TestGame.Tick(step: 0.01f);
            var counter = _world.FindComponent<FPSShow>()!;
            // The second width restores the first, so the corner is checked for growing and for
            // shrinking.
            foreach (var width in new[] { designed.X * 1.25f, designed.X })
            {
                _world.ResizeDisplay(designed with { X = width });
                TestGame.Tick(step: 0.01f);
                Assert.Equal(width, counter.Shown.XMax);
                // Y counts from the foot of the screen: the counter must lie fully above 0 and
                // within the lower half.
                Assert.True(counter.Shown.Y >= 0 && counter.Shown.YMax < Display.Height / 2, $"{counter.Shown} is not at the foot.");
            }
        }
        finally
        {
            QualityManager.Instance.ShowFps();
            _world.ResizeDisplay(designed);
        }
    }
}
