namespace Kestal.Match;

/// <summary>The six contexts that hold the board's state. They last as long as the process and are reset per level.</summary>
public sealed class Contexts
{
    /// <summary>The name of the index that finds an entity by its id.</summary>
    public const string Id = "Id";

    public Contexts()
    {
        game.AddIndex(Id, GameMatcher.Id, entity => entity.id.value);
        item.AddIndex(Id, ItemMatcher.Id, entity => entity.id.value);
        slot.AddIndex(Id, SlotMatcher.Id, entity => entity.id.value);
    }

    public static Contexts sharedInstance { get; } = new();

    public EvtContext evt { get; } = new();

    public GameContext game { get; } = new();

    public GlobalContext global { get; } = new();

    public InputContext input { get; } = new();

    public ItemContext item { get; } = new();

    public SlotContext slot { get; } = new();

    public Context[] allContexts => [evt, game, global, input, item, slot];

    /// <summary>From now on every new game entity, piece and cell gets its id. Harmless twice.</summary>
    public void SubscribeId()
    {
        SubscribeId(game);
        SubscribeId(item);
        SubscribeId(slot);
    }

    public void Reset()
    {
        foreach (var context in allContexts)
            context.Reset();
    }

    private static void SubscribeId<TEntity>(Context<TEntity> context)
        where TEntity : Entity, IIdEntity, new()
    {
        context.EntityCreated -= AddId;
        context.EntityCreated += AddId;
    }

    private static void AddId<TEntity>(TEntity entity)
        where TEntity : Entity, IIdEntity => entity.ReplaceId(entity.CreationIndex);
}
