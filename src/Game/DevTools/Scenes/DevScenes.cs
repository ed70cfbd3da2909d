namespace Kestal.DevTools;

/// <summary>The developer scenes, in which single services of the game are tried by hand. Only a debug run opens them.</summary>
public static class DevScenes
{
    public const string Folder = "Dev/";

    public static readonly IReadOnlyList<string> Names =
    [
        "Dev/Texts", "Dev/Choices", "Dev/Graph", "Dev/React", "Dev/Puzzle", "Dev/Actions", "Dev/Templates",
        "Dev/Resolver", "Dev/Server", "Dev/Rigs", "Dev/Dress", "Dev/Markers", "Dev/Motion",
    ];

    /// <summary>Loads a developer scene in place of the running one; false, and nothing changes, outside a debug run.</summary>
    public static bool Open(string scene)
    {
        if (!Env.IsDebug || !Names.Contains(scene))
        {
            KLog.W("[DevScenes] {0} is not open to this run", scene);
            return false;
        }

        World.Current.Scenes.Load(scene);
        return true;
    }

    /// <summary>Leaves a developer scene for the home screen.</summary>
    public static void Back()
    {
        var scenes = GameSceneManager.Instance;
        scenes.StartRoutine(scenes.EnterHomeDirectly());
    }
}
