namespace Kestal.LevelEditor;

/// <summary>How a piece looks at rest on the board: its board template's figure in the skin of its sub type and hp.</summary>
public sealed record LEItemLook(RigData? Data, string Skin, Sprite? Picture = null)
{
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
        if (template.GetComponentInChildren<Rig>(includeInactive: true) is { Data: { } data } rig)
            return new LEItemLook(data, SkinOf(data, rig.Skin, type, subType, hp));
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
