namespace Kestal.Engine;

/// <summary>A cut-out figure as content describes it: bones with pictures, skins and clips. Lengths are design pixels.</summary>
[ResourceFolder("Rigs")]
public sealed class RigData : IAsset, IAuthoredValue<RigData>
{
    /// <summary>The bone that every rig has, and that bones without a parent hang from.</summary>
    public const string RootBone = "root";

    /// <summary>Stands for the first skin in a rig that has none of this name.</summary>
    public const string DefaultSkin = "default";

    private static readonly string[] Settings = ["pictures", "bones", "skins", "clips", "mix"];

    private readonly OrderedDictionary<string, RigSkin> _skins = [];
    private readonly OrderedDictionary<string, Clip> _clips = [];

    private RigData(DataNode rig, DataBinder binder)
    {
        if (rig.Entries.Keys.FirstOrDefault(key => !Settings.Contains(key)) is { } unknown)
            throw rig[unknown]!.Error($"A rig has no setting '{unknown}'.");

        var skins = WrittenSkins(rig["skins"]).DefaultIfEmpty((Name: DefaultSkin, Values: null))
            .Select(skin => (skin.Name, Reader: RigSkinReader.For(skin.Name, skin.Values, rig, binder)))
            .ToArray();
        var bones = skins[0].Reader.ReadBones();
        var clipPictures = new List<DataNode>();
        foreach (var name in rig["clips"]?.Entries.Keys.ToArray() ?? [])
            _clips[name] = new RigClip(new ClipSource(name, rig["clips"]!), bones, clipPictures, binder);
        foreach (var (name, reader) in skins)
            _skins[name] = new RigSkin(reader.ReadBones(), [.. clipPictures.Select(reader.ReadPicture)]);
        Mix = rig["mix"]?.Number ?? 0;
    }

    public IReadOnlyList<string> SkinNames => _skins.Keys;

    public IReadOnlyList<Clip> Clips => _clips.Values;

    /// <summary>Seconds over which a clip takes over from the one before.</summary>
    public float Mix { get; }

    public static RigData Read(DataNode node, DataBinder binder) => new(node, binder);

    public Clip? FindClip(string name) => _clips.GetValueOrDefault(name);

    public bool HasSkin(string name) => name == DefaultSkin || _skins.ContainsKey(name);

    internal RigSkin SkinOrFirst(string name) => _skins.GetValueOrDefault(name) ?? _skins.GetAt(0).Value;

    private static IEnumerable<(string Name, DataNode? Values)> WrittenSkins(DataNode? skins) => skins switch
    {
        null => [],
        DataList => skins.Items.Select(name => (name.Text, (DataNode?)null)),
        _ => skins.Entries.Select(skin => (skin.Key, (DataNode?)skin.Value)),
    };
}
