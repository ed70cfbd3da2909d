namespace Kestal.Boot;

/// <summary>Preloads what a level needs: as many of each piece as its board shows, then the groups of its obstacles.</summary>
public sealed class PoolMatchAction(GridConfig grid, ProgressData progressData) : PreloadAction(1, progressData)
{
    public static IEnumerable<PreloadsAsset> AssetsOf(GridConfig grid)
    {
        var needs = grid.AllCells
            .Where(cell => cell.cellType.Value == CellType.Normal)
            .OrderBy(cell => cell.Pos.x)
            .Select(NeedOf)
            .ToList();
        var pieces = needs
            .CountBy(need => AssetsUtil.GetPrefabPathOfItem(need.Type, need.SubType))
            .Select(piece => new PreloadsAsset(piece.Key, AssetType.Prefab, piece.Value));
        var groups = needs.SelectMany(need => need.Groups).Where(type => type != ItemType.None).Select(type => type.ToString());

        return pieces.Concat(groups.Prepend("MatchCommon").Distinct().SelectMany(GroupOf)).DistinctBy(asset => asset.path);
    }

    /// <summary>Not every type of piece has a template of its own.</summary>
    protected override IEnumerable<PreloadsAsset> ListAssets() =>
        AssetsOf(grid).Where(asset => asset.type != AssetType.Prefab || ResManager.Instance.HasAsset(asset.path));

    private static Need NeedOf(CellConfig cell) => cell switch
    {
        { isBookrack.Value: true } => new(ItemType.Book, 0),
        { isGiftBox.Value: true } => new(ItemType.GiftBox, 0, ItemType.Bear),
        { paletteType.Value: not PaletteType.None } => new(ItemType.Palette, 0, ItemType.Palette),
        { painting.Value: not CellPainting.None } => new(ItemType.Tablecloth, 0, ItemType.Tablecloth),
        { Piece.type.Value: ItemType.None } => new(ItemType.Jelly, 0, cell.Ground.type.Value),
        _ => new(cell.Piece.type.Value, cell.Piece.subType.Value, cell.Ground.type.Value, cell.Piece.type.Value),
    };

    /// <summary>The piece that a cell shows, and the types whose dependency groups it calls for.</summary>
    private sealed record Need(ItemType Type, int SubType, params ItemType[] Groups);
}
