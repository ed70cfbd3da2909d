namespace Kestal.Story;

/// <summary>The key of a suitor.</summary>
public sealed class ManKeyNode : KeyNode<ManKeyNodeInfo>
{
    public override string NodeName => "主角线索";
}
