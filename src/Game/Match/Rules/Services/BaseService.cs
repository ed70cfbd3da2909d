namespace Kestal.Match;

/// <summary>Base of the services that hold the rules of one play.</summary>
public abstract class BaseService
{
    protected Contexts _contexts = null!;
    protected Services _services = null!;
    protected Slots _slots = null!;
    protected GameContext _game = null!;
    protected ZentiMatch _zentiMatch = null!;

    public virtual void Initialize(Contexts contexts, ZentiMatch match)
    {
        _zentiMatch = match;
        _contexts = contexts;
        _game = contexts.game;
        _services = contexts.Services;
        _slots = contexts.Slots;
    }
}
