/*
 * Carries a story task from start to end on the player's record. An operation changes the record
 * through the StoryWrites methods and then saves it; RecordTaskRequires and UpdateQuestionWeight
 * leave the saving to their caller. A task waits as pending after TaskStart and ends in
 * TaskDropped or in TaskCompleted, which applies the results gathered in the task's context and
 * saves once. GoNextStory and GoNextSection then move the player on.
 */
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

        // Stores the task as pending without touching the stars: its cost is taken in
        // TaskCompleted, so a dropped task needs no refund.
        public static void TaskStart(BaseTaskInfo info)
        {
            task_save_task_data(info);
            Save();
        }

        /// <summary>Forgets the pending task without charging or giving anything.</summary>
        public static void TaskDropped()
        {
            task_clear_task_data();
            Save();
        }

        // task_start resets the status to None, so Unlocked has to be set after it.
        // UpdateTaskStatus also does the saving for both steps.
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

        // Call it after the status has become CanDo, not before: that change clears the pending
        // awards.
        public static void SetTaskAwards(List<int> pendAwards)
        {
            task_set_awards(pendAwards);
            Save();
        }

        public static void RecordTaskRequires() => task_record_requires_val();

        // Saves nothing, so TaskCompleted can weigh a run of answers and write the record once at
        // the end.
        public static void UpdateQuestionWeight(int questionId, bool isCorrect)
        {
            if (isCorrect)
                question_reduce_weight(questionId, CommonConfig.QuestionWeightDecrement);
            else
                question_add_weight(questionId, CommonConfig.QuestionWeightIncrement);
        }

        /// <summary>Ends a task: spends its stars, makes its relation changes, gives its awards and weighs its answers.</summary>
        public static void TaskCompleted(TaskContext context)
        {
            var type = context.Task.TaskType;
            var info = context.Task.TaskInfo ?? new BaseTaskInfo();
            package_add_star(-info.Cost);
            context.GetHolder<RelationOperationHolder>().RelationDatas.ForEach(Apply);

            // OfType drops the awards whose awardConf is null, so the report and the gift below
            // share one list without nulls.
            var given = context.GetHolder<AwardDataHolder>().Awards.Select(award => award.awardConf);
            List<AwardConf> awards = [.. given.OfType<AwardConf>()];
            var dresses = type == TaskType.Init ? DressManager.GetAwardsByInitTask() : [];
            Report(type, info, awards, dresses);
            GiveUserAward(awards.Concat(dresses.Select(dress => AwardConf.CreateItem(dress.Key, dress.Value))));
            task_clear_task_data();

            if (type == TaskType.Common)
                task_status(StoryStatus.Complete);
            if (type == TaskType.Salon)
                task_add_event(new UserEvent(UserEventType.Salon, 1));
            // The NPC value doubles as the id of the relation. A weight of 25 falls to 15, one of
            // 5 to 0.
            if (type is TaskType.Salon or TaskType.Visit)
                relation_reduce_weight((int)context.NPCHolder.NPC, MeetingWeight);

            foreach (var answer in context.GetHolder<KnowledgeDataHolder>().Answers)
                UpdateQuestionWeight(answer.QuestionId, answer.IsCorrect);
            Save(sync: true);
        }
    }

    private static void Report(TaskType type, BaseTaskInfo info, List<AwardConf> awards, OrderedDictionary<int, int> dresses) =>
        BiMgr.Report([
            new MoneyFlowInfo(CoinType.Feather, -info.Cost, ReasonType.TaskConsume)
            {
                SubReason = BiUtil.GetTaskSubReason(type, info),
                Changed = true,
            },
            .. awards.Select(award => new ExpFlowInfo(award, type)),
            .. dresses.Select(dress => new ItemFlowInfo(dress.Key, dress.Value, MainReason.Tutorial)),
        ]);

    /// <summary>
    /// The order of the changes matters: Recognize or Visitable creates a missing relation, while
    /// GotKey does nothing for a character who has none yet. An id absent from the character table
    /// is skipped, so no relation is made for it.
    /// </summary>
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
