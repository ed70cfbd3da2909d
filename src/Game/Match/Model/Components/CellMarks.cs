namespace Kestal.Match;

/// <summary>The cell is to be searched for a match once this many seconds have passed.</summary>
[Slot] public sealed partial class Affected(float time);

/// <summary>
/// Scratch of one match search: the cell's place, from 1, in its two runs, and their lengths; -1 if not scanned.
/// </summary>
[Slot] public sealed partial class Join(int hIdx, int vIdx, int hCro, int vCro);

/// <summary>The match found in this frame that the cell belongs to. Its cells share one list.</summary>
[Slot] public sealed partial class MatchInfo(int id, SlotEntity center, MatchType matchType, List<SlotEntity> cells);

/// <summary>The family of colour-ball copies that last hit the cell; a family hits each cell once.</summary>
[Slot] public sealed partial class ElimiRecordByBombCopied(int id);

/// <summary>The ids of the casts that have claimed the cell.</summary>
[Slot] public sealed partial class ElinimateLock(HashSet<int> ids);

/// <summary>Nothing falls into or out of the cell until this runs out.</summary>
[Slot] public sealed partial class DropLockedTimer(float seconds);

/// <summary>The cell's piece stays put while a special piece works on it.</summary>
[Slot] public sealed class LockStepFall;

/// <summary>The cell's knot chain is breaking.</summary>
[Slot] public sealed class KnotLocked;

/// <summary>The hammer struck the cell and its blow is yet to be applied.</summary>
[Slot] public sealed class HammerHitted;

/// <summary>A shake from a blast nearby.</summary>
[Slot] public sealed partial class Force(BombType bombType, Int2 center, float powerMultiple);

/// <summary>Knit is to grow onto the cell, after waiting if the cell is busy.</summary>
[Slot] public sealed partial class KnitCreate(bool isWait);

/// <summary>The player clicked the cell and may click a second one.</summary>
[Slot] public sealed class Selected;

/// <summary>The swap's movement into the cell has ended.</summary>
[Slot] public sealed class Swaped;

/// <summary>Falling pieces can reach the cell.</summary>
[Slot] public sealed class Road;

/// <summary>A flying bear will land here.</summary>
[Slot] public sealed class BearTargeted;

/// <summary>A butterfly will strike here.</summary>
[Slot] public sealed class ButterFlyTargeted;

/// <summary>A flying flower will land here.</summary>
[Slot] public sealed class FlowerTargeted;

/// <summary>The music note below will climb here.</summary>
[Slot] public sealed class MusicNoteTargeted;

/// <summary>The qin below will send a note here.</summary>
[Slot] public sealed class QinTargeted;

/// <summary>Nothing that flies picks the cell as its target.</summary>
[Slot] public sealed class Ignore;
