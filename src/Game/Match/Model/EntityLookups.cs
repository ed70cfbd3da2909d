namespace Kestal.Match;

/// <summary>From an id to its entity, and from an entity to its controller.</summary>
public static class EntityLookups
{
    /// <summary>The living entity with this id, or null.</summary>
    public static TEntity? GetById<TEntity>(this Context<TEntity> context, int value)
        where TEntity : Entity, IIdEntity, new() => context.GetIndex<int>(Contexts.Id).Find(value);

    /// <summary>The entity's controller, or null when it has none. A controller of another class is an error.</summary>
    public static T? Get<T>(this IControllerHolderEntity entity)
        where T : BaseController => entity.hasControllerHolder ? (T)entity.controllerHolder.controller : null;
}
