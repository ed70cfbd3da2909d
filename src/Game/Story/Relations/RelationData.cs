namespace Kestal.Story;

/// <summary>One change of a relation, queued by a task and made when the task completes.</summary>
public sealed class RelationData(int npcId, UpdateRelationType operationType, int keyId = 0) : ContextData
{
    /// <summary>A real character, never a placeholder.</summary>
    public readonly int npcId = npcId;
    public readonly UpdateRelationType operationType = operationType;

    /// <summary>The key found, for <see cref="UpdateRelationType.GotKey"/>; else 0.</summary>
    public readonly int keyId = keyId;

    public override ContextDataType DataType => ContextDataType.RelationUpdate;
}
