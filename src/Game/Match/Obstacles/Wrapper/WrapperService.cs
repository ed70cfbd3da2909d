namespace Kestal.Match;

/// <summary>Seals the cells under the level's wrappers, and hands each wrapper the pieces that it asks for.</summary>
public sealed class WrapperService : BaseService
{
    private const float SearchDelay = 0.03f;

    /// <summary>Those that are still sealed, lowest number first.</summary>
    private readonly List<CellWrapperData> _wrappers = [];
    private readonly Dictionary<CellWrapper, WrapperController> _wrapperCtrls = [];

    public bool HasAnyValidWrapper => _wrappers.Count > 0;

    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        base.Initialize(contexts, match);
        _wrappers.AddRange(CellWrapperData.AllIn(_services.configService.gridCfg));
    }

    /// <summary>A wrapper is made when it is first asked for.</summary>
    public WrapperController GetWrapper(CellWrapper type) => _wrapperCtrls.GetValueOrDefault(type)
        ?? (_wrapperCtrls[type] = CreateWrapper(_wrappers.Single(wrapper => wrapper.type == type)));

    public bool IsAnyWrapperNeedItem(ItemType type, int subType) => GetValidWrapperNeedItem(type, subType) is not null;

    /// <summary>Gives pieces at a point of the world to the first wrapper that needs them, if there is one.</summary>
    public bool TryCollectItem(ItemType type, int subType, int count, Vector3 position)
    {
        var wrapper = GetValidWrapperNeedItem(type, subType);
        wrapper?.OnCollect(type, subType, count, position);
        return wrapper is not null;
    }

    public void ReleaseSlotsByWrapper(CellWrapperData wrapper)
    {
        foreach (var slot in wrapper.Block.Cells.Select(pos => _slots[pos]!))
        {
            slot.RemoveWrapperRef();
            _services.slotService.AddAffect(slot, SearchDelay);
        }

        _wrappers.Remove(wrapper);
    }

    private WrapperController? GetValidWrapperNeedItem(ItemType type, int subType) =>
        _wrappers.Find(wrapper => wrapper.IsNeed(type, subType)) is { } needy ? GetWrapper(needy.type) : null;

    private WrapperController CreateWrapper(CellWrapperData data)
    {
        var wrapper = _game.CreateEntity();
        wrapper.AddWrapper(data.type);
        var view = _services.viewService.Instantiate<WrapperView>("i23_Wrapper", _services.viewService.Layers.contentRoot);
        return EntityService.Attach(wrapper, new WrapperController(_contexts, view, data));
    }
}
