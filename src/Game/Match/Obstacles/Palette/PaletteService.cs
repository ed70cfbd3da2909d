namespace Kestal.Match;

/// <summary>Stands the level's palettes on their cells, and gives the cells back when a palette has emitted.</summary>
public sealed class PaletteService : BaseService
{
    private readonly Dictionary<Int2, GameEntity> palettes = [];
    private readonly Dictionary<Int2, List<SlotEntity>> reservedSlots = [];
    private Group<GameEntity> emitterGroup = null!;

    /// <summary>Only one palette clears the board at a time.</summary>
    public bool IsAnyEmitterOn => emitterGroup.Count > 0;

    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        base.Initialize(contexts, match);
        palettes.Clear();
        reservedSlots.Clear();
        emitterGroup = contexts.game.GetGroup(GameMatcher.PaletteEmitter);
    }

    /// <summary>Puts a cell under the palette of a base cell. The palette is made with its first cell.</summary>
    public void AddReservedSlot(CellConfig baseCell, SlotEntity slot)
    {
        if (!palettes.TryGetValue(baseCell.Pos, out var palette))
            palettes[baseCell.Pos] = palette = CreatePalette(baseCell);
        slot.AddPaletteRef(palette);
        if (!reservedSlots.TryGetValue(baseCell.Pos, out var slots))
            reservedSlots[baseCell.Pos] = slots = [];
        slots.Add(slot);
    }

    public GameEntity? GetPaletteAt(Int2 pos) => palettes.GetValueOrDefault(pos);

    /// <summary>The four cells are tested and refilled at once.</summary>
    public void ReleasePalette(Int2 pos)
    {
        foreach (var slot in reservedSlots.GetValueOrDefault(pos) ?? [])
        {
            if (slot.hasPaletteRef)
                slot.RemovePaletteRef();
            _services.slotService.AddAffect(slot, 0);
        }

        palettes.Remove(pos);
        reservedSlots.Remove(pos);
    }

    private GameEntity CreatePalette(CellConfig baseCell)
    {
        var palette = _game.CreateEntity();
        palette.AddPalette(baseCell.Pos, baseCell.paletteType.Value, baseCell.PaletteColors);
        var view = _services.viewService.Spawn<PaletteView>("i19_Palette", _services.viewService.Layers.contentRoot);
        EntityService.Attach(palette, new PaletteController(_contexts, view));
        return palette;
    }
}
