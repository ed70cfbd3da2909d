/*
 * Builds the rose_flow event from the player's relations: the total and the per-character map come
 * from one filtered list, so they agree. It is filed under the story listed just before the
 * current one.
 */
using Kestal.Tasks;

namespace Kestal.Analytics;

/// <summary>A rose has been given to a character: the roses of every suitor, after the story before the current one.</summary>
public sealed record RoseFlowInfo(int NpcId) : PlotInfo
{
    protected internal override BiEventModel Process()
    {
        var stories = DataManager.Instance.dataStorys.datas;
        var at = UserDataReader.task_curr_story is { } current ? stories.IndexOf(current) : -1;
        // Here -1 means no current story, or one not in the list, and 0 the first in it; neither
        // has a predecessor. With the current story at 5, the event names stories[4].
        if (at < 1)
            throw new InvalidOperationException("A rose is given only after a story that has one before it.");

        var before = stories[at - 1];
        var suitors = UserDataReader.relation_get_all().Where(relation => SummaryUtil.IsSuitor(relation.npcId)).ToList();
        var roses = suitors.Aggregate(
            KJSONObject.CreateDict(),
            (map, relation) => map.Set(BiUtil.Digits(relation.npcId), relation.rose));
        return new("rose_flow")
        {
            ["rose_cnt"] = BiUtil.Digits(suitors.Sum(relation => relation.rose)),
            ["dungeon_id"] = BiUtil.Digits(before.id),
            ["dungeon_character"] = BiUtil.Digits(before.npc_id),
            ["social_character"] = BiUtil.Digits(NpcId),
            ["social_character_rose"] = roses,
        };
    }
}
