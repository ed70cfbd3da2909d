/*
 * Checks which signals a button and its neighbours get as the pointer moves, presses and releases.
 * The constructor, which runs anew for each test, shows one button and makes its click and pointer
 * signals write to a shared list. Tests then work the pointer and compare that list, so the order
 * of the entries is part of what is checked.
 */
using Kestal.Engine;

namespace Kestal.Tests.Widgets;

public sealed class PointerTests : WidgetTest
{
    /// <summary>
    /// Outside the button's face, which lies around the middle.
    /// </summary>
    private static readonly Vector2 Beside = Middle + new Vector2(200, 0);

    private readonly List<string> _heard = [];
    private readonly Button _button;

    public PointerTests()
    {
        Show("""
            Group:
              CanvasGroup: {}
              children: { Ok: { Button: {}, PointerSignals: {}, children: { Face: { Image: {} } } } }
            """);
        _button = Find<Button>("Ok");
        _button.Click.Add(() => _heard.Add("click"));
        var signals = Find<PointerSignals>("Ok");
        signals.Enter.Add(_ => _heard.Add("enter"));
        signals.Exit.Add(_ => _heard.Add("exit"));
        signals.Press.Add(_ => _heard.Add("press"));
        signals.Release.Add(_ => _heard.Add("release"));
    }

    [Fact]
    public void AClickOnAChildReachesTheButton()
    {
        Pointer.Click("Ok");
        Assert.True(PointerRouter.Current.IsOverInterface);
        Pointer.MoveTo(Beside);
        Assert.False(PointerRouter.Current.IsOverInterface);
        Assert.Equal(["enter", "press", "release", "click", "exit"], _heard);
    }

    [Fact]
    public void AClickNeedsThePressAndTheReleaseOnTheButton()
    {
        // The release goes to the button that was pressed, even though the pointer has left it.
        // The second drag starts on nothing, so its end on the button only enters it.
        Pointer.Drag(Middle, Beside);
        Pointer.Drag(Beside, Middle);
        Assert.Equal(["enter", "press", "exit", "release", "enter"], _heard);
    }

    [Fact]
    public void BlockingEndsAPressWithoutAClick()
    {
        Pointer.Press(Middle);
        PointerRouter.Current.Enabled = false;
        // The frame with the router off ends the press, giving release and exit. The later real
        // release then finds no press and only enters the button again.
        Tick();
        PointerRouter.Current.Enabled = true;
        Pointer.Release();
        Assert.Equal(["enter", "press", "release", "exit", "enter"], _heard);
    }

    [Fact]
    public void ADisabledOrDestroyedButtonDoesNotClick()
    {
        Find<CanvasGroup>("Group").Interactable = false;
        Pointer.Click("Ok");
        (Find<CanvasGroup>("Group").Interactable, _button.Interactable) = (true, false);
        Pointer.Click("Ok");
        _button.Interactable = true;
        // The button goes between press and release, so the release has nothing left to click.
        Pointer.Press(Middle);
        _button.SceneObject.DestroyNow();
        Pointer.Release();
        Assert.DoesNotContain("click", _heard);
    }

    [Fact]
    public void TheDriverRefusesWhatAPlayerCouldNotReach()
    {
        Show("Veil: { anchor: fill, HitArea: {} }");
        Assert.Contains("Veil", Assert.Throws<InvalidOperationException>(() => Pointer.Click("Ok")).Message);
        // The driver throws before it sends anything, so not even an enter is heard.
        Assert.Empty(_heard);
    }
}
