namespace Kestal.Match;

/// <summary>A cell of the board. Holes have no entity.</summary>
[Slot, Announced(Audience.Any)] public sealed partial class Slot(CellType type);

/// <summary>The walled sides of a cell.</summary>
[Slot] public sealed partial class Wall(bool up, bool down, bool left, bool right);

/// <summary>New pieces enter the board here.</summary>
[Slot, Announced(Audience.Self)] public sealed partial class Generator(int genId, GenType genType);

/// <summary>Rings leave the board here.</summary>
[Slot] public sealed partial class Exit(SlotExitType type);

/// <summary>One end of a gateway; the two ends share the index.</summary>
[Slot] public sealed partial class Gateway(CellGateway type, int index);

/// <summary>The piece standing in the cell.</summary>
[Slot] public sealed partial class ItemRef(ItemEntity entity);

/// <summary>The piece on its way into the cell.</summary>
[Slot] public sealed partial class ItemRefReserved(ItemEntity entity);

/// <summary>The chain over the cell's piece.</summary>
[Slot] public sealed partial class CoverRef(GameEntity entity);

/// <summary>The tablecloth under the cell's piece.</summary>
[Slot] public sealed partial class GroundRef(GameEntity entity);

/// <summary>The cell is carpeted, or about to be.</summary>
[Game, Slot] public sealed partial class CarpetRef(CarpetItemState state);

/// <summary>The bookrack that stands over the cell.</summary>
[Slot] public sealed partial class BookrackRef(GameEntity entity);

/// <summary>The gift box that stands over the cell.</summary>
[Slot] public sealed partial class GiftBoxRef(GameEntity entity);

/// <summary>The palette that stands over the cell.</summary>
[Slot] public sealed partial class PaletteRef(GameEntity entity);

/// <summary>The painting that lies under the cell.</summary>
[Slot] public sealed partial class PaintingRef(GameEntity entity);

/// <summary>The puzzle that covers the cell.</summary>
[Slot] public sealed partial class PuzzleRef(GameEntity entity);

/// <summary>The wrapper that seals the cell.</summary>
[Slot] public sealed partial class WrapperRef(GameEntity entity);

/// <summary>The knot chain whose knot stands in the cell.</summary>
[Slot] public sealed partial class KnotChainRef(int sign);
