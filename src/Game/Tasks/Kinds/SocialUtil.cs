using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>The houses of study, and the weighted draw of the people to visit.</summary>
public static class SocialUtil
{
    /// <summary>The house where each attribute is taught.</summary>
    public static readonly IReadOnlyDictionary<UserAttr, int> Attr2HouseId = new Dictionary<UserAttr, int>
    {
        [UserAttr.Letter] = 2003,
        [UserAttr.Art] = 2005,
        [UserAttr.Music] = 2002,
        [UserAttr.Fashion] = 2004,
        [UserAttr.Reputation] = 2001,
    };

    /// <summary>A candidate of the draw.</summary>
    public readonly record struct NPCWeight(int npcId, int weight);

    /// <summary>
    /// Draws up to <paramref name="count"/> different visitable people of the town, each by its weight; when there are
    /// no more candidates than that, all of them, lightest first.
    /// </summary>
    public static List<int> RandomVisitNpc(int count, Func<DataNpc, bool>? condition = null) =>
        Draw(Candidates(condition), count, ThreadSafeRandom.ThisThreadsRandom.Next);

    /// <summary>The draw over given candidates, with <paramref name="below"/> giving an integer in [0, max).</summary>
    public static List<int> Draw(List<NPCWeight> candidates, int count, Func<int, int, int> below)
    {
        var sorted = candidates.OrderBy(candidate => candidate.weight).ToList();
        if (sorted.Count < count)
            return [.. sorted.Select(candidate => candidate.npcId)];

        var sum = sorted.Sum(candidate => candidate.weight);
        var chosen = new List<int>(count);
        for (var i = 0; i < count; i++)
        {
            var r = below(0, sum);
            var total = 0;
            var index = sorted.Count - 1;
            for (var j = 0; j < sorted.Count; j++)
            {
                total += sorted[j].weight;
                if (total >= r)
                {
                    index = j;
                    break;
                }
            }

            chosen.Add(sorted[index].npcId);
            sum -= sorted[index].weight;
            sorted.RemoveAt(index);
        }

        return chosen;
    }

    /// <summary>The role of a character in the town; <see cref="NPCRoleType.MySelf"/> without a table row.</summary>
    public static NPCRoleType GetNpcRoleType(int id)
    {
        if (DataManager.Instance.dataNpcs.Get(id) is { } row)
            return (NPCRoleType)row.type;

        KLog.D("找不到对应npc {0}", id);
        return NPCRoleType.MySelf;
    }

    private static List<NPCWeight> Candidates(Func<DataNpc, bool>? condition)
    {
        var candidates = new List<NPCWeight>();
        foreach (var relation in UserDataReader.relation_get_all())
        {
            if (DataManager.Instance.dataNpcs.Get(relation.npcId) is not { } row)
                continue;
            if ((condition is null || condition(row)) && (NPCRoleType)row.type == NPCRoleType.Social
                && relation.progress == RelationProgress.Visitable)
                candidates.Add(new NPCWeight(relation.npcId, UserDataReader.relation_weight(relation.npcId)));
        }

        return candidates;
    }
}
