namespace Kestal.Home;

/// <summary>Something that an <see cref="EvtListenerManager"/> dispatches by number.</summary>
public class BaseEvent
{
    public virtual int EventType => 0;
}

/// <summary>A phase of a flip.</summary>
public class BaseSceneEvent(SceneEventType type) : BaseEvent
{
    public SceneEventType SceneEventType => type;

    public override int EventType => (int)type;
}

/// <summary>A scene flip is about to start.</summary>
public sealed class FlipSceneEvent() : BaseSceneEvent(SceneEventType.WillFlip)
{
    public FlipDir FlipDir { get; set; }

    public int LeftId { get; set; }

    public int RightId { get; set; }
}

/// <summary>A house flip is about to start.</summary>
public sealed class FlipHouseEvent() : BaseSceneEvent(SceneEventType.WillFlipHouse)
{
    public FlipDir FlipDir { get; set; }

    public int UpId { get; set; }

    public int DownId { get; set; }
}

/// <summary>A frame before or after a turn.</summary>
public sealed class UpdateEvent(SceneEventType type) : BaseSceneEvent(type)
{
    public float DeltaTime { get; set; }
}

/// <summary>A frame of a turn.</summary>
public sealed class InUpdateEvent(SceneEventType type) : BaseSceneEvent(type)
{
    public float Percent { get; set; }
}
