/*
 * Tests bars and numbers that grow over time, and a slider whose fill is a plain share of its
 * background. A growth target above 1 means that the bar fills several times: each full bar calls
 * fullCB, and endCB comes once at the end. The tests set a start value, begin the growth, run the
 * game long enough and then compare the callbacks with what is shown. One test runs a bar and its
 * number side by side to check that they keep step.
 */
namespace Kestal.Tests.UI;

public sealed class ProgressTests : CanvasTest
{
    private readonly List<string> _calls = [];

    /// <summary>
    /// From 0.2 to 2.5 the bar fills twice and stops at 0.5. A target of exactly 2 stops on a full
    /// bar, not an empty one, and a growth of 0 seconds makes the same calls.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 2.5f, 1, 0.5f, "full full end")]
    [InlineData(0.2f, 2, 1, 1, "full full end")]
    [InlineData(0.2f, 0.6f, 1, 0.6f, "end")]
    [InlineData(1, 0.4f, 1, 0.4f, "end")]
    [InlineData(1, 1, 1, 1, "end")]
    [InlineData(0.2f, 2.5f, 0, 0.5f, "full full end")]
    [InlineData(0.5f, 0.5f, 0, 0.5f, "end")]
    public void EveryGrowthEndsOnceAtItsTarget(float from, float to, float seconds, float end, string calls)
    {
        var stretched = Add(new UIProgress { fillRect = Add(new Image()).Box });
        var filled = Add(new UIProgressBar { imgFill = Add(new Image()), imgLight = Add(new Image()) });
        foreach (var bar in new GrowingBar[] { stretched, filled })
        {
            _calls.Clear();
            (bar.fullCB, bar.endCB) = (() => _calls.Add("full"), () => _calls.Add("end"));
            bar.Set(from);
            bar.Grow(to, seconds);
            TestGame.RunFor(2);
            Assert.Equal(calls, string.Join(' ', _calls));
        }

        Assert.InRange(stretched.fillRect.AnchorMax.X, end, end + 0.04f);
        Assert.Equal(end, filled.imgFill.FillAmount, precision: 5);
        // The light runs ahead of the fill by lightAdd but stops at the bar's end.
        Assert.Equal(MathF.Min(1, end + filled.lightAdd), filled.imgLight.FillAmount, precision: 5);
    }

    [Fact]
    public void TheKitsBarFillsTwiceWhileItsNumberCountsUp()
    {
        var bar = ResManager.Instance.Find<SceneObject>("Kit/GrowingBar")!.Instantiate(Canvas).RequireComponent<UIProgress>();
        var label = bar.uiNumberJump!.lbNum!;
        var (shown, fullAt) = (new List<string>(), new List<string>());
        bar.IsShowNum = true;
        bar.Set(0.2f);
        bar.SetNum(2, 10);
        bar.fullCB = () => fullAt.Add(label.Content);

        bar.Grow(2.5f, 1);
        // Five steps of 0.2 seconds last as long as the bar's one second. The bar rises by 2.3 and
        // the number by 23, so the bar is full at 10 and at 20.
        bar.GrowNum(25, 30, times: 5, secPerTime: 0.2f);
        TestGame.RunUntil(() =>
        {
            shown.Add(label.Content);
            return label.Content == "25/30";
        });

        // Every number from 2 to 25 must appear, in order and without gaps; Distinct drops the
        // frames that repeat one.
        Assert.Equal(Enumerable.Range(2, 24).Select(number => $"{number}/30"), shown.Distinct());
        Assert.Equal(["10/30", "20/30"], fullAt);
    }

    /// <summary>
    /// With 0 times the number reaches its target without a jump, and with 0 seconds a step all
    /// steps fall into a single jump.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 0.1f, 5)]
    [InlineData(-8, 3, 0.1f, 3)]
    [InlineData(2, 4, 0.1f, 4)]
    [InlineData(7, 0, 0.1f, 0)]
    [InlineData(7, 5, 0, 1)]
    public void ACountJumpsAndEndsOnceOnItsTarget(int to, int times, float secondsEach, int jumps)
    {
        // Each run of the clip moves the element up by 1, so its final height counts the jumps.
        var step = new ActionStep { seconds = 0.01f, move = Vector2.UnitY };
        var element = Add(new ActionElement { clips = { ["jump"] = new ActionClip { steps = [step] } } });
        var number = Add(new UINumberJump { lbNum = Add(new Text()), aeNum = element, endCB = () => _calls.Add("end") });
        number.SetNum(2);
        number.GrowNum(to, times, secondsEach);
        TestGame.RunFor(1);

        Assert.Equal(($"{to}", "end"), (number.lbNum!.Content, string.Join(' ', _calls)));
        Assert.Equal(jumps, element.Transform.LocalPosition.Y, precision: 2);
    }

    /// <summary>
    /// On a background 100 wide, 50 of 200 gives 25, 250 of 200 is held at 100, and a maximum of 0
    /// gives an empty fill.
    /// </summary>
    [Theory]
    [InlineData(200, 50, 25)]
    [InlineData(200, 250, 100)]
    [InlineData(0, 10, 0)]
    public void ASlidersFillIsItsShareOfTheBackground(float max, float current, float width)
    {
        var slider = Add(new UIProgressSlider { backGround = Add(new Image()).Box, fill = Add(new Image()).Box, MaxValue = max });
        slider.Current = current;
        Assert.Equal(new Vector2(width, 100), slider.fill.Size);
    }
}
