/*
 * Checks how a DebugBar keeps its slider, its label and its input field in step, and when it tells
 * its callback. Each test instantiates the bar from its prefab with a range of 0 to 2, calls Init
 * with a start value and a callback, then types or slides. _told collects the values the callback
 * receives.
 */
using Kestal.DevTools;
using Kestal.Tests.UI;

namespace Kestal.Tests.DevTools;

public sealed class DebugBarTests : InterfaceStage
{
    private readonly DebugBar _bar;
    private readonly List<float> _told = [];

    public DebugBarTests()
    {
        _bar = AssetsUtil.GetPrefab("Prefabs/Debug/DebugBar.prefab")!.Instantiate().RequireComponent<DebugBar>();
        (_bar.slider.Min, _bar.slider.Max) = (0, 2);
    }

    protected override void TearDown() => _bar.SceneObject.DestroyNow();

    /// <summary>
    /// Values that reach the callback by sliding are rounded to two decimals, so a callback during
    /// Init could turn 0.167 into 0.17 merely by opening the menu.
    /// </summary>
    [Fact]
    public void SettingUpABarAgainTellsNoCallbackSoAConstantWithThreeDecimalsKeepsThem()
    {
        var constant = 0.167f;
        for (var opened = 0; opened < 2; opened++)
            _bar.Init(constant, value => constant = value);

        Assert.Equal((0.167f, "0.167", "0.167"), (constant, _bar.value.Content, _bar.inputField!.Content));
        Assert.Equal(0.167f, _bar.slider.Value);
    }

    /// <summary>
    /// 7 is cut to the upper end of the range, and an empty field counts as 0.
    /// </summary>
    [Theory]
    [InlineData("1.25", 1.25f, "1.25")]
    [InlineData("7", 2f, "2")]
    [InlineData("", 0f, "0")]
    public void TypedNumbersAreReadInvariantlyAndKeptInRange(string typed, float told, string shown)
    {
        _bar.Init(0.5f, _told.Add);
        _bar.OnEditEnded(typed);
        Assert.Equal([told], _told);
        Assert.Equal((shown, shown), (_bar.value.Content, _bar.inputField!.Content));
    }

    /// <summary>
    /// A comma is no decimal sign here: "1,5" is refused rather than read as 1.5 or 15.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("1,5")]
    public void TextThatIsNotANumberChangesNothingAndSaysWhichFieldItWas(string typed)
    {
        _bar.caption = "Drop speed";
        _bar.Init(0.5f, _told.Add);
        _bar.OnEditEnded(typed);

        Assert.Empty(_told);
        // The field goes back to the last valid number instead of keeping the refused text.
        Assert.Equal((0.5f, "0.5"), (_bar.slider.Value, _bar.inputField!.Content));
        var tip = World.Current.FindComponent<TipBox>()!;
        Assert.Contains("Drop speed", tip.text.Label.Content);
    }

    [Fact]
    public void ASlidValueIsRoundedToTwoDecimals()
    {
        _bar.Init(0, _told.Add);
        _bar.slider.Value = 1.23456f;
        Assert.Equal([1.23f], _told);
        Assert.Equal("1.23", _bar.value.Content);
    }
}
