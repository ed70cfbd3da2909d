namespace Kestal.Match;

/// <summary>The silhouettes of the plain and the special pieces, in one texture that every shadow shares.</summary>
public static class TextureManager
{
    private static readonly Color Shade = ColorUtil.HexToColorWithAlpha(0x1D12384D);

    private static Atlas? _silhouettes;

    public static Texture? CastTexture => _silhouettes?.main;

    public static Material CasterMaterial => field ??= new Material { Color = Shade };

    public static void Init() => _silhouettes = SpritePackManager.Instance.GetAtlas("SanXiao/casters.png");

    /// <summary>Where a piece's silhouette lies in the texture; empty for a piece without one.</summary>
    public static Rect UV(ItemType type, int subType)
    {
        if (_silhouettes?[KString.Format("item_{0}_{1}", (int)type, subType)] is { } silhouette)
            return silhouette.Uv;

        KLog.W("there is no rect in caster packed textures");
        return default;
    }
}
