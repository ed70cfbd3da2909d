namespace Kestal.Story;

/// <summary>Marks a point of the graph, where its save point now stands, and passes on at its first tick.</summary>
public sealed class SavePointNode : BaseNode
{
    public override string NodeName => "存储点";
}
