namespace Kestal.Match;

/// <summary>What the piece is. By kind, the sub type is its colour, its special kind or its starting strength.</summary>
[Item, Announced(Audience.Any)] public sealed partial class Item(ItemType type, int subType);

/// <summary>What the piece has inside.</summary>
[Item] public sealed partial class Carry(CarryType type, int cnt);

/// <summary>The generator whose limits count this piece.</summary>
[Item] public sealed partial class GeneratorBy(int genId);

/// <summary>The cell a moving piece will take, and which points back at it.</summary>
[Item] public sealed partial class SlotRefReserved(SlotEntity entity);

/// <summary>Where the present step of a fall ends.</summary>
[Item] public sealed partial class DropPosition(Vector3 pos);

/// <summary>Fall speed and acceleration in cells and seconds, kept from step to step.</summary>
[Item] public sealed partial class Speed(float val, float acc);

/// <summary>Frames until an arrival counts as a landing.</summary>
[Item] public sealed partial class FrameLeft(int cnt);

/// <summary>From the first step of a fall until the landing is complete.</summary>
[Item] public sealed class Droping;

/// <summary>The piece is passing through a gateway.</summary>
[Item] public sealed partial class GatewayData(Int2 pointIn, Int2 pointOut, GatewayState state);

/// <summary>Where a shuffle sends the piece.</summary>
[Item] public sealed partial class ShuffleInfo(Int2 to);

/// <summary>The piece is flying to its shuffled place.</summary>
[Item] public sealed class Shuffling;

/// <summary>The piece is to die.</summary>
[Item] public sealed partial class DeadMark(DeadType type);

/// <summary>The piece is playing its death.</summary>
[Item] public sealed class Dying;

/// <summary>The piece is merging into a new special piece.</summary>
[Item] public sealed class PropMaking;

/// <summary>The special piece has fired.</summary>
[Item] public sealed class PropUsing;

/// <summary>A colour ball has picked the piece.</summary>
[Item] public sealed class Dyed;

/// <summary>A colour ball is eliminating the piece.</summary>
[Item] public sealed class Dyeing;

/// <summary>The piece is a colour ball's copy of the special piece with this id.</summary>
[Item] public sealed partial class BombCopied(int id);
