/*
 * Builds all the clips of a node as soon as it is read, so one faulty clip fails the whole set;
 * later lookups give null for unknown names.
 */
namespace Kestal.Engine;

/// <summary>The clips of an <see cref="Animator"/>, by name.</summary>
[ResourceFolder("Clips")]
public sealed class ClipSet : IAsset, IAuthoredValue<ClipSet>
{
    private readonly Dictionary<string, ObjectClip> _clips;

    private ClipSet(Dictionary<string, ObjectClip> clips) => _clips = clips;

    public static ClipSet Read(DataNode node, DataBinder binder) =>
        new(node.Entries.Keys.ToDictionary(name => name, name => new ObjectClip(new ClipSource(name, node), binder)));

    public Clip? Find(string name) => _clips.GetValueOrDefault(name);
}
