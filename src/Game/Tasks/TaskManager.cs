using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>Runs one task at a time: its context, while it exists, is the sign that a task runs.</summary>
public sealed class TaskManager : Component
{
    /// <summary>The player's name in dialog texts, and what it reads when the player has none.</summary>
    public const string PlayerNameKey = "Jane";

    public static TaskManager Instance => Zenti.Instance.taskManager;

    /// <summary>The player's nickname as texts show it: as typed, or <see cref="PlayerNameKey"/> for none.</summary>
    public static string PlayerName => UserDataReader.basic_get_nick() is { Length: > 0 } nickname
        ? RichText.Literal(nickname)
        : PlayerNameKey;

    /// <summary>The running task's context; null between tasks.</summary>
    public TaskContext? TaskContext { get; private set; }

    /// <summary>The running task's graph; null when none.</summary>
    public BehaviorGraph? BehaviorGraph { get; private set; }

    /// <summary>Gives a task a new context, which replaces the one before.</summary>
    public TaskContext CreateContext(Task task) => TaskContext = new TaskContext(task);

    /// <summary>Loads the graph of the context's task and starts it, telling the task of its nodes until it ends.</summary>
    /// <returns>False when the graph cannot be loaded: the context stays, and the task has no graph.</returns>
    public bool StartGraph()
    {
        if (TaskContext?.Task is not { } task)
            return false;

        StringManager.AddGlobal(PlayerNameKey, PlayerName);
        var graphs = GraphManager.Instance;
        BehaviorGraph = graphs.LoadGraph(task.GraphPath);
        if (BehaviorGraph is null)
        {
            KLog.Test("[TaskManager] [StartGraph] graph null [{0}]", task.GraphPath);
            return false;
        }

        if (MoodController.Instance is { IsAlive: true } moods)
            moods.Load(MoodController.MoodOfGraph(task.GraphPath));
        graphs.onNodeEventListener -= OnNodeEvent;
        graphs.onNodeEventListener += OnNodeEvent;
        BehaviorGraph.onCompletedListener = OnGraphComplete;
        BehaviorGraph.StartGraph(ZentiNodeType.Start);
        return true;
    }

    /// <summary>Drops the running task with all graphs and the context: from here a new task can start.</summary>
    public void EndTask()
    {
        GraphManager.Instance.DestroyAllGraph();
        BehaviorGraph = null;
        TaskContext = null;
    }

    private void OnNodeEvent(NodeEvent evt, ZentiNodeType type) => TaskContext?.Task.OnNodeEvent(evt, type);

    private void OnGraphComplete()
    {
        KLog.D("[TaskManager] [Task] [Complete] {0}", TaskContext?.Task);
        EndTask();
    }
}
