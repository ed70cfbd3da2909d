namespace Kestal.LevelEditor;

/// <summary>
/// How a piece looks at rest on the board: its board template's figure in the skin of its sub type and hp, over the
/// figures that the board draws behind it; or the face that the board paints it with, as the wrapper's paper is.
/// </summary>
public sealed record LEItemLook(RigData? Data, string Skin, Sprite? Picture = null)
{
    /// <summary>The figures drawn behind this one, farthest first, as the board lays a glue's film under its coat.</summary>
    public IReadOnlyList<(RigData Data, string Skin)> Behind { get; init; } = [];

    /// <summary>The face of interface pictures in the template that the board shows the piece as, copied whole; or none.</summary>
    public SceneObject? Face { get; init; }

    /// <summary>Where the kinds painted by interface pictures keep the face they show at rest.</summary>
    private static readonly Dictionary<ItemType, string> Faces = new() { [ItemType.Wrapper] = "Paper/Sheet/Fold/Front" };

    private static readonly Dictionary<(ItemType, int, int), LEItemLook?> Kept = [];

    /// <summary>The look of a kind, worked out once and kept; null for a kind that the board shows without a piece.</summary>
    public static LEItemLook? Of(ItemType type, int subType, int hp)
    {
        if (Kept.TryGetValue((type, subType, hp), out var kept))
            return kept;

        return Kept[(type, subType, hp)] = Find(type, subType, hp);
    }

    private static LEItemLook? Find(ItemType type, int subType, int hp)
    {
        if (type == ItemType.None)
            return null;

        var path = AssetsUtil.GetPrefabPathOfItem(type, Math.Max(subType, 1));
        if (ResManager.Instance.TryLoad<SceneObject>(path) is not { } template)
            return null;

        // A kind that lies on the cells, as a carpet does, is its patch; the glow over it is clear at rest.
        if (template.GetComponentInChildren<SpriteRenderer>(includeInactive: true) is { Sprite: { } patch } && IsPatch(type))
            return new LEItemLook(null, RigData.DefaultSkin, patch);
        if (Faces.TryGetValue(type, out var facePath) && template.Find(facePath) is { } face)
            return new LEItemLook(null, RigData.DefaultSkin) { Face = face };

        // Of several figures, the nearest is the piece's own and the others lie behind it.
        var rigs = template.GetComponentsInChildren<Rig>(includeInactive: true).Where(rig => rig.Data is not null)
            .OrderByDescending(rig => rig.Transform.Position.Z).ToList();
        if (rigs.Count > 0 && rigs[^1] is { Data: { } data } rig)
        {
            return new LEItemLook(data, SkinOf(data, rig.Skin, type, subType, hp))
            {
                Behind = [.. rigs.SkipLast(1).Select(back => (back.Data!, SkinOf(back.Data!, back.Skin, type, subType, hp)))],
            };
        }

        var picture = template.GetComponentInChildren<SpriteRenderer>(includeInactive: true)?.Sprite
            ?? template.GetComponentInChildren<Image>(includeInactive: true)?.Sprite;
        return picture is null ? null : new LEItemLook(null, RigData.DefaultSkin, picture);
    }

    private static bool IsPatch(ItemType type) => type is ItemType.Carpet or ItemType.Knit;

    /// <summary>Colours pick the skin at their place in the list; strengths the skin named after them.</summary>
    private static string SkinOf(RigData data, string given, ItemType type, int subType, int hp)
    {
        var names = data.SkinNames;
        var colored = ConfigUtil.IsMatch(type) || type is ItemType.Jelly or ItemType.ColorBottle;
        if (colored && subType >= 1 && subType <= names.Count)
            return names[subType - 1];

        foreach (var wanted in new[] { subType, hp })
        {
            var name = LEUtil.Show(wanted);
            if (data.HasSkin(name) && name != RigData.DefaultSkin)
                return name;
        }

        return given;
    }
}
