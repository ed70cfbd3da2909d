namespace Kestal.Story;

/// <summary>The record of the draw of a salon's sequence. Its fields are kept with the record; the draw reads none.</summary>
public sealed class RandomPartSeqInfo : BaseNodeInfo
{
    public NPCType role;
    public int dialogId;
}
