/*
 * Checks toggles, sliders and dropdowns by acting on them with a simulated pointer. Each test
 * shows a small scene written as text, clicks or drags by object name or position, and then reads
 * the control's value, its change signals and the sizes of its parts.
 */
using Kestal.Engine;

namespace Kestal.Tests.Widgets;

public sealed class ControlTests : WidgetTest
{
    [Fact]
    public void AToggleSwitchesItsMarkWithEachClick()
    {
        Show("Sound: { Image: {}, Toggle: { mark: $Tick }, children: { Tick: { Image: {} } } }");
        var changes = new List<(bool, bool)>();
        // Reads the mark inside the handler, which proves that it is already up to date when the
        // change is announced.
        Find<Toggle>("Sound").Changed.Add(isOn => changes.Add((isOn, Find<Image>("Tick").Enabled)));
        Pointer.Click("Sound");
        Pointer.Click("Sound");
        Assert.Equal([(true, true), (false, false)], changes);
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsRange()
    {
        Show("""
            Speed:
              size: [200, 20]
              Image: {}
              Slider: { min: 10, max: 20, wholeNumbers: true, fill: $Fill }
              children: { Fill: { anchor: fill } }
            """);
        // The click lands 142 of 200 along the slider: 10 + 0.71 * 10 is 17.1, rounded to 17. The
        // fill follows the rounded value, so it is 140 wide and not 142.
        Pointer.Click(Middle + new Vector2(42, 0));
        Assert.Equal(17, Find<Slider>("Speed").Value);
        Near(new Vector2(140, 20), BoxOf("Fill").Size);

        // The drag ends far beyond the left end and off the bar's height, yet the slider keeps
        // following and stops at its minimum.
        Pointer.Drag("Speed", new Vector2(-400, 90));
        Assert.Equal(10, Find<Slider>("Speed").Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-290)]
    public void ADropdownOpensOnScreenOverEverythingAndClosesOnAnyClick(int y)
    {
        Show($$"""
            Mode:
              size: [200, 40]
              position: [0, {{y}}]
              Image: {}
              Dropdown: { options: [Easy, Normal, Hard], caption: $Caption, list: $List, item: $Item }
              children:
                Caption: { Text: {} }
                List:
                  { active: false, anchor: fill-bottom, pivot: [0.5, 1], size: [0, 300], RectMask: {}, children: {
                    Rows: { anchor: fill-top, pivot: [0.5, 1], ColumnLayout: { stretch: true },
                      SizeFitter: { height: true }, children: {
                      Item: { size: 40, Image: {}, Button: {}, children: { Label: { Text: {} } } } } } } }
            Cover: { position: [0, -120], size: 180, Image: {} }
            """);
        var dropdown = Find<Dropdown>("Mode");
        var chosen = new List<int>();
        dropdown.Changed.Add(chosen.Add);

        Pointer.Click("Mode");
        // Three options of 40 each give 120, in place of the 300 written for the list.
        Near(new Vector2(200, 120), BoxOf("Options").Size);
        Pointer.Click("Hard");
        Pointer.Click("Mode");
        // A click in the corner, away from the list, closes it without a choice, so only the index
        // of "Hard" is reported.
        Pointer.Click(Vector2.One);

        Assert.Equal([2], chosen);
        Assert.Equal("Hard", dropdown.Caption.Content);
        Assert.False(dropdown.IsOpen);
    }
}
