using Kestal.Actions;
using Kestal.Audio;
using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>Runs one task at a time: its context, while it exists, is the sign that a task runs.</summary>
public sealed class TaskManager : Component
{
    /// <summary>The slot of the player's name in dialog texts.</summary>
    public const string PlayerNameKey = "Jane";

    /// <summary>The text of the name that the story calls the player by while she has chosen none.</summary>
    public const string DefaultNameText = "k.ui_player_default_name";

    public const string MainlineMusic = "Scene/bg_mainline";
    public const string DateMusic = "Scene/bg_date";
    public const string DailyMusic = "Scene/bg_daily";

    /// <summary>How long the music fades when a task changes it.</summary>
    public const float MusicFadeSeconds = 1.2f;

    /// <summary>The states of the manager; only <see cref="State.Idle"/> is used.</summary>
    public enum State
    {
        Idle,
        SnapShot,
        Task,
    }

    public static TaskManager Instance => Zenti.Instance.taskManager;

    /// <summary>The player's nickname as texts show it: as typed, or <see cref="DefaultName"/> for none.</summary>
    public static string PlayerName => UserDataReader.basic_get_nick() is { Length: > 0 } nickname
        ? RichText.Literal(nickname)
        : DefaultName;

    /// <summary>The player's nickname as typed, or <see cref="DefaultName"/> while she has none, which the story calls her.</summary>
    public static string NickOrStoryName => UserDataReader.basic_get_nick() is { Length: > 0 } nickname ? nickname : DefaultName;

    /// <summary>What the story calls a player who has chosen no name yet, in her own language.</summary>
    public static string DefaultName => LangUtil.Get(DefaultNameText);

    /// <summary>Where the task graphs come from, by name: the content, unless a tool puts its own graphs in.</summary>
    public Func<string, NodeInfoGraph?> GraphSource { get; set; } = GraphManager.LoadAsset;

    /// <summary>The running task's context; null between tasks.</summary>
    public TaskContext? TaskContext { get; private set; }

    /// <summary>The running task's graph; null when none.</summary>
    public BehaviorGraph? BehaviorGraph { get; private set; }

    public State CurrentState { get; private set; } = State.Idle;

    /// <summary>Whether the player's record holds a task that was left unfinished.</summary>
    public static bool HaveTaskPending() => UserDataReader.Info.taskInfo.taskPending is not null;

    /// <summary>The task of a saved record's kind, or null for a kind that is never resumed.</summary>
    public static Task? Rebuild(BaseTaskInfo info)
    {
        Task? task = info.TaskType switch
        {
            TaskType.Init => new InitTask(),
            TaskType.Common => new StoryTask(),
            TaskType.Study => new StudyTask(),
            TaskType.Visit => new VisitTask(),
            TaskType.Date => new DateTask(),
            TaskType.Salon => new SalonTask(),
            _ => null,
        };
        task?.InitWith(info);
        return task;
    }

    public void Init()
    {
        CurrentState = State.Idle;
        TaskPopups.Register();
    }

    /// <summary>Gives a task a new context, which replaces the one before.</summary>
    public TaskContext CreateContext(Task task) => TaskContext = new TaskContext(task);

    /// <summary>
    /// Starts the pending task again from its beginning. A pending task that can no longer start (a visit with nobody
    /// to visit) is dropped, and so is one of a kind that is never resumed.
    /// </summary>
    public void Resume()
    {
        if (UserDataReader.Info.taskInfo.taskPending is not { } info)
            return;

        if (Rebuild(info) is not { } task || !task.CanStart())
        {
            KLog.W("[TaskManager] [Resume] the pending {0} task is dropped", info.TaskType);
            UserDataService.TaskDropped();
            Pages.Instance.Go(Pages.Main, new MainPageRouteParam(MainPageEnterType.TaskComplete));
            return;
        }

        task.Resumed = true;
        task.Start();
    }

    /// <summary>Saves the record at the turn of a week.</summary>
    public static void NewWeek() => UserDataService.Save();

    /// <summary>Loads the graph of the context's task and starts it, telling the task of its nodes until it ends.</summary>
    /// <returns>False when the graph cannot be loaded: the context stays, and the task has no graph.</returns>
    public bool StartGraph()
    {
        if (TaskContext?.Task is not { } task)
            return false;

        StringManager.AddGlobal(PlayerNameKey, PlayerName);
        var graphs = GraphManager.Instance;
        var path = task.GraphPath;
        BehaviorGraph = path.Length > 0 && GraphSource(path) is { } asset ? graphs.LoadGraph(asset) : null;
        if (BehaviorGraph is null)
        {
            KLog.Test("[TaskManager] [StartGraph] graph null [{0}]", path);
            return false;
        }

        BehaviorGraph.AssetId = path;
        PlayMusicOf(task);
        if (MoodController.Instance is { IsAlive: true } moods)
            moods.Load(MoodController.MoodOfGraph(path));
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

    /// <summary>Forgets a task whose graph would not load, with its pending record and nothing charged, and goes home.</summary>
    internal void DropFailedTask()
    {
        KLog.W("[TaskManager] the {0} task has no graph and is dropped", TaskContext?.Task);
        DropTask();
    }

    /// <summary>Forgets the running task, with its pending record and nothing charged, and goes home.</summary>
    public void DropTask()
    {
        if (TaskContext?.Task is { } task && MusicOf(task.TaskType) is not null)
        {
            // The task's own music, still on its way in or already playing, gives way to the home's.
            SceneObject.StopAllFXActions();
            PlayDailyMusic();
        }

        EndTask();
        StringManager.Clear();
        UserDataService.TaskDropped();
        Pages.Instance.Go(Pages.Main, new MainPageRouteParam(MainPageEnterType.TaskComplete));
    }

    private static string? MusicOf(TaskType type) => type switch
    {
        TaskType.Common => MainlineMusic,
        TaskType.Date => DateMusic,
        _ => null,
    };

    private void PlayMusicOf(Task task)
    {
        if (MusicOf(task.TaskType) is not { } music)
            return;

        var sounds = SoundManager.Instance;
        SceneObject.RunFXAction(new SequenceAction(
            new AudioFadeOut(sounds.globalState, MusicFadeSeconds, stopped: false),
            new Callback(() => sounds.PlayBgMusic(music))));
    }

    private void PlayDailyMusic()
    {
        var sounds = SoundManager.Instance;
        SceneObject.RunFXAction(new SequenceAction(
            new AudioFadeOut(sounds.globalState, MusicFadeSeconds, stopped: false),
            new Callback(() => sounds.PlayBgMusic(DailyMusic)),
            new AudioFadeIn(sounds.globalState, MusicFadeSeconds)));
    }

    private void OnNodeEvent(NodeEvent evt, ZentiNodeType type) => TaskContext?.Task.OnNodeEvent(evt, type);

    private void OnGraphComplete()
    {
        var task = TaskContext?.Task;
        if (task is not null && MusicOf(task.TaskType) is not null)
            PlayDailyMusic();

        KLog.D("[TaskManager] [Task] [Complete] {0}", task);
        EndTask();
    }
}
