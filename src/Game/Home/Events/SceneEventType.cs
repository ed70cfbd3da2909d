namespace Kestal.Home;

/// <summary>The phases of a flip, as event numbers.</summary>
public enum SceneEventType
{
    None,
    WillFlipHouse,
    PostFlipHouse,
    PreUpdateHouse,
    PreUpdateHouseEnd,
    PostUpdateHouse,
    PostUpdateHouseEnd,
    UpdateHouse,
    WillFlip,
    PostFlip,
    UpdateScene,
    PreUpdate,
    PreUpdateEnd,
    PostUpdate,
    PostUpdateEnd,
    Last,
}
