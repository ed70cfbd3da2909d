/*
 * Tests small interface parts that share little beyond the test canvas: a canvas fade, the kit's
 * switch and slider, an element that ignores the safe area, a data owner and a row layout. The kit
 * controls are instantiated from their resources and set quietly, and then their visible parts are
 * measured. The fade and the data owner are judged by the order in which their callbacks arrive.
 */
namespace Kestal.Tests.UI;

public sealed class SmallControlTests : CanvasTest
{
    [Fact]
    public void AFadeIgnoresItsOwnKindAndIsCutShortByTheOther()
    {
        var (group, ended) = (new CanvasGroup { Alpha = 0.8f }, new List<string>());
        var fade = Add(new CanvasGroupFade(), group);
        fade.FadeIn(() => ended.Add("in"));
        Run(9);
        // A fade in is already running, so this call neither restarts it nor has its callback
        // kept.
        fade.FadeIn(() => ended.Add("ignored"));
        Assert.Equal(0.4f, group.Alpha, precision: 3);

        fade.FadeOut(() => ended.Add("out"));
        // The opposite fade ends the running one at once, and its callback is called although the
        // fade never got to its end.
        Assert.Equal(["in"], ended);
        Run(7);
        // The group is already faded out, so there is nothing left to run and the callback comes
        // within the call.
        fade.FadeOut(() => ended.Add("at once"));
        Assert.Equal(["in", "out", "at once"], ended);
        Assert.Equal(0, group.Alpha);

        // The fade is advanced by hand, once after each tick, so alpha depends on the number of
        // frames run.
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                TestGame.Tick();
                fade.DoUpdate();
            }
        }
    }

    [Fact]
    public void ASwitchShowsItsStateAlsoWhenItIsSetQuietly()
    {
        var toggle = ResManager.Instance.Find<SceneObject>("Kit/Switch")!.Instantiate(Canvas).RequireComponent<Toggle>();
        var knob = toggle.SceneObject.Find("Knob")!.Transform.Box;
        var lit = toggle.SceneObject.Find("Lit")!.RequireComponent<Image>();
        var off = (knob.AnchoredPosition.X, lit.Color);

        toggle.SetQuietly(true);
        Assert.True(knob.AnchoredPosition.X > off.X);
        Assert.NotEqual(off.Color, lit.Color);

        toggle.SetQuietly(false);
        Assert.Equal(off, (knob.AnchoredPosition.X, lit.Color));
    }

    [Fact]
    public void ASlidersKnobStaysOnItsTrackAtBothEndsAndFollowsTheFill()
    {
        var slider = ResManager.Instance.Find<SceneObject>("Kit/Slider")!.Instantiate(Canvas).RequireComponent<Slider>();
        var track = slider.Transform.Box;
        var (knob, fill) = (slider.Handle!, slider.Fill!);
        foreach (var value in new[] { slider.Min, slider.Max, float.Lerp(slider.Min, slider.Max, 0.3f) })
        {
            slider.SetQuietly(value);
            TestGame.Tick();
            var (onTrack, knobRect, fillEnd) = (track.ScreenRect(), knob.ScreenRect(), fill.ScreenRect().XMax);
            // The knob's left edge may go no further right than the track's end less the knob's
            // width, which keeps the whole knob on the track.
            Assert.InRange(knobRect.X, onTrack.X, onTrack.XMax - knobRect.Width);
            Assert.InRange(fillEnd, knobRect.X, knobRect.XMax);
        }
    }

    /// <summary>
    /// The screen is 1136 wide. With the right side locked, the element stops at the safe area's
    /// edge instead: 40 + 1036 = 1076.
    /// </summary>
    [Theory]
    [InlineData(false, 1136)]
    [InlineData(true, 1076)]
    public void AnUnadaptedElementReachesTheScreensEdgesAfterEverySafeAreaChange(bool lockMaxX, float right)
    {
        var adapter = Add(new CanvasAdapter());
        var element = Add(new UnAdapt { lockMaxX = lockMaxX }).Transform;
        element.SetParent(adapter.Transform, keepWorldPlacement: false);
        adapter.Transform.Box.Fill();
        element.Box.Fill();
        TestGame.Tick();

        adapter.SetSafeArea(new Rect(100, 0, 936, 640), ignoreY: true);
        // A second, different area shows that the element is placed afresh and does not add up the
        // offsets of both changes.
        adapter.SetSafeArea(new Rect(40, 0, 1036, 640), ignoreY: true);
        Assert.Equal(0, element.Box.ScreenRect().X, tolerance: 0.01f);
        Assert.Equal(right, element.Box.ScreenRect().XMax, tolerance: 0.01f);
    }

    [Fact]
    public void ADataOwnerSleepsUntilItsDataIsReadAndThenTellsItsListener()
    {
        var (cash, shown) = (5, new List<int>());
        // The reader takes cash at the time of each refill, so changing the variable changes what
        // the next refill delivers.
        var owner = new DataOwner<Cash>(data => data.Amount = cash);
        owner.Bind(() => shown.Add(owner.Data.Amount));
        owner.Refill();
        Assert.Empty(shown);

        owner.Init();
        // The second Init must not tell the listener again, or 5 would appear twice; after UnBind
        // the last refill goes unheard.
        owner.Init();
        cash = 7;
        owner.Refill();
        owner.UnBind();
        owner.Refill();
        Assert.Equal([5, 7], shown);
    }

    [Fact]
    public void ARowIsCentredOnZero()
    {
        // Items 100 wide with a gap of 10 stand 110 apart, so three of them lie at -110, 0 and
        // 110, all at height 20. A count of 0 gives null, not an empty array.
        Assert.Equal([new(-110, 20), new(0, 20), new Vector2(110, 20)], UiUtils.GetHorizontalArrange(100, 3, 20, 10)!);
        Assert.Null(UiUtils.GetHorizontalArrange(100, 0, 20, 10));
    }

    private sealed class Cash : BaseData
    {
        public int Amount { get; set; }
    }
}
