namespace Kestal.Match;

/// <summary>Which of its gift box's four bears this is, from 0.</summary>
[Item] public sealed partial class Bear(int bornIdx);

/// <summary>The bear has found no cell to fly to yet.</summary>
[Item] public sealed class BearWaitTarget;

/// <summary>The bear is on its way to its cell.</summary>
[Item] public sealed class BearFlying;

/// <summary>A bottle that is full once it has received its count of jellies of its colour.</summary>
[Item] public sealed partial class ColorBottle(int color, int count, int receive, int priority);

/// <summary>The piece is busy (a bottle filling, a qin sending a note), which keeps the board unstable.</summary>
[Item] public sealed class UnStable;

/// <summary>The pot is about to release its flowers.</summary>
[Item] public sealed partial class FlowerCreate(FlowerCreateState state);

/// <summary>The flower is on its way to its cell.</summary>
[Item] public sealed class FlowerFlying;

/// <summary>The glue that coats the piece.</summary>
[Item] public sealed partial class GluewaterRef(GameEntity entity);

/// <summary>The knot's chain and its place along it.</summary>
[Item] public sealed partial class Knot(int sign, int index);

/// <summary>Seconds until the knot breaks.</summary>
[Item] public sealed partial class KnotBreak(float delay);

/// <summary>The cord between two knots; not a piece itself.</summary>
[Item] public sealed partial class KnotLine(int fromIdx, int toIdx, Int2 fromPos, Int2 toPos);

/// <summary>The lamp is lit.</summary>
[Item] public sealed class LampLighted;

/// <summary>A mail box, active for as long as mail is wanted.</summary>
[Item] public sealed partial class MailBox(bool isActive);

/// <summary>A qin. Its notes carry its tag.</summary>
[Item] public sealed partial class Qin(int tag, QinState state);

/// <summary>The qin can be hit.</summary>
[Item] public sealed class QinActive;

/// <summary>A note sent out by the qin with this tag.</summary>
[Item] public sealed partial class MusicNote(int qinTag, MusicNoteState state);

/// <summary>The note may climb one row.</summary>
[Item] public sealed class MusicNoteActive;

/// <summary>The note is still leaving its qin.</summary>
[Item] public sealed class Borning;

/// <summary>The cell above a qin or note, if there is one.</summary>
[Item] public sealed partial class TargetRef(SlotEntity? entity);
