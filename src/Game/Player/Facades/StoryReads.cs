/*
 * Answers what the story needs to know from three sources: the player's record, the static tables
 * and the snapshot of the current story. Requirements are judged in two ways, by the values
 * recorded in that snapshot or by the player's present ones. Relations are looked up through a map
 * built on first use, which must be purged when a relation is added or removed. Lookups that find
 * nothing give -1, 0, null or an empty list rather than failing.
 */
using Kestal.Story;
using Kestal.Tasks;
using static Kestal.Player.UserDataReader;

namespace Kestal.Player;

/// <summary>The reader's questions about the story: study questions, relations, tasks and their requirements.</summary>
public static class StoryReads
{
    private const int Male = 1;
    private const int MaleKeyWeight = 60;
    private const int OtherKeyWeight = 70;
    private const int MinRelationWeight = 10;
    private const int SalonCost = 2;
    private const int DateCost = 1;
    private const int NoCost = -1;
    /// <summary>
    /// Rows for reputation are counted from here: at level 3 the cost is read from row 103.
    /// </summary>
    private const int FirstAwardBaseRow = 100;
    private const int NoId = -1;

    /// <summary>
    /// Null means that the next use of relation_map rebuilds it from the record.
    /// </summary>
    private static Dictionary<int, Relation>? relation_cache;

    private static DataManager Tables => DataManager.Instance;
    private static TaskSnap Snap => Info.taskInfo.snap;

    extension(UserDataReader)
    {
        public static Dictionary<int, Relation> relation_map =>
            relation_cache ??= Index(Info.relationInfo.relations, relation => relation.npcId);

        public static int task_curr_section_id => Info.taskInfo.SectionId;
        // Takes sections to be numbered without gaps: after section 4 it looks up row 5 and gives
        // -1 when there is none.
        public static int task_next_section_id => Tables.dataSections.Get(Info.taskInfo.SectionId + 1)?.id ?? NoId;
        public static DataStory? task_curr_story => Tables.dataStorys.Get(Info.taskInfo.storyId);
        public static bool task_is_last_story => task_get_next_story_id_in_section() == NoId;

        // Compares the values noted by the last recording, so progress made since then does not
        // count until they are recorded again. A story without requirements passes.
        public static bool task_is_curr_task_requires_record_reached =>
            task_get_task_requires(Snap.taskId).All(need => task_get_require_recode_val(need) >= need.require);

        public static bool task_is_curr_task_requires_actual_reached =>
            task_get_task_requires(Snap.taskId).All(task_is_require_actual_reached);

        public static QuestionInfo.Question? question_get_question(int id) =>
            Info.questionInfo.Questions.Find(question => question.Id == id);

        public static bool question_is_exist(int id) => question_get_question(id) is not null;

        /// <summary>Questions of the first level are open from the start; the others weigh nothing until recorded.</summary>
        public static int question_get_weight(int id) =>
            question_get_question(id)?.Weight ?? (Tables.dataKnowleges.Get(id) is { level: 1 } ? QuestionInfo.InitialWeight : 0);

        public static void relation_purge_cache() => relation_cache = null;

        public static List<Relation> relation_get_all() => Info.relationInfo.relations;

        public static Relation? relation_get(int npcId) => UserDataReader.relation_map.GetValueOrDefault(npcId);

        public static int relation_get_favor(int npcId) => relation_get(npcId)?.favor ?? 0;

        public static bool relation_is_know(int npcId) => relation_get(npcId) is not null;

        public static bool relation_have_key(int npcId, DomainType domainType) =>
            relation_have_key(npcId, Utils.GetKeyId(npcId, domainType));

        public static bool relation_have_key(int npcId, int keyId) => relation_get(npcId)?.keyIds.Contains(keyId) ?? false;

        // A reader that also writes: a total of 0 means not set yet, and the first call stores 60
        // or 70 in the relation, without saving. An id missing from the character table gets 70.
        public static int relation_total_keyweight(int npcId)
        {
            var relation = relation_get(npcId);
            if (relation is { key_weight_total: 0 })
                relation.key_weight_total = Tables.dataNpcs.Get(npcId) is { sex: Male } ? MaleKeyWeight : OtherKeyWeight;
            return relation?.key_weight_total ?? 0;
        }

        // The total loses KEY_WEIGHT for each key held; the floor at 0 keeps a long list of keys
        // from pulling the draw weight down.
        public static int relation_key_weight(int npcId) => relation_get(npcId) is { } relation
            ? Math.Max(relation_total_keyweight(npcId) - relation.keyIds.Count * Relation.KEY_WEIGHT, 0)
            : 0;

        /// <summary>The weight by which the character is drawn for a visit.</summary>
        public static int relation_weight(int npcId) =>
            relation_get(npcId) is { } relation ? Math.Max(relation.weight + relation_key_weight(npcId), MinRelationWeight) : 0;

        /// <summary>The stars that the task which raises an attribute costs; -1 when there is no such task.</summary>
        public static int GetActionCost(UserAttr attr) => attr switch
        {
            UserAttr.Art or UserAttr.Music or UserAttr.Letter or UserAttr.Fashion =>
                Tables.dataUpgrades.Get(basic_get_attr_level(attr))?.cost,
            UserAttr.Reputation => Tables.dataTaskAwardBases.Get(FirstAwardBaseRow + basic_get_attr_level(attr))?.cost,
            UserAttr.Favor => DateCost,
            _ => null,
        } ?? NoCost;

        public static int GetSalonCost() => SalonCost;

        // -1 also stands for having no current story, so task_is_last_story is true then too.
        public static int task_get_next_story_id_in_section() =>
            UserDataReader.task_curr_story is { } story ? Tables.dataStorys.Get(story.id + 1)?.id ?? NoId : NoId;

        public static List<StoryRequire> task_get_task_requires(int id) => Tables.dataStorys.Get(id)?.Requires ?? [];

        public static int task_get_require_recode_val(StoryRequire require) => Snap.values.GetValueOrDefault(require.Id);

        public static bool task_has_complete_evt(UserEventType ue) => Snap.events.Exists(evt => evt.type == ue && evt.p1 > 0);

        // For a special requirement the require field names an event type, and the value is 1 once
        // the snapshot holds such an event with a positive p1. Starting a story replaces the
        // snapshot, so earlier events do not count.
        public static int task_get_require_actual_val(StoryRequire require) => require.type switch
        {
            StoryRequireType.Favor => relation_get_favor(require.npcId),
            StoryRequireType.Attribute => basic_get_attr(require.attr),
            StoryRequireType.Special when task_has_complete_evt((UserEventType)require.require) => 1,
            _ => 0,
        };

        public static bool task_is_require_actual_reached(StoryRequire require) =>
            task_get_require_actual_val(require) >= require.require;
    }
}
