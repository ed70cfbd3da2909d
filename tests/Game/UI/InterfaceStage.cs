namespace Kestal.Tests.UI;

/// <summary>The main canvas with its camera and curves, and nothing else of a scene.</summary>
public abstract class InterfaceStage : IDisposable
{
    /// <summary>No lesson waits: a test that is about one starts the lessons itself.</summary>
    protected InterfaceStage()
    {
        TestGame.Tick();
        ChangeScene();
        Kestal.Tutorial.TutorialMgr.Instance.Clear();
    }

    protected static UIManager Manager => UIManager.Instance;

    protected PointerDriver Pointer { get; } = new(() => TestGame.Tick());

    protected List<string> Trace { get; } = [];

    private SceneType? _sceneBefore;

    public virtual void Dispose()
    {
        TearDown();
        if (_sceneBefore is { } scene)
            GameSceneManager.Instance.EnterDirectly(scene);
        ClearScene();
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts back what a stage changed, before the scene goes.</summary>
    protected virtual void TearDown()
    {
    }

    /// <summary>
    /// Has the game take the stage for the home scene until the stage ends, as the home page's arrival needs: the game
    /// shared by the tests may still count itself in the level of a board test.
    /// </summary>
    protected void CountAsHome()
    {
        _sceneBefore ??= GameSceneManager.Instance.curSceneType;
        GameSceneManager.Instance.EnterDirectly(SceneType.Home);
    }

    /// <summary>Leaves nothing of the scene behind.</summary>
    internal static void ClearScene()
    {
        UserInfoManager.Instance.OnLogout();
        Zenti.Instance.Fire(new ZentiEvent(ZentiEventType.SceneChanged));
        DestroyRoots(except: []);
        TestGame.Tick();
    }

    /// <summary>Loads the home scene and keeps of it only the canvas, its camera and the curves.</summary>
    internal static void ChangeScene()
    {
        Zenti.Instance.Fire(new ZentiEvent(ZentiEventType.SceneChanged));
        World.Current.Scenes.Load(SceneNames.Home);
        DestroyRoots(except: ["Canvas", "UICamera", "Curves"]);
    }

    /// <summary>Runs until every animation of the interface has ended.</summary>
    protected static void Settle() => TestGame.RunFor(1);

    protected static IEnumerable<string> NamesOn(UILayerNames layer) =>
        Manager.Group[layer].Transform.Children.Select(child => child.SceneObject.Name.Split('(')[0]);

    private static void DestroyRoots(string[] except)
    {
        foreach (var root in World.Current.Roots.Where(root => !root.IsKeptAcrossScenes && !except.Contains(root.Name)).ToArray())
            root.DestroyNow();
    }
}
