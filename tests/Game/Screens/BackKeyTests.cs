/*
 * Sends Escape through the input queue and looks at which popups remain and which callbacks ran.
 * PopupLayer lists the popups without their mask, and Trace collects the callbacks.
 */
using Kestal.Boot;
using Kestal.Tests.UI;

namespace Kestal.Tests.Screens;

public sealed class BackKeyTests : InterfaceStage
{
    private static IEnumerable<string> PopupLayer => NamesOn(UILayerNames.Popup).Where(name => name != "Mask");

    [Fact]
    public void EscapeClosesTheTopPopupAsItsCloseButtonOrItsMaskWouldAndLeavesAQuestionThatMustBeAnswered()
    {
        PopupUtils.Terms(() => Trace.Add("accepted"));
        PopupUtils.SimpleSelect("Really?", () => Trace.Add("ok"), () => Trace.Add("cancelled"));
        PopupUtils.Notice("News", () => Trace.Add("read"));
        Settle();

        // The popup opened last is on top: the first press reads the notice, the second puts the
        // question away, and the third meets the terms, which stay.
        for (var press = 0; press < 3; press++)
        {
            PressEscape();
            Settle();
        }

        // The question goes unanswered, as its close button puts it away: neither "ok" nor "cancelled".
        Assert.Equal(["read"], Trace);
        Assert.Equal(["PopupTerms"], PopupLayer);
    }

    [Fact]
    public void EscapeWaitsWhileThePlayerTypes()
    {
        var input = PopupUtils.SimpleInput("Name", Trace.Add)!.SceneObject;
        Settle();
        // The click puts the focus in the field; without it Escape would not be typed into
        // anything.
        Pointer.Click(input.Find("Field")!);

        PressEscape();
        Settle();

        Assert.Equal(["PopupSimpleInput"], PopupLayer);
    }

    [Fact]
    public void EscapeWithNothingOpenOutsideALevelDoesNothing()
    {
        Assert.False(BackKey.GoBack());

        PressEscape();
        Settle();

        Assert.Empty(PopupLayer);
    }

    /// <summary>
    /// Press and release go in separate ticks, so that the next call counts as a new press.
    /// </summary>
    internal static void PressEscape()
    {
        Input.Post(new InputEvent.Key(KeyCode.Escape, IsDown: true));
        TestGame.Tick();
        Input.Post(new InputEvent.Key(KeyCode.Escape, IsDown: false));
        TestGame.Tick();
    }
}
