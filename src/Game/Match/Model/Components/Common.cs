namespace Kestal.Match;

/// <summary>The entity's creation index: unique within its context, for one level.</summary>
[Game, Item, Slot] public sealed partial class Id(int value);

/// <summary>The controller that drives the entity and owns its view.</summary>
[Game, Item, Slot] public sealed partial class ControllerHolder(BaseController controller);

/// <summary>The cell the entity is, belongs to or is moving to.</summary>
[Game, Item, Slot] public sealed partial class SlotPosition(Int2 pos);

/// <summary>A place in board space: one unit to a cell, the origin at the board's centre.</summary>
[Game, Item, Slot] public sealed partial class Position(Vector3 pos);

/// <summary>The cell that holds this piece or layer, and points back at it.</summary>
[Game, Item] public sealed partial class SlotRef(SlotEntity entity);

/// <summary>Hit points left. Pots and shoes count the hits taken instead.</summary>
[Game, Item, Slot] public sealed partial class Hp(int val);

/// <summary>Seconds for which a pending hit or carpet is held back.</summary>
[Game, Slot] public sealed partial class Delay(float duration);

/// <summary>A hit waiting to be applied. The tag is the id of the match, cast or piece that dealt it.</summary>
[Item, Slot] public sealed partial class Eliminate(EliminateType type, EliminateAction action, int actionTag);

/// <summary>Seconds left after a hit in which further hits are dropped.</summary>
[Item, Slot] public sealed partial class EliminateInterval(float lastEliminated);

/// <summary>Takes part in a running swap.</summary>
[Item, Slot] public sealed class Swapping;
