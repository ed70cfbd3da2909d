namespace Kestal.Story;

/// <summary>The key of a social character.</summary>
public sealed class SocialKeyNode : KeyNode<SocialKeyNodeInfo>
{
    public override string NodeName => "社交线索";
}
