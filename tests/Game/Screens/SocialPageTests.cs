/*
 * Checks when the social page's icon appears on the home page, that its reward is paid once, and
 * how page addresses are built. The icon list is static, so the icon is hidden both before and
 * after a test.
 */
using Kestal.Screens;

namespace Kestal.Tests.Screens;

public sealed class SocialPageTests : Kestal.Tests.Player.PlayerStage
{
    private static FaceBookmanager Social => FaceBookmanager.Instance;

    private static bool IsIconRegistered => ContainerWidget.TopData.icons.Exists(icon => icon.id == FaceBookmanager.MainIconId);

    // The icon list outlives a stage, and another test's home may have put the icon there.
    public SocialPageTests() => FaceBookmanager.HideIcon();

    public override void Dispose()
    {
        FaceBookmanager.HideIcon();
        base.Dispose();
    }

    [Fact]
    public void TheIconShowsFromItsLevelUntilTheRewardIsGivenOnceWithEveryAward()
    {
        // Level 4 is just below the limit and level 5 is the first that shows the icon. IsShowIcon
        // also registers or withholds the icon, so it is called before the list is checked.
        Info.levelInfo.level = 4;
        Assert.False(Social.IsShowIcon());
        Assert.False(IsIconRegistered);

        Info.levelInfo.level = 5;
        Assert.True(Social.IsShowIcon());
        Assert.True(IsIconRegistered);

        var (coins, wands) = (Package.cash, UserDataReader.package_get_cnt(ZentiItems.PropMagic));
        Social.OnCompleteEvent();
        // The second completion must add nothing: the totals rise by 300 coins and one wand, not
        // twice that.
        Social.OnCompleteEvent();
        Assert.Equal((coins + 300, wands + 1), (Package.cash, UserDataReader.package_get_cnt(ZentiItems.PropMagic)));
        Assert.False(IsIconRegistered);

        // Read back through Manager.Init, so the flags checked are the saved ones.
        var saved = Manager.Init();
        Assert.Equal((true, true), (saved.facebookInfo.point, saved.facebookInfo.received));
        Assert.False(Social.IsShowIcon());
    }

    [Fact]
    public void EachVisitOfHomeKeepsTheOneIconAndSaysNothing()
    {
        Info.levelInfo.level = 5;

        var log = TestGame.LogOf(() => { Social.IsShowIcon(); Social.IsShowIcon(); });

        Assert.Single(ContainerWidget.TopData.icons, icon => icon.id == FaceBookmanager.MainIconId);
        Assert.DoesNotContain(log, entry => entry.Kind >= LogKind.Warning);
    }

    /// <summary>
    /// A path gets the gateway address in front, with its trailing slash trimmed so that only the
    /// path's own slash joins them. A full address passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("/social", true)]
    [InlineData("https://example.org/town", false)]
    public void APathIsAPageOfTheGamesOwnServer(string url, bool isOwn) =>
        Assert.Equal(isOwn ? GameConfig.GatewayUrl.TrimEnd('/') + url : url, FaceBookmanager.PageUrl(url));
}
