using Kestal.Analytics;
using Kestal.Dress;
using Kestal.Story;
using Kestal.Tasks;
using static Kestal.Player.StoryWrites;
using static Kestal.Player.UserDataService;
using static Kestal.Player.UserDataWriter;

namespace Kestal.Player;

/// <summary>The service's operations for the story and its tasks.</summary>
public static class StoryOperations
{
    /// <summary>How much less likely a character is drawn after each meeting.</summary>
    private const int MeetingWeight = 10;

    extension(UserDataService)
    {
        public static void SendRoseTo(int npcId, int count)
        {
            relation_add_rose(npcId, count);
            Save();
        }

        public static void TaskStart(BaseTaskInfo info)
        {
            task_save_task_data(info);
            Save();
        }

        public static void GoNextStory(int taskId)
        {
            task_start(taskId);
            UpdateTaskStatus(StoryStatus.Unlocked);
        }

        public static void GoNextSection(int sectionId)
        {
            task_start_section(sectionId);
            Save();
        }

        public static void UpdateTaskStatus(StoryStatus status)
        {
            task_status(status);
            Save();
        }

        public static void SetTaskAwards(List<int> pendAwards)
        {
            task_set_awards(pendAwards);
            Save();
        }

        public static void RecordTaskRequires() => task_record_requires_val();

        public static void UpdateQuestionWeight(int questionId, bool isCorrect)
        {
            if (isCorrect)
                question_reduce_weight(questionId, CommonConfig.QuestionWeightDecrement);
            else
                question_add_weight(questionId, CommonConfig.QuestionWeightIncrement);
        }

        public static void TaskCompleted(TaskContext context)
        {
            package_add_star(-context.TaskInfo.Cost);
            context.RelationDatas.ForEach(Apply);

            var dresses = context.TaskType == TaskType.Init ? DressManager.GetAwardsByInitTask() : [];
            Report(context, dresses);
            GiveUserAward(context.Awards.Concat(dresses.Select(dress => AwardConf.CreateItem(dress.Key, dress.Value))));
            task_clear_task_data();

            if (context.TaskType == TaskType.Common)
                task_status(StoryStatus.Complete);
            if (context.TaskType == TaskType.Salon)
                task_add_event(new UserEvent(UserEventType.Salon, 1));
            if (context.TaskType is TaskType.Salon or TaskType.Visit)
                relation_reduce_weight(context.NPC, MeetingWeight);

            context.Answers.ForEach(answer => UpdateQuestionWeight(answer.QuestionId, answer.IsCorrect));
            Save(sync: true);
        }
    }

    private static void Report(TaskContext context, OrderedDictionary<int, int> dresses) => BiMgr.Report([
        new MoneyFlowInfo(CoinType.Feather, -context.TaskInfo.Cost, ReasonType.TaskConsume)
        {
            SubReason = BiUtil.GetTaskSubReason(context.TaskType, context.TaskInfo),
            Changed = true,
        },
        .. context.Awards.Select(award => new ExpFlowInfo(award, context.TaskType)),
        .. dresses.Select(dress => new ItemFlowInfo(dress.Key, dress.Value, MainReason.Tutorial)),
    ]);

    private static void Apply(RelationData change)
    {
        if (DataManager.Instance.dataNpcs.Get(change.npcId) is null)
            return;

        switch (change.operationType)
        {
            case UpdateRelationType.Recognize:
                relation_update(change.npcId, RelationProgress.Recognize);
                break;
            case UpdateRelationType.Visitable:
                relation_update(change.npcId, RelationProgress.Visitable);
                break;
            case UpdateRelationType.GotKey:
                relation_add_key(change.npcId, change.keyId);
                break;
            default:
                KLog.W("[User] unknown relation operation {0}", change.operationType);
                break;
        }
    }
}
