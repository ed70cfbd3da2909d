namespace Kestal.Core;

/// <summary>An updater that is dropped once it says it has finished.</summary>
public interface IUpdateTask : IUpdate
{
    bool IsFinish { get; }
}

/// <summary>Runs self-finishing tasks, each from the pass after it was handed over.</summary>
public sealed class UpdateTaskManager : IUpdate
{
    private readonly List<IUpdateTask> tasks = [];
    private readonly List<IUpdateTask> deferAdded = [];

    public static UpdateTaskManager Instance => field ??= new UpdateTaskManager().Init();

    public void RunTask(IUpdateTask task) => deferAdded.Add(task);

    public void DoUpdate(float deltaTime)
    {
        for (var i = 0; i < tasks.Count;)
        {
            if (tasks[i].IsFinish)
                tasks.SwapRemoveAt(i);
            else
                tasks[i++].DoUpdate(deltaTime);
        }

        tasks.AddRange(deferAdded);
        deferAdded.Clear();
    }

    private UpdateTaskManager Init()
    {
        Zenti.Instance.RegisterUpdate(this);
        return this;
    }
}
