/*
 * Drives the scene manager from its starting scene into a match and on to home, ticking the game
 * until each scene is loaded. A handler on the shared Zenti instance notes the current scene at
 * each announcement.
 */
namespace Kestal.Tests.Core;

public sealed class GameSceneManagerTests : IDisposable
{
    private readonly Scenes _scenes = TestGame.Boot().Scenes;
    private readonly List<SceneType> _announcedFrom = [];

    /// <summary>
    /// The field above has booted the game by now, since initializers run before this body.
    /// </summary>
    public GameSceneManagerTests() => Zenti.Instance.Register(ZentiEventType.SceneChanged, Note);

    private static GameSceneManager Manager => GameSceneManager.Instance;

    public void Dispose()
    {
        Zenti.Instance.UnRegister(ZentiEventType.SceneChanged, Note);
        SoundManager.Instance.StopBgMusic();
        // Destroying a root changes the collection, so a copy is walked.
        foreach (var root in World.Current.Roots.Where(root => !root.IsKeptAcrossScenes).ToArray())
            root.DestroyNow();
    }

    [Fact]
    public void TheWayIntoAMatchAndBackSwapsScenesAndIsAnnouncedBeforeEachSwitch()
    {
        var start = Manager.curSceneType;
        Manager.ChangeScene(SceneType.Match);
        TestGame.RunUntil(() => _scenes.Current == SceneNames.Match);

        Manager.ChangeScene(SceneType.Home);
        TestGame.RunUntil(() => _scenes.Current == SceneNames.Home);
        // The extra second gives a surplus announcement time to show up.
        TestGame.RunFor(seconds: 1);

        Assert.Equal([start, SceneType.Match], _announcedFrom);
        Assert.Equal((SceneType.Match, SceneType.Home), (Manager.lastSceneType, Manager.curSceneType));
    }

    /// <summary>
    /// At this moment curSceneType is still the scene being left.
    /// </summary>
    private void Note(ZentiEvent _) => _announcedFrom.Add(Manager.curSceneType);
}
