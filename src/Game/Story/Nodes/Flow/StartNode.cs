namespace Kestal.Story;

/// <summary>Where a graph begins. It notes the book's page and open house in the task, to bring them back later.</summary>
public sealed class StartNode : BaseNode
{
    public override void OnStart()
    {
        if (TaskContext is not { } context || HomeWorld.Instance?.bookManager is not { } book)
            return;

        var holder = context.GetHolder<SceneInfoHolder>();
        if (book.sceneState.CurrScene is BookScene scene)
            holder.SceneId = scene.id;
        if (book.houseState.CurrHouse is BookHouse house)
            holder.HouseId = house.id;
    }
}
