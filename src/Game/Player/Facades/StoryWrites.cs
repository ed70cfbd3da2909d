/*
 * Changes the study questions, relations and tasks of the player's record in memory; saving is
 * left to the caller. A change aimed at a question or relation that the record lacks is ignored,
 * except that relation_update can create a relation. Starting a section starts its first story,
 * and starting a story replaces the snapshot and fills it with the present values of its
 * requirements. Right answers lower a question's weight until harder questions of its subject
 * open.
 */
using Kestal.Story;
using Kestal.Tasks;
using static Kestal.Player.StoryReads;
using static Kestal.Player.UserDataReader;

namespace Kestal.Player;

/// <summary>The writer's changes to the story: study questions, relations and tasks.</summary>
public static class StoryWrites
{
    /// <summary>A question that weighs this much or less is known well enough for harder ones to follow.</summary>
    private const int MasteredWeight = 21;

    private static readonly int[] FollowUpLevels = [2, 3, 4];

    private static DataManager Tables => DataManager.Instance;
    private static TaskInfo Task => Info.taskInfo;

    extension(UserDataWriter)
    {
        public static void question_add_weight(int id, int increment) => question_get_question(id)?.Weight += increment;

        // Harder questions open the first time the weight ends at 21 or less. Given a lower
        // minimum, a decrement of 3 takes 24 to 21 and opens them, but 25 to 22 does not.
        // IsTriggered is then set, so a weight that rises and falls again opens no more.
        public static void question_reduce_weight(int id, int decrement)
        {
            if (question_get_question(id) is not { } question)
                return;

            question.Weight = Math.Max(question.Weight - decrement, CommonConfig.QuestionMinWeight);
            if (question.IsTriggered || question.Weight > MasteredWeight)
                return;

            OpenFollowUps(Tables.dataKnowleges.Get(id)?.type);
            question.IsTriggered = true;
        }

        /// <summary>Begins, advances or, with <see cref="RelationProgress.Unknow"/>, ends a relation.</summary>
        public static void relation_update(int npcId, RelationProgress progress)
        {
            if (progress == RelationProgress.Unknow)
                relation_get_all().RemoveAll(relation => relation.npcId == npcId);
            else if (relation_get(npcId) is { } known)
                known.progress = progress;
            else
                relation_get_all().Add(new Relation(npcId) { newMark = 1, progress = progress });
            // Adding or removing a relation leaves the cached map out of date; without the purge a
            // new character would still look unknown.
            relation_purge_cache();
        }

        public static void relation_reduce_weight(int npcId, int val)
        {
            if (relation_get(npcId) is { } relation)
                relation.weight = Math.Max(relation.weight - val, 0);
        }

        public static void relation_add_key(int npcId, DomainType domainType) =>
            relation_add_key(npcId, Utils.GetKeyId(npcId, domainType));

        // A key already held is not added twice, and a character without a relation gets none.
        public static void relation_add_key(int npcId, int keyId)
        {
            if (!relation_have_key(npcId, keyId))
                relation_get(npcId)?.keyIds.Add(keyId);
        }

        public static void relation_add_favor(int npcId, int favor)
        {
            if (relation_get(npcId) is { } relation)
                relation.favor = Counts.Add(relation.favor, favor);
        }

        public static void relation_add_rose(int npcId, int rose) => relation_get(npcId)?.rose += rose;

        /// <summary>Starts the very first story, when the tables hold one and the player has none.</summary>
        public static void task_init()
        {
            if (Task.storyId != 0 || Tables.dataSections.datas is not [var section, ..])
                return;

            task_start_section(section.id);
        }

        // task_start sets the status to None, so the section's status must follow it. When the
        // section has no stories, the current story stays and the status becomes WaitNewSection.
        public static void task_start_section(int sectionId)
        {
            var first = Tables.dataStorys.StoriesOfSection(sectionId)?.FirstOrDefault();
            if (first is not null)
                task_start(first.id);
            task_status(first is null ? StoryStatus.WaitNewSection : StoryStatus.NewSection);
        }

        public static void task_start(int taskId)
        {
            Task.storyId = taskId;
            Task.status = StoryStatus.None;
            // The new snapshot has to be in place before the recording, which reads the story id
            // from it and writes the values into it.
            Task.snap = new TaskSnap(taskId);
            task_record_requires_val();
        }

        public static void task_status(StoryStatus status)
        {
            Task.status = status;
            if (status == StoryStatus.CanDo)
                Task.snap.awardPend.Clear();
        }

        public static void task_set_awards(List<int> pendAwards) => Task.snap.awardPend = pendAwards;

        public static void task_save_task_data(BaseTaskInfo info) => Task.taskPending = info;

        public static void task_clear_task_data() => Task.taskPending = null;

        public static void task_add_event(UserEvent evt) => Task.snap.events.Add(evt);

        public static void task_record_requires_val()
        {
            Task.snap.values.Clear();
            foreach (var require in task_get_task_requires(Task.snap.taskId))
                Task.snap.values[require.Id] = task_get_require_actual_val(require);
        }
    }

    /// <summary>
    /// Picks for each of the levels 2, 3 and 4 the first table row of the same subject that the
    /// record does not hold yet, so one call adds up to three questions. A level with no such row
    /// is passed over.
    /// </summary>
    private static void OpenFollowUps(int? subject)
    {
        foreach (var level in FollowUpLevels)
        {
            var next = Tables.dataKnowleges.datas
                .Find(row => row.type == subject && row.level == level && !question_is_exist(row.id));
            if (next is not null)
                Info.questionInfo.Questions.Add(new QuestionInfo.Question { Id = next.id, Weight = QuestionInfo.InitialWeight });
        }
    }
}
