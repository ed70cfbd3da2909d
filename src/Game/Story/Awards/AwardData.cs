namespace Kestal.Story;

/// <summary>One award of a task: who receives it, and what it is.</summary>
public sealed class AwardData : ContextData
{
    /// <summary><see cref="NPCType.Me"/> for the player's own awards, or the character whose favour it raises.</summary>
    public NPCType type;
    public AwardConf? awardConf;

    public override ContextDataType DataType => ContextDataType.Award;
}
