/*
 * Opens the developer scenes by name and checks what their components do: the frame with its back
 * button, the guide markers, the text browser, the string templates and the dress simulation.
 * DevScenes.Open succeeds only in a debug run, so a settings override is held for the whole of
 * each test, and one test lays a release override over it. After opening a scene the tests tick
 * the game, then search the world's roots for the component they need. The guide flag, the debug
 * switch and the language dictionary are shared, so whatever a test changes there is put back.
 */
using System.Globalization;
using Kestal.DevTools;
using Kestal.Tests.UI;

namespace Kestal.Tests.DevTools;

public sealed class DevSceneTests : InterfaceStage
{
    /// <summary>
    /// A field initialiser runs before the base constructor, so debug mode already holds while the
    /// base class sets itself up.
    /// </summary>
    private readonly SettingsOverride _debug = new(Env.Settings with { Mode = RunningMode.DEBUG });

    protected override void TearDown()
    {
        // The flag is static, so guides left on would show up in the next test.
        DevGuides.IsOn = false;
        _debug.Dispose();
    }

    [Fact]
    public void EachDeveloperSceneOpensWithItsFrameAndItsBackButtonLeadsHome()
    {
        foreach (var scene in DevScenes.Names.Where(name => name != "Dev/Dress"))
        {
            Assert.True(DevScenes.Open(scene), scene);
            TestGame.Tick(3);
            Assert.Equal(scene, World.Current.Scenes.Current);
            // Exactly one frame may exist: with none the result is null and fails here, and with
            // two SingleOrDefault throws, which would mean the previous scene's frame had stayed
            // behind.
            Assert.NotNull(World.Current.Roots.SelectMany(root => root.GetComponentsInChildren<DevSceneFrame>()).SingleOrDefault());
        }

        World.Current.Roots.SelectMany(root => root.GetComponentsInChildren<DevSceneFrame>()).Single().Back();
        // Going home takes several ticks, so the test waits for both the scene and its main page
        // instead of counting ticks.
        TestGame.RunUntil(() => World.Current.Scenes.Current == SceneNames.Home && Pages.Instance.IsIn(Pages.Main));
    }

    [Fact]
    public void InAReleaseRunThereIsNoDebugMenuFileServerOrDeveloperSceneWhateverTheSwitchSays()
    {
        var switched = GameConfig.RuntimeDebugBtnEnable;
        // Lies on top of the debug override and is disposed when the method ends, before TearDown
        // disposes the one beneath.
        using var release = new SettingsOverride(Env.Settings with { Mode = RunningMode.RELEASE });
        GameConfig.RuntimeDebugBtnEnable = true;
        try
        {
            ChangeScene();
            var menu = World.Current.Roots.Last(root => root.Name == "Canvas").Find("DebugMenu")!.RequireComponent<DebugMenu>();
            // Activating the menu by hand must not last: within one tick it has to be inactive
            // again.
            menu.SceneObject.SetActive(true);
            TestGame.Tick();
            Assert.False(menu.SceneObject.IsActive);
            // A free port is passed so that the refusal can come only from the run mode, not from
            // a port in use.
            Assert.False(new SimpleHTTPServer(TestGame.Host.DataFolder, FileServerTests.FreePort()).Start());
            Assert.All(DevScenes.Names, scene => Assert.False(DevScenes.Open(scene)));
            Assert.Equal(SceneNames.Home, World.Current.Scenes.Current);

            World.Current.Scenes.Load(SceneNames.Match);
            var matchMenu = World.Current.Roots.Last(root => root.Name == "Canvas").Find("DebugMenu")!.RequireComponent<MatchDebugMenu>();
            matchMenu.SceneObject.SetActive(true);
            TestGame.Tick();
            Assert.False(matchMenu.SceneObject.IsActive);
        }
        finally
        {
            GameConfig.RuntimeDebugBtnEnable = switched;
        }
    }

    [Fact]
    public void TheMarkersDrawTheirGuidesOnlyWhileTheGuidesAreOnAndOnlyOnTheGuideLayer()
    {
        DevScenes.Open("Dev/Markers");
        TestGame.Tick(2);
        // A function rather than a list, so each call searches the scene as it is at that moment.
        var lines = () => World.Current.Roots.SelectMany(root => root.GetComponentsInChildren<LineRenderer>()).ToList();
        Assert.Empty(lines());

        DevGuides.IsOn = true;
        TestGame.Tick(2);
        Assert.NotEmpty(lines());
        Assert.All(lines(), line => Assert.Equal(DevGuides.Layer, line.SceneObject.Layer));
        var point = World.Current.Roots.Select(root => root.GetComponent<Kestal.Dress.D3Point>()).OfType<Kestal.Dress.D3Point>().First();
        Assert.Equal(4, point.Corners().Distinct().Count());
        var guideCamera = World.Current.Roots.Single(root => root.Name == "GuideCamera").RequireComponent<Camera>();
        Assert.True(guideCamera.SceneObject.IsActive && guideCamera.Sees(DevGuides.Layer));
        // If another camera saw this layer, the guides would appear in the ordinary picture too.
        Assert.DoesNotContain(World.Current.Roots.SelectMany(root => root.GetComponentsInChildren<Camera>(true)).Where(camera => camera != guideCamera), camera => camera.Sees(DevGuides.Layer));

        DevGuides.IsOn = false;
        TestGame.Tick(2);
        Assert.False(guideCamera.SceneObject.IsActive);
        // The line objects may remain once the guides are off, but none may be active. An empty
        // list passes as well.
        Assert.All(lines(), line => Assert.False(line.SceneObject.IsActiveInScene));
    }

    [Fact]
    public void TheTextBrowserClampsItsIndexAndShowsTheBranchesOfABranchedText()
    {
        var texts = LanguageManager.Instance.CurrLangAsset!.dict.dictionary;
        const string Branched = "k.zz_dev_branched";
        // Added before the scene opens, so the browser finds it and texts.Count below includes it.
        // The value is JSON with a single branch named "only".
        texts[Branched] = "{\"only\":\"One way\"}";
        try
        {
            DevScenes.Open("Dev/Texts");
            TestGame.Tick(2);
            var browser = World.Current.Roots.SelectMany(root => root.GetComponentsInChildren<TestTextContent>()).Single();
            // A number past the end is clamped to the last index, and the word typed next is no
            // number and leaves the index where it was.
            browser.OnIndexTyped("99999");
            Assert.Equal(texts.Count - 1, browser.Index);
            browser.OnIndexTyped("many");
            Assert.Equal(texts.Count - 1, browser.Index);

            // The index comes from the order of the dictionary's keys, so the browser has to list
            // its texts in that same order.
            browser.SetIndex(texts.Keys.ToList().IndexOf(Branched));
            browser.BranchNext();
            Assert.Equal(("only", "1/1", "One way"), (browser.branchName.Content, browser.branchCounter.Content, browser.lt.Content));
            Assert.True(browser.branchGo.IsActive);
            // The step back lands on a neighbouring text without branches, so the branch panel
            // must hide.
            browser.Previous();
            Assert.False(browser.branchGo.IsActive);
        }
        finally
        {
            texts.Remove(Branched);
        }
    }

    [Fact]
    public void BothStringTemplateRunsGiveTheSameText()
    {
        DevScenes.Open("Dev/Templates");
        TestGame.Tick();
        var (replaced, rendered) = World.Current.Roots.SelectMany(root => root.GetComponentsInChildren<TestStringTemplate>()).Single().TestString();
        Assert.Equal(replaced, rendered);
        // Equality alone would also hold if both runs left their placeholders in, so the result is
        // searched for a brace as well.
        Assert.DoesNotContain("{", rendered, StringComparison.Ordinal);
    }

    [Fact]
    public void TheDressSimulationWritesTenThousandRunsAndASecondTestWritesItsOwnOnly()
    {
        DevScenes.Open("Dev/Dress");
        TestGame.Tick();
        var clothers = World.Current.Roots.SelectMany(root => root.GetComponentsInChildren<TestClothers>()).Single();
        // The second round shows that the file is replaced: if it were appended to, it would hold
        // twice Runs lines.
        for (var test = 0; test < 2; test++)
        {
            clothers.DoTest();
            var lines = File.ReadAllLines(TestClothers.OutputPath);
            Assert.Equal(TestClothers.Runs, lines.Length);
            Assert.All(lines, line => Assert.True(int.Parse(line, CultureInfo.InvariantCulture) > 0));
        }
    }
}
