using System.Collections;
using Kestal.Tasks;

namespace Kestal.Core;

/// <summary>Where in the game the player is.</summary>
public enum SceneType
{
    None,
    Loader,
    Home,
    Match,
}

/// <summary>Switches between the loader, the home and the match.</summary>
public sealed class GameSceneManager : Component
{
    public static GameSceneManager Instance => Zenti.Instance.gameSceneManager;

    public SceneType curSceneType { get; private set; } = SceneType.Loader;
    public SceneType lastSceneType { get; private set; }

    /// <summary>Starts a switch. Handlers of <see cref="ZentiEventType.SceneChanged"/> still see the old scene type.</summary>
    public void ChangeScene(SceneType type, SceneParam? param = null)
    {
        lastSceneType = curSceneType;
        SceneLoadAction? action = type switch
        {
            SceneType.Match => new LoadMatchAction(param),
            SceneType.Home when curSceneType == SceneType.Loader => new LoadGameAction(),
            SceneType.Home => new LoadHomeAction(),
            _ => null,
        };

        Zenti.Instance.Fire(new ZentiEvent(ZentiEventType.SceneChanged));
        curSceneType = type;
        if (action is not null)
            SceneObject.RunFXAction(action);
    }

    /// <summary>Records a scene that was loaded by name rather than switched to, so that the next switch starts from it.</summary>
    public void EnterDirectly(SceneType type) => (lastSceneType, curSceneType) = (curSceneType, type);

    /// <summary>Lets the player in, after the welcome screen, a change of language or a replaced record.</summary>
    /// <remarks>
    /// A player who has not finished the opening plays it from its start, on the home street; anyone else comes to the
    /// home street and goes on with a task left unfinished, or else comes to the home page.
    /// </remarks>
    public void EnterGame()
    {
        UserInfoManager.Instance.Login();
        MailManager.Instance.GetMailsFromSer();
        StartRoutine(UserDataReader.Info.taskInfo.configId == 0 ? PlayOpening() : ComeHome());
        FaceBookmanager.Instance.IsShowIcon();
    }

    /// <summary>
    /// Loads the home scene and turns to the home page past the loader, the welcome screen and the login, for trying a
    /// part of the game apart from the progress. Call it before the first frame.
    /// </summary>
    public IEnumerator EnterHomeDirectly()
    {
        curSceneType = SceneType.Home;
        World.Current.Scenes.Load(SceneNames.Home);
        var world = HomeWorld.GetOrCreate();
        world.Init();
        SoundManager.Instance.PlayBgMusic(LoadHomeAction.HomeMusic);
        yield return world.TurnHome(FlipDir.Right, new MainPageRouteParam(MainPageEnterType.AppStart));
    }

    private static IEnumerator PlayOpening()
    {
        yield return HomeWorld.GetOrCreate().TurnToHomeStreet(FlipDir.Right);
        new InitTask().Start();
    }

    private static IEnumerator ComeHome()
    {
        yield return HomeWorld.GetOrCreate().TurnToHomeStreet(FlipDir.Right);
        if (TaskManager.HaveTaskPending())
            TaskManager.Instance.Resume();
        else
            Pages.Instance.Go(Pages.Main);
    }

    protected override void OnFirstFrame()
    {
        if (curSceneType != SceneType.Loader)
            return;

        var scene = World.Current.Scenes.Current;
        if (scene.Contains(SceneNames.Home, StringComparison.Ordinal))
            ChangeScene(SceneType.Home);
        else if (scene is SceneNames.MatchTest or SceneNames.LevelEditor)
            curSceneType = SceneType.Match;
    }
}
