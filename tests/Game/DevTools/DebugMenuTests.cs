/*
 * Drives the developer menu in two forms: the one that slides on the home canvas, and the match
 * one that builds a button for each item prefab. Home tests fetch the menu anew through HomeMenu,
 * so after a scene change they look at the new scene's copy. Each test steps the game with
 * TestGame and then reads state, because moves and removals need ticks to finish. The run mode and
 * the static debug switch are shared between tests, so the test that sets them resets both at its
 * end.
 */
using Kestal.DevTools;
using Kestal.Tests.UI;

namespace Kestal.Tests.DevTools;

public sealed class DebugMenuTests : InterfaceStage
{
    private const string MenuPath = "Prefabs/Debug/DebugMenu.prefab";

    [Theory]
    [InlineData(RunningMode.RELEASE, false, false)]
    [InlineData(RunningMode.RELEASE, true, false)]
    [InlineData(RunningMode.DEBUG, false, false)]
    [InlineData(RunningMode.DEBUG, true, true)]
    public void TheHomeMenuShowsOnlyInADebugRunWithTheSwitchOnAndFollowsTheSwitchAtTheNextScene(
        RunningMode mode, bool switchOn, bool shown)
    {
        using var settings = new SettingsOverride(Env.Settings with { Mode = mode });
        try
        {
            GameConfig.RuntimeDebugBtnEnable = switchOn;
            ChangeScene();
            Assert.Equal(shown, HomeMenu().SceneObject.IsActiveInScene);

            // Flipping the switch must not touch the menu already on screen. With DEBUG and the
            // switch on, it stays shown here and is hidden only after the scene change below; in
            // RELEASE it is hidden at each of the three checks.
            GameConfig.RuntimeDebugBtnEnable = !switchOn;
            Assert.Equal(shown, HomeMenu().SceneObject.IsActiveInScene);
            ClearScene();
            ChangeScene();
            Assert.Equal(mode == RunningMode.DEBUG && !switchOn, HomeMenu().SceneObject.IsActiveInScene);
        }
        finally
        {
            // The switch is static and outlives the test, so it is reset even when an assertion
            // fails.
            GameConfig.RuntimeDebugBtnEnable = false;
        }
    }

    /// <summary>While it is open the head-up bar's widgets leave, since its panel stands where they are.</summary>
    [Fact]
    public void TheMenuSlidesBetweenTwoFixedPlacesWhateverTheTapsInMidMoveAndClearsTheHeadUpBarWhileOpen()
    {
        var menu = HomeMenu();
        // Activated by hand, because this test sets neither the debug mode nor the switch that
        // would show it.
        menu.SceneObject.SetActive(true);
        // Taken before the first click: the open place is measured from it, SlideDistance to the
        // left, and closing must return to exactly this position.
        var closed = menu.Transform.LocalPosition;
        var headUp = Widgets.Instance.WidgetData;

        menu.OnMenuClick();
        TestGame.Tick(2);
        // This click lands two ticks into the slide and must be ignored. If it reversed the move,
        // the state would no longer be Opening.
        menu.OnMenuClick();
        Assert.Equal(DebugMenu.State.Opening, menu.state);
        TestGame.RunFor(0.2f);
        Assert.Equal((DebugMenu.State.Opend, closed.X - SlidingDebugMenu.SlideDistance),
            (menu.state, menu.Transform.LocalPosition.X));
        var whileOpen = Widgets.Instance.WidgetData;
        Assert.True(whileOpen is not null && whileOpen != headUp && whileOpen.Datas.All(item => item.status == WidgetStatus.Exit));

        menu.Close();
        TestGame.Tick(2);
        // This Open falls into the closing move and the next Close follows two ticks later. Only
        // the end is checked: closed, at the starting place, with no drift.
        menu.Open();
        TestGame.Tick(2);
        menu.Close();
        TestGame.RunFor(0.2f);
        Assert.Equal((DebugMenu.State.Closed, closed), (menu.state, menu.Transform.LocalPosition));
        Assert.NotSame(whileOpen, Widgets.Instance.WidgetData);
    }

    [Fact]
    public void ASecondHomeMenuGoesAndTheFirstStaysTheOne()
    {
        var first = HomeMenu();
        var second = AssetsUtil.GetPrefab(MenuPath)!.Instantiate(first.Transform.Parent);
        TestGame.Tick();
        Assert.False(second.IsAlive);
        Assert.Same(first, DebugMenu.Instance);
    }

    [Fact]
    public void ItemsGetAButtonEachThatTheirInitColoursAndATapShowsOnlyTheTappedPanel()
    {
        var (panelA, panelB) = (new SceneObject("A"), new SceneObject("B"));
        var button = AssetsUtil.GetPrefab(MenuPath)!.Find("Button")!;
        var itemA = new SceneObject("ItemA");
        itemA.AddComponent(new TracedItem { Title = "A", content = panelA });
        var itemB = new SceneObject("ItemB");
        itemB.AddComponent(new TracedItem { Title = "B", content = panelB });
        var area = new SceneObject("Area").Transform;
        var column = new SceneObject("Column").Transform;
        var menu = new SceneObject("Menu").AddComponent(new MatchDebugMenu
        {
            prefabs = [itemA, itemB],
            btnPrefab = button.Instantiate(),
            leftArea = area,
            menuArea = column,
        });

        // A release run builds them only when they are asked for.
        Assert.Empty(column.Children);
        // Reading Items is what builds the buttons, so it has to come before any look at the rows
        // of the column.
        Assert.Equal(2, menu.Items.Count);
        Assert.Equal(["A", "B"], column.Children.Select(row => row.SceneObject.GetComponentInChildren<Text>()!.Content));
        // TracedItem.Init sets this colour for item A, so the button must take its colour after
        // Init has run.
        Assert.Equal(TracedItem.Red, column.Children[0].SceneObject.RequireComponent<Image>().Color);
        column.Children[0].SceneObject.RequireComponent<Button>().Click.Raise();
        column.Children[1].SceneObject.RequireComponent<Button>().Click.Raise();
        Assert.Equal((false, true), (panelA.IsActive, panelB.IsActive));
        // One refresh each: the tap on B hides panel A but does not refresh item A again.
        Assert.Equal([1, 1], menu.Items.Cast<TracedItem>().Select(item => item.Refreshed));
        menu.SceneObject.DestroyNow();
        area.SceneObject.DestroyNow();
        column.SceneObject.DestroyNow();
    }

    private static DebugMenu HomeMenu() => Canvas().Find("DebugMenu")!.RequireComponent<DebugMenu>();

    /// <summary>
    /// Takes the last root when several carry the name, and throws when there is none.
    /// </summary>
    private static SceneObject Canvas() => World.Current.Roots.Last(root => root.Name == "Canvas");

    private sealed class TracedItem : DebugMenuBaseItem
    {
        public static readonly Color Red = new(1, 0, 0);

        public int Refreshed { get; private set; }

        public override void Init(DebugMenuBase menu)
        {
            // The base runs first, so nothing it sets can replace the colour chosen below.
            base.Init(menu);
            if (Title == "A")
                btnColor = Red;
        }

        protected override void _RefreshContent() => Refreshed++;
    }
}
