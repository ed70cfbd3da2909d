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
}
