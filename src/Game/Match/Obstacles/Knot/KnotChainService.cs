namespace Kestal.Match;

/// <summary>Ties the level's knots into chains, and knows which of them still stand.</summary>
public sealed class KnotChainService : BaseService
{
    /// <summary>Seconds between the breaks of two neighbouring knots.</summary>
    public const float KnotBreakDuration = 0.1f;

    /// <summary>Each line under the place of the knot that it starts at. Broken lines stay listed.</summary>
    private readonly Dictionary<(int Sign, int Index), KnotLineController> _knotLineDict = [];
    private readonly OrderedDictionary<(int Sign, int Index), Int2> _knotPosDict = [];
    private readonly HashSet<int> _breakingChains = [];

    /// <summary>Stands a knot on its cell, with the lines to those of its neighbours that are laid already.</summary>
    public ItemEntity CreateKnot(SlotEntity slot, int subType, int sign, int index)
    {
        var knot = _services.entityService.CreateBareItem(slot.Pos, ItemType.Knot, subType, hp: subType);
        knot.AddKnot(sign, index);
        var view = (KnotView)_services.viewService.CreateItem(ItemType.Knot, subType);
        EntityService.Attach(knot, new KnotController(_contexts, view)).OnBorn(isBornAni: false);
        slot.AddKnotChainRef(sign);
        OnNewKnot(sign, index, slot.Pos);
        return knot;
    }

    public void OnNewKnot(int sign, int index, Int2 pos)
    {
        _knotPosDict.Add((sign, index), pos);
        TryCreateKnotLineAt(sign, index - 1);
        TryCreateKnotLineAt(sign, index);
    }

    /// <summary>The lines to the previous knot and to the next, where there are any.</summary>
    public List<KnotLineController> GetLinesAt(int sign, int index) =>
        [.. new[] { (sign, index - 1), (sign, index) }.Where(_knotLineDict.ContainsKey).Select(from => _knotLineDict[from])];

    public KnotController? GetKnotAt(int sign, int index) =>
        _knotPosDict.TryGetValue((sign, index), out var pos) ? _slots[pos]?.Piece?.Get<KnotController>() : null;

    public void OnKnotBreaked(ItemEntity knot) => _knotPosDict.Remove((knot.knot.sign, knot.knot.index));

    /// <summary>At a chain's first break, locks all its knots against blasts.</summary>
    public bool TryTriggerKnotChainBreak(int sign)
    {
        if (!_breakingChains.Add(sign))
            return false;

        foreach (var (_, pos) in _knotPosDict.Where(knot => knot.Key.Sign == sign))
            _slots[pos]!.isKnotLocked = true;
        return true;
    }

    private void TryCreateKnotLineAt(int sign, int fromIndex)
    {
        if (!_knotPosDict.TryGetValue((sign, fromIndex), out var from)
            || !_knotPosDict.TryGetValue((sign, fromIndex + 1), out var to))
        {
            return;
        }

        var line = _contexts.item.CreateEntity();
        line.AddKnotLine(fromIndex, fromIndex + 1, from, to);
        var view = _services.viewService.Instantiate<KnotLineView>("i18_Knot_line", _services.viewService.Layers.underitemroot);
        var controller = _knotLineDict[(sign, fromIndex)] = EntityService.Attach(line, new KnotLineController(_contexts, view));
        controller.OnBorn();
    }
}
