namespace Kestal.Match;

/// <summary>Base of the logic attached to a cell, a piece or a game entity. A controller owns its entity's view.</summary>
public abstract class BaseController(Contexts contexts)
{
    protected readonly Contexts _contexts = contexts;
    protected readonly Services _services = contexts.Services;
    protected readonly Slots _slots = contexts.Slots;

    protected SlotService _slotService => _services.slotService;
    protected ItemService _itemService => _services.itemService;
    protected ViewService _viewService => _services.viewService;
    protected EntityService _entityService => _services.entityService;
    protected SpeedPropService _speedPropService => _services.speedPropService;
    protected TargetService _targetService => _services.targetService;
    protected GameService _gameService => _services.gameService;
    protected CollectService _collectService => _services.collectService;
    protected StaticService _staticService => _services.staticService;
    protected GameContext _game => _contexts.game;
    protected ItemContext _item => _contexts.item;
    protected SlotContext _slot => _contexts.slot;

    public virtual void Bind(Entity entity)
    {
    }

    /// <summary>Runs once in every frame of play, with the match's time step.</summary>
    public virtual void Update(float deltaTime)
    {
    }

    /// <summary>Gives the view back. Also called for every controller that is left when the level is cleared.</summary>
    public virtual void Destroy()
    {
    }
}
