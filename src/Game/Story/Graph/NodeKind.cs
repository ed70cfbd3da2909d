namespace Kestal.Story;

/// <summary>One entry of <see cref="NodeCatalog"/>: the record class that assets store for a type, and what runs it.</summary>
/// <param name="Record">The record class.</param>
/// <param name="CreateRecord">Makes an empty record of that class.</param>
/// <param name="CreateNode">Makes the node that runs such a record; null for a type that no class runs.</param>
public sealed record NodeKind(Type Record, Func<BaseNodeInfo> CreateRecord, Func<BaseNode>? CreateNode)
{
    /// <summary>Reads the resume record of a node that can be interrupted; null for the others.</summary>
    public Func<KJSONObject, NodeResumData>? ParseResume { get; init; }

    /// <summary>A node that reads only the fields that every record has.</summary>
    public static NodeKind Of<TNode>()
        where TNode : BaseNode, new() => new(typeof(BaseNodeInfo), () => new BaseNodeInfo(), () => new TNode());

    public static NodeKind Of<TNode, TInfo>()
        where TNode : BaseNode<TInfo>, new()
        where TInfo : BaseNodeInfo, new() => new(typeof(TInfo), () => new TInfo(), () => new TNode());

    /// <summary>A type that assets may hold and no class runs: a graph that reaches it ends.</summary>
    public static NodeKind RecordOnly<TInfo>()
        where TInfo : BaseNodeInfo, new() => new(typeof(TInfo), () => new TInfo(), null);
}
