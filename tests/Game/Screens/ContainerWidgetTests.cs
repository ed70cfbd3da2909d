/*
 * Registers icons with the static RightData list and checks how the column on the right side
 * builds, orders and lays them out. Icon returns a factory that notes its id in _made when the
 * container calls it, which shows when an icon is really built. Layout tests compare screen
 * rectangles after Settle, in coordinates where a larger Y is higher. RightData outlives a scene,
 * so each test clears its icons in a finally block.
 */
using Kestal.Activities;
using Kestal.Tests.UI;
using static Kestal.Screens.ContainerWidget;

namespace Kestal.Tests.Screens;

public sealed class ContainerWidgetTests : InterfaceStage
{
    /// <summary>
    /// Ids in the order their icons were built, not registered.
    /// </summary>
    private readonly List<int> _made = [];

    private static Transform Column => World.Current.Find("Widget/Right")!.RequireComponent<ContainerWidget>().mainTransform;

    [Fact]
    public void IconsWaitForTheirContainerAndStandInReversePriorityOrder()
    {
        try
        {
            // No container exists yet, so nothing is built. The second registration of id 2 is
            // dropped: 99 never appears in _made.
            RightData.Register(1, 1, Icon(1));
            RightData.Register(2, 1, Icon(2));
            RightData.Register(2, 1, Icon(99));
            Assert.Empty(_made);

            Widgets.Instance.SetDefault();
            Settle();
            RightData.Register(100, 5, Icon(100));
            Settle();

            Assert.Equal([1, 2, 100], _made);
            // The higher priority, 5, stands first. Of the two with priority 1, the one registered
            // later comes before the earlier.
            Assert.Equal(["Icon100", "Icon2", "Icon1"], Column.Children.Select(child => child.SceneObject.Name));

            RightData.UnRegister(2);
            // Removing an id that was never registered changes nothing.
            RightData.UnRegister(7);
            Settle();
            Assert.Equal(["Icon100", "Icon1"], Column.Children.Select(child => child.SceneObject.Name));
            Assert.Equal([1, 100], RightData.icons.Select(item => item.id));

            // Once its container is gone, an icon waits for the next one.
            ChangeScene();
            // The tick lets the scene change take effect before the next icon is registered.
            TestGame.Tick();
            RightData.Register(3, 1, Icon(3));
            Assert.DoesNotContain(3, _made);
        }
        finally
        {
            RightData.icons.Clear();
        }
    }

    /// <summary>Icons that outgrow the column keep their size and go on in a line beside it, towards the middle of the screen.</summary>
    [Fact]
    public void AColumnTooLongForItsPlaceWrapsInwardsClearOfTheLevelAndComesBackToOneLineAsIconsLeave()
    {
        try
        {
            foreach (var id in Enumerable.Range(1, 5))
                RightData.Register(id, id, Icon(id, height: 84));
            Widgets.Instance.SetDefault();
            Settle();

            var level = World.Current.Find("Widget/Level/Main/Play")!.Transform.Box.ScreenRect();
            var place = Column.Box.ScreenRect();
            var icons = Column.Children.Select(icon => icon.Box.ScreenRect()).ToList();
            // Icons must not be shrunk to fit; the column may only wrap.
            Assert.Equal(1, Column.LocalScale.X);
            // An icon keeps clear of the play button by lying wholly above or wholly below it.
            Assert.All(icons, icon => Assert.True(icon.Y > level.YMax || icon.Max.Y < level.Min.Y, $"{icon} overlaps {level}"));
            // Each icon is compared only with those after it, so a pair is checked once and no
            // icon against itself.
            Assert.All(icons.Index(), pair => Assert.DoesNotContain(icons.Skip(pair.Index + 1), other => other.Overlaps(pair.Item)));
            // At least one icon lies wholly to the left of the column, and none wholly to its
            // right, where the screen's edge is.
            Assert.Contains(icons, icon => icon.XMax <= place.X);
            Assert.DoesNotContain(icons, icon => icon.X >= place.XMax);

            // Two icons of 84 remain, few enough for a single line within the column.
            foreach (var id in new[] { 5, 4, 3 })
                RightData.UnRegister(id);
            Settle();
            Assert.All(Column.Children, icon => Assert.InRange(icon.ScreenCenter().X, place.X, place.XMax));
        }
        finally
        {
            RightData.icons.Clear();
        }
    }

    /// <summary>Icons whose countdowns are as wide as the column: two lines of them stand apart, and the outer one off the edge.</summary>
    [Fact]
    public void LinesOfIconsAsWideAsTheColumnKeepAGapBetweenThemAndAMarginAtTheScreensEdge()
    {
        try
        {
            Widgets.Instance.SetDefault();
            Settle();
            // The width is measured from the live column, so the container has to be set up before
            // the icons are made.
            var width = Column.Box.Size.X;
            foreach (var id in Enumerable.Range(1, 5))
                RightData.Register(id, id, Icon(id, height: 84, width));
            Settle();

            var icons = Column.Children.Where(icon => icon.SceneObject.Name.StartsWith("Icon", StringComparison.Ordinal))
                .Select(icon => icon.Box.ScreenRect()).ToList();
            // The outer line is made of the icons sharing the largest right edge; its left edge is
            // what the inner line must not touch.
            var outer = icons.Max(icon => icon.XMax);
            var outerLine = icons.Where(icon => icon.XMax == outer).Min(icon => icon.X);
            var inner = icons.Where(icon => icon.XMax < outer).ToList();
            // Without a second line the check below would pass on an empty list.
            Assert.NotEmpty(inner);
            Assert.All(inner, icon => Assert.True(icon.XMax < outerLine, $"{icon} touches the outer line at {outerLine}"));
            Assert.True(outer < Display.Size.X, $"the outer line reaches {outer} of {Display.Size.X}");
        }
        finally
        {
            RightData.icons.Clear();
        }
    }

    /// <summary>An activity icon's countdown hangs below its box and its picture rises above it: stacked, they keep apart.</summary>
    [Fact]
    public void EachCountdownInTheColumnKeepsClearOfThePictureOfTheIconBelowIt()
    {
        try
        {
            Widgets.Instance.SetDefault();
            Settle();
            foreach (var id in Enumerable.Range(1, 4))
                RightData.Register(id, id, () => AssetsUtil.GetUiNormal<BaseUI>(DiscountsActivity.IconTemplate, parent: null));
            Settle();

            var icons = Column.Children.Where(icon => icon.SceneObject.Find("Time") is not null).ToList();
            // Pairs each icon with those below it in the same line, not just its nearest neighbor,
            // so none of the pictures below may reach its countdown.
            var pairs = icons.SelectMany(upper => icons.Where(lower => lower != upper && IsBelow(lower, upper))
                .Select(lower => (Countdown: Part(upper, "Time"), Picture: Part(lower, "Picture")))).ToList();
            // Guards against a pass with no pairs, as when no icon has a "Time" part or each
            // stands in a line of its own.
            Assert.NotEmpty(pairs);
            Assert.All(pairs, pair => Assert.True(pair.Countdown.Y > pair.Picture.YMax, $"{pair.Countdown} reaches {pair.Picture}"));
        }
        finally
        {
            RightData.icons.Clear();
        }
    }

    private static Rect Part(Transform icon, string name) => icon.SceneObject.Find(name)!.Transform.Box.ScreenRect();

    /// <summary>In the same line, and the next one down in it.</summary>
    private static bool IsBelow(Transform lower, Transform upper) =>
        MathF.Abs(lower.ScreenCenter().X - upper.ScreenCenter().X) < 1 && lower.ScreenCenter().Y < upper.ScreenCenter().Y;

    /// <summary>
    /// The body runs only when the container asks for the icon. A height of 0 leaves the box at its
    /// default size, and the width then has no effect.
    /// </summary>
    private ContainerIconProvider Icon(int id, float height = 0, float width = 84) => () =>
    {
        _made.Add(id);
        var icon = new SceneObject($"Icon{id}").AddComponent<BaseUI>();
        if (height > 0)
            icon.Transform.Box.Size = new Vector2(width, height);
        return icon;
    };
}
