/*
 * Holds the events that an EvtListenerManager can dispatch, each with its SceneEventType fixed at
 * construction, which serves as the index of its listeners. The records are shared and mutable:
 * whoever dispatches one fills in its values first, and a listener that keeps a reference will see
 * them change later.
 */
namespace Kestal.Home;

/// <summary>One reusable record for each phase of a flip. The flip machines post none of these.</summary>
public sealed class SceneEvtManager
{
    public FlipHouseEvent FlipHouseEvent { get; } = new();
    public BaseSceneEvent PostFlipHouseEvent { get; } = new(SceneEventType.PostFlipHouse);
    /// <summary>
    /// Carries the frame's time, while the matching end event has no data beyond its type.
    /// </summary>
    public UpdateEvent PreUpdateHouseEvent { get; } = new(SceneEventType.PreUpdateHouse);
    public BaseSceneEvent PreUpdateHouseEndEvent { get; } = new(SceneEventType.PreUpdateHouseEnd);
    public UpdateEvent PostUpdateHouseEvent { get; } = new(SceneEventType.PostUpdateHouse);
    public BaseSceneEvent PostUpdateHouseEndEvent { get; } = new(SceneEventType.PostUpdateHouseEnd);
    public InUpdateEvent UpdateHouseEvent { get; } = new(SceneEventType.UpdateHouse);
    public FlipSceneEvent FlipSceneEvent { get; } = new();
    public BaseSceneEvent PostFlipEvent { get; } = new(SceneEventType.PostFlip);
    /// <summary>
    /// Carries the progress of the turn as Percent, unlike the steps before and after it, which
    /// carry DeltaTime.
    /// </summary>
    public InUpdateEvent UpdateSceneEvent { get; } = new(SceneEventType.UpdateScene);
    public UpdateEvent PreUpdateEvent { get; } = new(SceneEventType.PreUpdate);
    public BaseSceneEvent PreUpdateEndEvent { get; } = new(SceneEventType.PreUpdateEnd);
    public UpdateEvent PostUpdateEvent { get; } = new(SceneEventType.PostUpdate);
    public BaseSceneEvent PostUpdateEndEvent { get; } = new(SceneEventType.PostUpdateEnd);
}
