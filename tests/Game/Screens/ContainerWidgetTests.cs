using Kestal.Tests.UI;
using static Kestal.Screens.ContainerWidget;

namespace Kestal.Tests.Screens;

public sealed class ContainerWidgetTests : InterfaceStage
{
    private readonly List<int> _made = [];

    private static Transform Column => World.Current.Find("Widget/Right")!.RequireComponent<ContainerWidget>().mainTransform;

    [Fact]
    public void IconsWaitForTheirContainerAndStandInReversePriorityOrder()
    {
        try
        {
            RightData.Register(1, 1, Icon(1));
            RightData.Register(2, 1, Icon(2));
            RightData.Register(2, 1, Icon(99));
            Assert.Empty(_made);

            Widgets.Instance.SetDefault();
            Settle();
            RightData.Register(100, 5, Icon(100));
            Settle();

            Assert.Equal([1, 2, 100], _made);
            Assert.Equal(["Icon100", "Icon2", "Icon1"], Column.Children.Select(child => child.SceneObject.Name));

            RightData.UnRegister(2);
            RightData.UnRegister(7);
            Settle();
            Assert.Equal(["Icon100", "Icon1"], Column.Children.Select(child => child.SceneObject.Name));
            Assert.Equal([1, 100], RightData.icons.Select(item => item.id));

            // Once its container is gone, an icon waits for the next one.
            ChangeScene();
            TestGame.Tick();
            RightData.Register(3, 1, Icon(3));
            Assert.DoesNotContain(3, _made);
        }
        finally
        {
            RightData.icons.Clear();
        }
    }

    [Fact]
    public void AColumnTooLongForItsPlaceShrinksClearOfTheLevelAndGrowsBackAsIconsLeave()
    {
        try
        {
            foreach (var id in Enumerable.Range(1, 5))
                RightData.Register(id, id, Icon(id, height: 84));
            Widgets.Instance.SetDefault();
            Settle();

            var level = World.Current.Find("Widget/Level/Main/Play")!.Transform.Box.ScreenRect();
            var lowest = Column.Children.Select(icon => icon.Box.ScreenRect()).MaxBy(rect => rect.Max.Y);
            Assert.True(lowest.Max.Y < level.Min.Y || lowest.Min.Y > level.Max.Y, $"{lowest} overlaps {level}");
            Assert.True(Column.LocalScale.X < 1);

            foreach (var id in new[] { 5, 4, 3 })
                RightData.UnRegister(id);
            Settle();
            Assert.Equal(1, Column.LocalScale.X);
        }
        finally
        {
            RightData.icons.Clear();
        }
    }

    private ContainerIconProvider Icon(int id, float height = 0) => () =>
    {
        _made.Add(id);
        var icon = new SceneObject($"Icon{id}").AddComponent<BaseUI>();
        if (height > 0)
            icon.Transform.Box.Size = new Vector2(84, height);
        return icon;
    };
}
