using System.Collections;
using Kestal.Dress;
using Kestal.Story;
using Kestal.Tasks;

namespace Kestal.DevTools;

/// <summary>
/// Plays one graph from the home page under a trial task, with the player's progress left alone. As for a task, the head-up
/// widgets leave, and the page on show is the place chosen for the task.
/// </summary>
public static class GraphTrial
{
    /// <summary>Goes to the home page and starts the graph there, with <see cref="NPCType.NPC1"/> bound to a character.</summary>
    /// <exception cref="ContentException">There is no graph of that name.</exception>
    public static TrialTask Open(string graph, NPCType npc = NPCType.None, TrialKind? kind = null)
    {
        if (GraphManager.PathOf(graph) is not { } path)
            throw new ContentException($"'{graph}' is not a graph name, a path below {NodeInfoGraph.Folder} such as dev/Flow.");
        if (!ResManager.Instance.HasAsset(path))
            throw new ContentException($"There is no graph '{graph}'.");

        var task = new TrialTask(graph, kind?.Type ?? TaskType.Common, kind?.Info());
        GameSceneManager.Instance.StartRoutine(Play(task, npc, kind));
        return task;
    }

    private static IEnumerator Play(TrialTask task, NPCType npc, TrialKind? kind)
    {
        yield return GameSceneManager.Instance.EnterHomeDirectly();
        var context = TaskManager.Instance.CreateContext(task);
        WidgetData.Create().ExitAll().Set();

        // A trial takes place where the home page opens, as if the player had chosen the page on show.
        var page = HomeWorld.Instance?.bookManager?.sceneState.CurrScene as BookScene;
        context.GetHolder<SceneIdHolder>().SceneId = page?.id ?? PageIds.Home;
        if (npc != NPCType.None)
            context.NPCHolder.Set(NPCType.NPC1, npc);

        // A player who has not played the opening has not been given its dresses, which a dress-up lists.
        if (UserDataReader.package_get_dresses().Count == 0)
            UserDataWriter.package_add_many(DressManager.GetAwardsByInitTask().Select(dress => new PackageItem(dress.Key, dress.Value)));
        kind?.Open(context, npc);
        TaskManager.Instance.StartGraph();
    }
}
