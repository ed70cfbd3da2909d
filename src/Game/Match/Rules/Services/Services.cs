/*
 * Creates the services of a play in property initialisers, then hands each the contexts and the
 * match in a second pass through Initialize. The level data goes to configService alone.
 * BaseService.Initialize copies contexts.Slots as it is at that moment, and ContextGlobal starts
 * with a 0 by 0 grid, so a service initialised before the level's grid exists would keep the empty
 * one.
 */
namespace Kestal.Match;

/// <summary>The services of one play. All exist before the first is initialised, so each may keep any other.</summary>
public sealed class Services(LevelData config)
{
    public LevelConfigService configService { get; } = new(config);
    public GridService gridService { get; } = new();
    public EntityService entityService { get; } = new();
    public ViewService viewService { get; } = new();
    public DropService dropService { get; } = new();
    public SlotService slotService { get; } = new();
    public ItemService itemService { get; } = new();
    public MatchService matchService { get; } = new();
    public GeneratorService generatorService { get; } = new();
    public CollectService collectService { get; } = new();
    public SpeedPropService speedPropService { get; } = new();
    public StaticService staticService { get; } = new();
    public PlayerStepsService stepsService { get; } = new();
    public GameService gameService { get; } = new();
    public TargetService targetService { get; } = new();
    public TipService tipService { get; } = new();
    public ShuffleService shuffleService { get; } = new();

    public PaintingService paintingService { get; } = new();

    public BookrackService bookrackService { get; } = new();

    public PuzzleService puzzleService { get; } = new();

    public WrapperService wrapperService { get; } = new();

    public KnotChainService knotChainService { get; } = new();

    public PaletteService paletteService { get; } = new();
    public FlowerPotService flowerPotService { get; } = new();

    public GiftBoxService giftBoxService { get; } = new();

    /// <summary>The first creates the grid and the third the random sequence, which the later ones use.</summary>
    private BaseService[] InitializationOrder =>
    [
        configService,
        gridService,
        gameService,
        puzzleService,
        wrapperService,
        paintingService,
        knotChainService,
        entityService,
        viewService,
        dropService,
        slotService,
        itemService,
        matchService,
        generatorService,
        collectService,
        speedPropService,
        staticService,
        stepsService,
        targetService,
        tipService,
        shuffleService,
        bookrackService,
        paletteService,
        flowerPotService,
        giftBoxService,
    ];

    /// <summary>
    /// This object must already be stored in contexts.game.serviceManager, because
    /// BaseService.Initialize reads contexts.Services from there.
    /// </summary>
    public void Initialize(Contexts contexts, ZentiMatch match)
    {
        // A new service needs an entry in InitializationOrder as well as a property; without it
        // the fields inherited from BaseService stay null and fail on first use.
        foreach (var service in InitializationOrder)
            service.Initialize(contexts, match);
    }
}
