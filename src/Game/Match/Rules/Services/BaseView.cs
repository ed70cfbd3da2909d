namespace Kestal.Match;

/// <summary>Base of the pooled views on the board.</summary>
public class BaseView : Component
{
    /// <summary>A depth in front of the camera's near plane, where nothing is drawn.</summary>
    public const float HiddenDepth = -30;

    public RigController? rigController;
    public List<EffectConfig> particleConfigs = [];

    protected readonly ParticleHelper particleHelper = new();
    protected Contexts _contexts = null!;
    protected Services _services = null!;

    public bool IsShadowEnable
    {
        get => rigController?.IsShadowEnable ?? false;
        set => rigController?.IsShadowEnable = value;
    }

    protected GameContext _game => _contexts.game;
    protected SlotContext _slot => _contexts.slot;
    protected ItemService _itemService => _services.itemService;
    protected ViewService _viewService => _services.viewService;
    protected GameService _gameService => _services.gameService;

    public virtual void Link(Entity entity, Contexts contexts)
    {
        _contexts = contexts;
        _services = contexts.Services;
    }

    /// <summary>Goes back to the pool.</summary>
    public virtual void Suicide() => _viewService.Release(this);

    public virtual void DoUpdate(float deltaTime) => rigController?.DoUpdate(deltaTime);

    public virtual void Hide() => Transform.LocalPosition = Transform.LocalPosition with { Z = HiddenDepth };

    public virtual void Show() => Transform.LocalPosition = Transform.LocalPosition with { Z = 0 };

    /// <summary>Runs a short effect at the view's place, in front of the pieces. It outlasts the view.</summary>
    protected void RunOverBoard(string effect) =>
        MatchEffects.RunAt(effect, Transform.Position with { Z = _viewService.Layers.floatRoot.WorldZ }, seconds: 1);

    protected virtual void OnPoolReuse() => SceneObject.SetActive(true);

    protected virtual void OnPoolClean()
    {
        SceneObject.SetActive(false);
        rigController?.SetupEmpty();
    }

    protected override void OnCreate()
    {
        particleHelper.Init(particleConfigs);
        var pooling = SceneObject.GetOrAddComponent<CustomPoolStrategy>();
        pooling.onPoolReuse += OnPoolReuse;
        pooling.onPoolClean += OnPoolClean;
    }
}
