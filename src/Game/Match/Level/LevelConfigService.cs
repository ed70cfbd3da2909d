namespace Kestal.Match;

/// <summary>Serves the level being played to the rest of the match.</summary>
public sealed class LevelConfigService(LevelData data) : BaseService
{
    public LevelInfoConfig LevelInfoConfig => data.level;

    public GridConfig gridCfg => data.seed.gridConfig;

    public GenGodConfig GenGodConfig => data.seed.genGodConfig;

    public WeightItems GlobalWeights { get; } = new(data.seed);

    public IReadOnlyList<TargetConfig> Targets => data.level.targets;

    public int Level => data.level.id.Value;

    public int Moves => data.level.moves.Value;

    public int Col => gridCfg.col.Value;

    public int Row => gridCfg.row.Value;

    /// <summary>Which places of the grid have a cell.</summary>
    public NodeGraph Graph => new(Col, Row, gridCfg.AllCells.Where(cell => !cell.IsHole).Select(cell => cell.Pos));

    public bool IsLevelContainPot { get; } = data.seed.gridConfig.AllCells
        .Any(cell => cell.cellType.Value == CellType.Normal && cell.Piece.type.Value == ItemType.Pot);

    /// <summary>Runs before the other services', which keep the grid that it creates.</summary>
    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        contexts.game.global.data.InitSlot(Col, Row);
        base.Initialize(contexts, match);
    }

    public CellConfig GetCell(int c, int r) => gridCfg.cells[r][c];

    /// <summary>A colour drawn by the weights of the level's jellies; 0 when it has none.</summary>
    public int GetRandomColorByGlobalWeight()
    {
        var jellies = GlobalWeights.itemweights.Where(entry => entry.itemData.type == ItemType.Jelly).ToList();
        return _services.gameService.RandomSequence.PickByWeight(jellies, entry => entry.Weight)?.itemData.subType ?? 0;
    }
}
