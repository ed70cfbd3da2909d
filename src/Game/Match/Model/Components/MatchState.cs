namespace Kestal.Match;

/// <summary>The grid, counters and flags that all rules of a level share.</summary>
[Game, Unique] public sealed partial class Global(ContextGlobal data);

/// <summary>The level's services.</summary>
[Game, Unique] public sealed partial class ServiceManager(Services services);

/// <summary>Nothing moves, dies or waits, and every cell that pieces can reach is filled.</summary>
[Game, Unique] public sealed class Stable;

/// <summary>Where the check for a dead board stands. Changed in place, so no collector sees it.</summary>
[Game, Unique] public sealed partial class ShuffleState(ShuffleStateType type);

/// <summary>Seconds for which the player has left a stable board alone.</summary>
[Game, Unique] public sealed partial class PlayerIdleTime(float duration);

/// <summary>The move hint on show: the piece to move, where to, and the other cells of its match.</summary>
[Game, Unique] public sealed partial class MoveTip(List<Int2> slots, Dir moveDir, SlotEntity? toMove, SlotEntity? toSwap);

/// <summary>A one-shot marker: the player used a move.</summary>
[Game] public sealed class StepUse;

/// <summary>A goal of this kind was reached.</summary>
[Evt, Announced(Audience.Any)] public sealed partial class EvtTargetReached(ItemType type, int subType);
