namespace Kestal.Match;

/// <summary>Owns the level's generators and what they count.</summary>
public sealed class GeneratorService : BaseService, ISpawnState
{
    private readonly OrderedDictionary<int, ItemGenerator> _gens = [];
    private readonly RingRoads _ringRoads = new();
    private Group<ItemEntity> _tagged = null!;

    public SpawnCounts Spawned { get; } = new();

    RandomSequence ISpawnState.Random => Random;

    WeightItems ISpawnState.Weights => _services.configService.GlobalWeights;

    private RandomSequence Random => _services.gameService.RandomSequence;

    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        base.Initialize(contexts, match);
        _tagged = contexts.item.GetGroup(ItemMatcher.GeneratorBy);
        foreach (var config in _services.configService.GenGodConfig.generators)
            _gens.Add(config.id.Value, new ItemGenerator(config, this));
    }

    public ItemData GenItem(int genId, Int2 spos) => _gens[genId].Generate(spos);

    /// <summary>A colour drawn by the level's weights, or any colour when they are all 0.</summary>
    public int GetRandomSubType() =>
        Random.PickByWeight(_services.configService.GlobalWeights.itemweights, entry => entry.Weight)?.itemData.subType
        ?? Random.NextColor();

    public void OnItemGened(ItemType type, int subType) => Spawned.Add(ConfigUtil.GetKey(type, subType));

    /// <summary>Tags the piece if the generator's special condition covers it, by the sub type that was asked for.</summary>
    public void TryItemAddGeneratorBy(int genId, ItemEntity item, int orginSubType)
    {
        if (_gens[genId].HasSpecialGenValidWith(item.item.type, orginSubType))
            item.AddGeneratorBy(genId);
    }

    /// <summary>The player has used a move.</summary>
    public void OnNewRound()
    {
        Spawned.StartRound();
        foreach (var generator in _gens.Values)
            generator.OnNewRound();
    }

    public int CountByGenId(int genId) => _tagged.Count(item => item.generatorBy.genId == genId);

    /// <summary>Call once, when every cell has been built.</summary>
    public void InitRingGenRoads()
    {
        foreach (var slot in _contexts.slot.GetGroup(SlotMatcher.Generator).Where(each => _gens[each.generator.genId].IsRingGen))
            _ringRoads.Trace(slot.generator.genId, slot.slotPosition.pos, _slots.Col, _services.slotService.IsRoad);
    }

    public void OnRingCollected(int genId) => _ringRoads.HoldBack(genId, AwaitsPiece);

    int ISpawnState.CountAlive(int key) => _services.staticService.Count(key);

    bool ISpawnState.TakeRingSkip(Int2 pos) => _ringRoads.TakeSkip(pos);

    private bool AwaitsPiece(Int2 pos) => _slots[pos] is { } slot
        && (slot.hasElinimateLock || slot.hasEliminate
            || !(slot.hasItemRefReserved || (slot.hasItemRef && _services.itemService.IsValid(slot.itemRef.entity))));
}
