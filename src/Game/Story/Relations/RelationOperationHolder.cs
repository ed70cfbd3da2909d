namespace Kestal.Story;

/// <summary>The relation changes of a task, in queue order. It changes nothing: the task's completion makes them.</summary>
public sealed class RelationOperationHolder : DataHolder
{
    private const int FirstCharacter = 1000;
    private const int LastCharacter = 3999;

    public List<RelationData> RelationDatas { get; private set; } = [];

    public override ContextDataType ContextDataType => ContextDataType.RelationUpdate;

    public override void Init() => RelationDatas = [];

    public void AddData(RelationData data) => RelationDatas.Add(data);

    public bool IsHaveUpdate(int npc, UpdateRelationType type) =>
        RelationDatas.Exists(data => data.npcId == npc && data.operationType == type);

    /// <summary>
    /// Queues a first meeting with a character that the player does not know yet. One without a row in the table could
    /// never be known, so it is no new acquaintance: that is logged.
    /// </summary>
    /// <returns>Whether the character is new: not the player, a character with a row, unknown and not queued already.</returns>
    public bool CheckIsNewAndUpdateRelation(int npc)
    {
        if (npc is (int)NPCType.Me or < FirstCharacter or > LastCharacter
            || UserDataReader.relation_get(npc) is not null
            || IsHaveUpdate(npc, UpdateRelationType.Recognize))
            return false;

        if (DataManager.Instance.dataNpcs.Get(npc) is null)
        {
            KLog.W("[Relation] {0} has no row in the table, so it is met as no one new", npc);
            return false;
        }

        AddData(new RelationData(npc, UpdateRelationType.Recognize));
        return true;
    }

    public override KJSONObject Serialize() => KJSONObject.CreateDict().Set("relations", KJSONObject.CreateList(
        RelationDatas.Select(data => KJSONObject.CreateDict()
            .Set("npcId", data.npcId)
            .Set("operation", (int)data.operationType)
            .Set("keyId", data.keyId))));

    public override void DeSerialize(KJSONObject json) => RelationDatas =
    [
        .. json.GetItems("relations").Select(data =>
            new RelationData(data.GetInt("npcId"), (UpdateRelationType)data.GetInt("operation"), data.GetInt("keyId"))),
    ];
}
