/*
 * Keeps the cells of each placed painting beside the set of uncovered cells, and compares the two
 * to tell when a painting is free. Initialize chooses the plan and fills the cell table, which
 * InitPaintings then turns into entities and slot references. During play PaintingSystem reports
 * each bared cell, asks whether its painting is complete, and then has the slots released.
 */
namespace Kestal.Match;

/// <summary>Draws one of the level's painting plans, places its paintings and knows how far each is uncovered.</summary>
public sealed class PaintingService : BaseService
{
    private readonly OrderedDictionary<CellPainting, Int2[]> _cells = [];
    private readonly HashSet<Int2> _uncovered = [];
    private CellPainting?[] availablePlan = [];

    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        base.Initialize(contexts, match);
        var layout = _services.configService.gridCfg;
        // When nothing is picked the plan is empty, which IsInPlan takes as every painting; it
        // must be set before the filter below reads it.
        availablePlan = _services.gameService.RandomSequence.Pick(PaintingCheck.PlansOf(layout)) ?? [];
        foreach (var painting in PaintingCheck.PaintingsOf(layout).Where(painting => IsInPlan(painting.Key)))
            _cells.Add(painting.Key, [.. painting]);
    }

    /// <summary>Without a plan, every painting is placed.</summary>
    public bool IsInPlan(CellPainting painting) => availablePlan.Length == 0 || availablePlan.Contains(painting);

    /// <summary>Places the paintings, once all cells exist.</summary>
    public void InitPaintings()
    {
        foreach (var (painting, cells) in _cells)
            CreatePainting(PaintingData.Of(painting, cells));
    }

    public void OnTableclothDisappear(Int2 cell) => _uncovered.Add(cell);

    /// <summary>
    /// With three of four cells uncovered this is still false. A painting left out of the plan has
    /// no entry, so asking for it throws.
    /// </summary>
    public bool IsPaintingCanBeCollect(CellPainting painting) => _uncovered.IsSupersetOf(_cells[painting]);

    /// <summary>Hits each cell of the painting once, but spares the special pieces on it.</summary>
    public void ReleaseSlots(CellPainting painting)
    {
        foreach (var slot in SlotsOf(painting))
        {
            // Read before the reference is removed; all slots of one painting carry the same id as
            // their tag.
            var tag = slot.paintingRef.entity.id.value;
            slot.RemovePaintingRef();
            if (!slot.hasEliminate && !_services.slotService.IsContainBomb(slot))
                slot.AddEliminate(EliminateType.Prop, EliminateAction.Prop, tag);
        }
    }

    private IEnumerable<SlotEntity> SlotsOf(CellPainting painting) => _cells[painting].Select(pos => _slots[pos]!);

    private void CreatePainting(PaintingData data)
    {
        var painting = _game.CreateEntity();
        painting.AddPainting(data.type);
        var view = _services.viewService.Instantiate<PaintingView>("i13_Painting", _services.viewService.Layers.bottomRoot);
        view.Init(data);
        EntityService.Attach(painting, new PaintingController(_contexts, view));
        foreach (var slot in SlotsOf(data.type))
            slot.AddPaintingRef(painting);
    }
}
