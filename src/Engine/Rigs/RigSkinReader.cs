/*
 * Builds the bones and pictures of one skin from the rig's nodes. For gathers the skin's values,
 * ReadBones walks the bones in written order and expands their copies, and ReadPicture serves both
 * bones and the pictures that clips switch to. Names, parents and numbers of copies are read
 * without filling in values, so every skin gets the same bones in the same order. Clips rely on
 * this, as they keep indices found in the first skin.
 */
namespace Kestal.Engine;

/// <summary>Reads a rig's bones and pictures as one skin has them, putting the skin's values in place of "{name}".</summary>
internal sealed class RigSkinReader(DataNode rig, Dictionary<string, string> values, DataBinder binder)
{
    private const string NoPicture = "none";

    private static readonly string[] BoneSettings =
        [
            "parent", "position", "angle", "scale", "color", "alpha", "picture", "pivot", "size", "additive", "order", "copies",
            "unmirrored",
        ];

    /// <summary>A skin is named alone, or with a map of values, or with the one value of "{skin}".</summary>
    public static RigSkinReader For(string name, DataNode? skin, DataNode rig, DataBinder binder)
    {
        // "{skin}" falls back to the skin's name when it has no text of its own; a map may still
        // replace it by a "skin" entry.
        var values = new Dictionary<string, string> { ["skin"] = skin is DataText { Value: not "" } ? skin.Text : name };
        foreach (var (key, value) in skin is DataMap ? skin.Entries : [])
            values[key] = value.Text;
        return new RigSkinReader(rig, values, binder);
    }

    public Bone[] ReadBones()
    {
        var written = rig["bones"] ?? new DataMap();
        // The root is always at index 0, even when it is not written or is written later.
        List<Bone> bones = [ReadBone(RigData.RootBone, written[RigData.RootBone] ?? new DataMap(), parent: -1)];
        foreach (var (name, bone) in written.Entries.Where(entry => entry.Key != RigData.RootBone))
        {
            var parentName = bone["parent"]?.Text ?? RigData.RootBone;
            // Each copy of the parent gets its own set of children: 2 copies under a parent with 3
            // make 6 bones. Looking only among the bones read so far is what keeps parents before
            // children.
            var parents = Enumerable.Range(0, bones.Count).Where(index => bones[index].Name == parentName).ToArray();
            if (parents.Length == 0)
                throw bone.Error($"The parent '{parentName}' must be written before '{name}'.");

            var copies = bone["copies"] is { } count ? binder.Read<int>(count) : 1;
            // Copies are spread evenly over a full turn: 3 of them get spokes of 0, 120 and 240
            // degrees.
            bones.AddRange(
                from parent in parents
                from copy in Enumerable.Range(0, copies)
                select ReadBone(name, bone, parent) with { Spoke = 360f * copy / copies });
        }

        return [.. bones];
    }

    /// <summary>
    /// A name without a folder or an atlas of its own gets the rig's <c>pictures</c> before it. A second atlas knows the
    /// picture by the name that follows them.
    /// </summary>
    public RigPicture? ReadPicture(DataNode? node)
    {
        // The name is compared after filling, so a skin can take a picture away by giving "none"
        // as a value.
        if (node is null || Filled(node).Text is not { } name || name == NoPicture)
            return null;

        // With the prefix "hero/", "hat" is read from "hero/hat", while "shared/hat" is read as it
        // stands; both have "hat" as their own name.
        var path = name.AsSpan().ContainsAny('/', '@') || rig["pictures"] is not { } prefix ? name : Filled(prefix).Text + name;
        var ownName = name[(name.LastIndexOfAny(['/', '@']) + 1)..];
        return new RigPicture(ownName, binder.Read<Sprite>(new DataText(path) { Place = node.Place }));
    }

    private Bone ReadBone(string name, DataNode bone, int parent)
    {
        if (bone.Entries.Keys.FirstOrDefault(key => !BoneSettings.Contains(key)) is { } unknown)
            throw bone[unknown]!.Error($"A bone has no setting '{unknown}'.");

        // A separate "alpha" replaces the opacity of "color", which counts only when "alpha" is
        // missing.
        var color = Get("color", Color.White);
        var setup = new BonePose(
            Get("position", Vector2.Zero),
            Get("angle", 0f),
            Get("scale", Vector2.One),
            color.WithAlpha(Get("alpha", color.A)),
            ReadPicture(bone["picture"]));
        return new Bone(name, parent, setup)
        {
            Pivot = Get<Vector2?>("pivot", null),
            Size = Get<Vector2?>("size", null),
            IsAdditive = Get("additive", false),
            Order = Get("order", 0),
            IsUnmirrored = Get("unmirrored", false),
        };

        T Get<T>(string key, T usual) => bone[key] is { } value ? binder.Read<T>(Filled(value)) : usual;
    }

    /// <summary>
    /// Lists are filled item by item. The values are put in one after another on the same text, so
    /// one value may bring in the placeholder of a later one.
    /// </summary>
    private DataNode Filled(DataNode node) => node switch
    {
        DataList list => new DataList(list.Values.Select(Filled)) { Place = node.Place },
        _ => new DataText(values.Aggregate(node.Text, (text, value) => text.Replace($"{{{value.Key}}}", value.Value)))
        {
            Place = node.Place,
        },
    };
}
