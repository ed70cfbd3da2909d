/*
 * Works the items of the debug menu as a player would and checks their effect on the player's
 * data, the tutorial, the widgets, the local web server and the popups. The constructor records
 * the player values these tests change, and TearDown writes them back, saves them and clears the
 * tutorial manager. Tests of the server switch create a ServerOfItsOwn first, which points the
 * menu at a private port and puts the earlier server back when disposed. Calls to Settle let the
 * interface catch up before it is inspected.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Kestal.DevTools;
using Kestal.Shop;
using Kestal.Tests.UI;
using Kestal.Tutorial;

namespace Kestal.Tests.DevTools;

public sealed class DebugItemTests : InterfaceStage
{
    private readonly (int Cash, int Star) _package;
    private readonly int[] _lessons;
    private readonly bool _lessonsEnded;
    private readonly int _level;

    public DebugItemTests()
    {
        var info = UserDataReader.Info;
        _package = (info.packageInfo.cash, info.packageInfo.star);
        // Copied, because TearDown clears the live list before it fills it again from here.
        _lessons = [.. info.tutorialInfo.CompletedCases];
        _lessonsEnded = info.tutorialInfo.IsEnd;
        _level = info.levelInfo.level;
    }

    /// <summary>
    /// The lookup runs at each use and takes the last root named Canvas, so it does not hold on to
    /// an older menu.
    /// </summary>
    private static DebugMenu Menu => World.Current.Roots.Last(root => root.Name == "Canvas").Find("DebugMenu")!.RequireComponent<DebugMenu>();

    private static DebugCommonMenuItem Common => Menu.Items.OfType<DebugCommonMenuItem>().Single();

    [Fact]
    public void LessonsBelowTheEnteredIdAreCompletedAndNoneOtherAndAnEndedTutorialCanBeReset()
    {
        // Past the first two levels, whose lessons the start of a game records as done.
        UserDataReader.Info.levelInfo.level = 3;
        // 1000 lies above the lesson ids, so this completes them all and ends the tutorial.
        Common.turtorInput.SetQuietly("1000");
        Common.OnUpdateTutorId();
        Assert.Equal(Kestal.Tutorial.Tutorial.CaseCount, UserDataReader.Info.tutorialInfo.CompletedCases.Count);
        Assert.True(TutorialMgr.Instance.IsEnd);

        // Going down from 1000 to 112 must also take lessons back: only 100 to 111 remain, twelve
        // in all, and the tutorial is open again.
        Common.turtorInput.SetQuietly("112");
        Common.OnUpdateTutorId();
        Assert.Equal(Enumerable.Range(100, 12), UserDataReader.Info.tutorialInfo.CompletedCases);
        Assert.False(TutorialMgr.Instance.IsEnd);

        Common.turtorInput.SetQuietly("0");
        Common.OnUpdateTutorId();
        Assert.Empty(UserDataReader.Info.tutorialInfo.CompletedCases);
        Assert.False(TutorialMgr.Instance.IsEnd);

        // The lessons still wait where the player stands: the third level's, not the first's.
        Assert.Contains(Kestal.Tutorial.Tutorial.CaseOfLevel(3), TutorialMgr.Instance.nextCases.Select(tc => tc.caseIndex));
        Assert.DoesNotContain(Kestal.Tutorial.Tutorial.CaseOfLevel(1), TutorialMgr.Instance.nextCases.Select(tc => tc.caseIndex));
    }

    /// <summary>
    /// -1 stands for a field that must leave its value alone. The two fields are judged apart, so
    /// "lots" for the stars does not keep the 5 coins from being saved.
    /// </summary>
    [Theory]
    [InlineData("5", "5", 5, 5)]
    [InlineData("5", "lots", 5, -1)]
    [InlineData("1,5", "7", -1, 7)]
    public void SavedCoinsAndStarsShowOnTheirWidgetsAndAFieldThatIsNoNumberChangesNothing(string coins, string stars, int cash, int star)
    {
        var before = _package;
        Common.goldInput.SetQuietly(coins);
        Common.starInput.SetQuietly(stars);
        Common.SaveCommon();

        var expected = (cash < 0 ? before.Cash : cash, star < 0 ? before.Star : star);
        Assert.Equal(expected, (UserDataReader.Info.packageInfo.cash, UserDataReader.Info.packageInfo.star));
        // The widgets read data of their own, so saving has to reach them too.
        Assert.Equal(expected, (CashWidget.dataOwner.Data.cash, StarWidget.dataOwner.Data.star));
    }

    [Fact]
    public void TheServerSwitchMakesOneServerAndShowsWhetherItRunsAlsoWhenItCouldNotStart()
    {
        using var own = new ServerOfItsOwn();
        var item = Menu.Items.OfType<DebugBasicItem>().Single();
        item.OnClick();
        var server = DebugBasicItem.Server;
        // The port is still taken, so the start fails, and the toggle has to fall back to off by
        // itself.
        item.httpToggle.IsOn = true;
        Assert.False(server.IsRunning);
        Assert.False(item.httpToggle.IsOn);
        Assert.NotEmpty(server.Failure);
        Assert.Contains(server.Failure, item.httpAddress.Content, StringComparison.Ordinal);
        Assert.Contains(DebugBasicItem.Port.ToString(CultureInfo.InvariantCulture), item.httpAddress.Content, StringComparison.Ordinal);

        // With the port free, the same server object is tried again, so a failed start must leave
        // it usable.
        own.FreePort();
        item.httpToggle.IsOn = true;
        Assert.Same(server, DebugBasicItem.Server);
        Assert.True(server.IsRunning && item.httpToggle.IsOn);
        Assert.Equal($"{own.Home}?token={server.Token}", item.httpAddress.Content);
        item.httpToggle.IsOn = false;
        Assert.False(server.IsRunning);
        // Once stopped, the address is shown without the token.
        Assert.Equal(own.Home, item.httpAddress.Content);
    }

    [Fact]
    public void TheShareSwitchStartsTheRunningServerAgainOnTheNetworkWithItsTokenInTheAddress()
    {
        using var own = new ServerOfItsOwn();
        own.FreePort();
        using var client = new HttpClient();
        // Sends synchronously, so the test goes on only when the server has answered.
        HttpStatusCode Status(string address) => client.Send(new HttpRequestMessage(HttpMethod.Get, address)).StatusCode;
        var item = Menu.Items.OfType<DebugBasicItem>().Single();
        item.OnClick();
        item.httpToggle.IsOn = true;
        var server = DebugBasicItem.Server;
        Assert.Equal($"{own.Home}?token={server.Token}", item.httpAddress.Content);
        Assert.Equal(HttpStatusCode.OK, Status(item.httpAddress.Content));
        // Without the token the bare address is refused, also from this machine.
        Assert.Equal(HttpStatusCode.Forbidden, Status(own.Home));

        item.shareToggle.IsOn = true;
        Assert.True(server.IsRunning && server.IsShared && item.httpToggle.IsOn);
        // The host part depends on the machine's network, so only the port and the token are
        // compared.
        Assert.EndsWith($":{DebugBasicItem.Port}/?token={server.Token}", item.httpAddress.Content);
        // Sharing does not loosen the check: the loopback address still answers, but only with the
        // new token.
        Assert.Equal(HttpStatusCode.Forbidden, Status(own.Home));
        Assert.Equal(HttpStatusCode.OK, Status($"{own.Home}?token={server.Token}"));

        // Stopped and started again, it stays shared, with a token of its own.
        var token = server.Token;
        item.httpToggle.IsOn = false;
        item.httpToggle.IsOn = true;
        Assert.True(server.IsShared && item.shareToggle.IsOn);
        Assert.NotEqual(token, server.Token);

        item.shareToggle.IsOn = false;
        Assert.True(server.IsRunning && !server.IsShared);
        // Ending the sharing restarts the server once more, and the address is the loopback one
        // again.
        Assert.Equal($"{own.Home}?token={server.Token}", item.httpAddress.Content);
    }

    [Fact]
    public void TheRatingButtonOpensTheRatingPromptAtOnce()
    {
        // The buttons of the menu stand in the order of Items, so the index of an item finds its
        // button.
        var button = Menu.menuArea.Children[Menu.Items.FindIndex(item => item is DebugEvaluate)];
        button.SceneObject.RequireComponent<Button>().Click.Raise();
        Settle();
        Assert.NotNull(Popups.Instance.topPopup!.GetComponent<PopupEvaluate>());
        // The popups are shared, so this one is closed before the next test opens its own.
        Popups.Instance.CloseAll();
        Settle();
    }

    protected override void TearDown()
    {
        var info = UserDataReader.Info;
        (info.packageInfo.cash, info.packageInfo.star) = _package;
        // The list is refilled in place, so whoever holds a reference to it sees the restored
        // lessons.
        info.tutorialInfo.CompletedCases.Clear();
        info.tutorialInfo.CompletedCases.AddRange(_lessons);
        info.tutorialInfo.IsEnd = _lessonsEnded;
        info.levelInfo.level = _level;
        // Saved after everything is back in place, so the stored data matches the restored values.
        UserDataService.Save();
        TutorialMgr.Instance.Clear();
    }

    /// <summary>A debug run whose menu makes its server anew on a port of its own, taken by another listener until freed.</summary>
    private sealed class ServerOfItsOwn : IDisposable
    {
        private readonly SettingsOverride _debug = new(Env.Settings with { Mode = RunningMode.DEBUG });
        /// <summary>
        /// Port 0 lets the system pick a free port, which this listener then occupies.
        /// </summary>
        private readonly TcpListener _taken = new(IPAddress.Loopback, 0);
        /// <summary>
        /// Field initializers run before the constructor body, so this and _kept hold the earlier
        /// values that Dispose puts back.
        /// </summary>
        private readonly int _port = DebugBasicItem.Port;
        private readonly SimpleHTTPServer? _kept = Zenti.httpServer;

        public ServerOfItsOwn()
        {
            _taken.Start();
            DebugBasicItem.Port = ((IPEndPoint)_taken.LocalEndpoint).Port;
            // Without a server at hand the menu makes a new one, which takes the port set above.
            Zenti.httpServer = null;
        }

        public string Home => $"http://127.0.0.1:{DebugBasicItem.Port}/";

        public void FreePort() => _taken.Stop();

        public void Dispose()
        {
            // The test's server must stop before the field is overwritten, as the reference to it
            // is lost after that.
            Zenti.httpServer?.Stop();
            (Zenti.httpServer, DebugBasicItem.Port) = (_kept, _port);
            _taken.Dispose();
            _debug.Dispose();
        }
    }
}
