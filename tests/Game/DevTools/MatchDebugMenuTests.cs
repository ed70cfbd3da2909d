using Kestal.DevTools;
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.DevTools;

public class MatchDebugMenuTests
{
    [Fact]
    public void AnOpenMenuFreezesTheBoardAndClosingItLetsTheBoardRunOn()
    {
        using var level = Play("R R G R");
        var menu = World.Current.Roots.Last(root => root.Name == "Canvas").Find("DebugMenu")!.RequireComponent<MatchDebugMenu>();
        menu.SceneObject.SetActive(true);
        menu.Open();
        Assert.True(level.Match.IsPause);
        menu.Close();
        Assert.False(level.Match.IsPause);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOptionMenusWayOutTakesTheLevelOffAndGoesHomeAlsoFromAStoppedLevel(bool isStopped)
    {
        var data = LevelSketch.Parse("R R G R\nG B Y B", refill: false);
        // Past the first level, which has no option menu, and on one that teaches nothing.
        data.level.id.Value = 10;
        using var level = Play(data);
        if (isStopped)
            level.Match.StopMatch(StopReason.LevelWin);
        TestGame.RunFor(1);
        foreach (var button in new[] { "GameOption/Root/Toggle", "GameOption/Root/Leave" })
        {
            level.Pointer.Click(button);
            TestGame.RunFor(0.5f);
        }

        Assert.False(level.Match.HasBoard);
        // The way home ends on the home page: a turn left running would enter it in whatever comes next.
        TestGame.RunUntil(() => World.Current.Scenes.Current == SceneNames.Home && Pages.Instance.IsIn(Pages.Main));
        Assert.Equal((SceneType.Home, SceneType.Match), (GameSceneManager.Instance.curSceneType, GameSceneManager.Instance.lastSceneType));
    }
}
