/*
 * Checks how home page widgets slide in and out as layouts and popups come and go. Layouts are
 * pushed through WidgetData or Widgets.SetDefault, Settle lets the slides finish, and OnScreen
 * then tells by geometry which widgets can be seen. Trace, from the base class, records the order
 * of completions.
 */
using Kestal.Boot;

namespace Kestal.Tests.UI;

public sealed class WidgetTests : InterfaceStage
{
    /// <summary>
    /// The query runs anew at each use, so it gives the present state. A widget counts when its
    /// main rectangle overlaps its own area; merely touching an edge does not. Only default widgets
    /// are looked at, in their listed order.
    /// </summary>
    private static IEnumerable<WidgetType> OnScreen => WidgetData.Default_Widgets.Where(type =>
    {
        var main = Widget(type).mainTransform;
        var area = Widget(type).Transform.Box.Rect;
        var (min, max) = (main.Transform.LocalPosition.XY() + main.Rect.Min, main.Transform.LocalPosition.XY() + main.Rect.Max);
        return max.X > area.Min.X && max.Y > area.Min.Y && min.X < area.Max.X && min.Y < area.Max.Y;
    });

    [Fact]
    public void EveryWidgetSlidesOutForAPopupAndBackToItsSlot()
    {
        Widgets.Instance.SetDefault();
        // The widgets start outside and have not moved yet, since no frame has passed.
        Assert.Empty(OnScreen);
        Settle();
        Assert.Equal(WidgetData.Default_Widgets, OnScreen);
        // The scene name is the type's name without its first two characters: W_Cash is found as
        // Cash.
        Assert.All(WidgetData.Default_Widgets, type => Assert.Same(
            Widget(type).SceneObject, World.Current.Find($"Canvas/Adapter/Widget/{type.ToString()[2..]}")));

        var box = PopupUtils.SimplePopupBox("k.ui_message")!;
        // Clicks are refused at once, before the widget has slid away.
        Assert.False(Widget(WidgetType.W_Cash).TakesClicks);
        Settle();
        Assert.Empty(OnScreen);

        box.Close();
        Settle();
        Assert.All(WidgetData.Default_Widgets.Select(Widget), widget =>
        {
            Assert.True(widget.TakesClicks);
            Assert.True(Vector2.Distance(widget.PosAt(0), widget.mainTransform.AnchoredPosition) < 0.01f);
        });
    }

    [Fact]
    public void TheBanPopupLeavesNoWidgetOfTheHomePageOnScreenAndItsOneButtonLeavesTheGame()
    {
        Widgets.Instance.SetDefault();
        Settle();
        Assert.Equal(WidgetData.Default_Widgets, OnScreen);

        var notice = PopupUtils.Forbidden()!;
        Settle();
        Assert.Empty(OnScreen);

        var guard = World.Current.QuitGuard;
        var asked = 0;
        // Counts the call and answers true in one expression. The guard belongs to the world, so
        // the finally block puts the old one back.
        World.Current.QuitGuard = () => ++asked > 0;
        try
        {
            Pointer.Click(notice.SceneObject.Find("Leave")!);
        }
        finally
        {
            World.Current.QuitGuard = guard;
        }

        Assert.Equal(1, asked);
        Popups.Instance.CloseAll();
        Settle();
    }

    [Fact]
    public void AnOvertakenLayoutRefusesEditsAndCompletesOnlyWhenItIsCurrentAgain()
    {
        var lower = WidgetData.Create().ExitAll().Enter(WidgetType.W_Star).OnComplete(() => Trace.Add("lower")).Push();
        // Pushed before any frame has run, so the lower layout is overtaken before it could
        // complete.
        var upper = WidgetData.Create().ExitAll().Enter(WidgetData.Award_Widgets).OnComplete(() => Trace.Add("upper")).Push();
        Settle();
        Assert.Equal(["upper"], Trace);
        Assert.Equal(WidgetData.Award_Widgets, OnScreen);
        Assert.Throws<InvalidOperationException>(lower.EnterAll);

        upper.Pop();
        Settle();
        Assert.Equal(["upper", "lower"], Trace);
        Assert.Equal([WidgetType.W_Star], OnScreen);
    }

    [Fact]
    public void WithoutItsCurvesALayoutStillArrives()
    {
        AnimCurveManager.Current!.DestroyNow();
        // No Settle is needed here: without curves the layout must be finished when the call
        // returns, with the missing curve named in the log.
        var log = TestGame.LogOf(() => Assert.False(Widgets.Instance.SetDefault().IsCommiting));

        Assert.Contains(log, entry => entry.Message.Contains("widget_up_enter", StringComparison.Ordinal));
        Assert.Equal(WidgetData.Default_Widgets, OnScreen);
        Assert.Equal(UIState.Entered, Widget(WidgetType.W_Cash).State);
    }

    private static BaseWidget Widget(WidgetType type) => Widgets.Instance.Get<BaseWidget>(type)!;
}
