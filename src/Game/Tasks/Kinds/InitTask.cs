using Kestal.Analytics;

namespace Kestal.Tasks;

/// <summary>The opening of a new player: the arrival in town. It saves nothing to resume and earns only dresses.</summary>
public sealed class InitTask : Task
{
    public const string TutorialKey = "TT_0_Open";
    public const string TutorialSubKey = "Open_3";

    /// <summary>The scenes that the opening shows, and so unlocks.</summary>
    public static readonly IReadOnlyList<int> OpeningScenes = [1001, 1002];

    public override BaseTaskInfo TaskInfo => new();

    public override string GraphPath => "init/Task_Init";

    public override TaskType TaskType => TaskType.Init;

    public override bool IsSupportResume => true;

    public override void InitWith(BaseTaskInfo? taskInfo)
    {
    }

    /// <summary>Goes home; from here the game entry no longer starts the opening.</summary>
    public override void Terminate()
    {
        base.Terminate();
        MarkOpeningDone();
        UserDataService.Save();
    }

    protected override void OnOpen()
    {
        BiMgr.Report(new TutorialFlowInfo(TutorialKey, TutoType.Start, TutorialSubKey));
        foreach (var scene in OpeningScenes)
            UserDataReader.Info.sceneInfo.UnLockScene(scene);
    }

    /// <summary>
    /// Gives the opening's dresses, and marks the opening done in the same save, so that a quit before the home page
    /// does not play it, and give them, again.
    /// </summary>
    protected override void OnComplete()
    {
        BiMgr.Report(new TutorialFlowInfo(TutorialKey, TutoType.End, TutorialSubKey));
        MarkOpeningDone();
        UserDataService.TaskCompleted(Context!);
        StarWidget.dataOwner.Refill();
    }

    private static void MarkOpeningDone() => UserDataReader.Info.taskInfo.configId = 1;
}
