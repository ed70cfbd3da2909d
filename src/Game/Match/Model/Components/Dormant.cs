/*
 * Declares components for layers, pieces, cells and input; the attributes before each name the
 * contexts it belongs to. Those with parameters carry values, while those without are flags whose
 * presence is their whole state.
 */
namespace Kestal.Match;

// Components that no rule adds to an entity at present, though some rules honour them.

[Game, Input, Item, Slot] public sealed partial class AffectByPlayer(int inputIdx);
/// <summary>
/// Holds no DeadType, so unlike DeadMark it cannot tell a played death from an immediate one.
/// </summary>
[Game, Input, Item] public sealed class DestroyMark;
[Game, Item, Slot] public sealed partial class View(object gameObject);
[Game, Item] public sealed class Collecting;
[Game, Item] public sealed class Emitting;
[Game, Item] public sealed class Flying;
[Game, Item] public sealed partial class Index(int val);
[Game] public sealed class Breaking;
[Game] public sealed class EffectOn;
[Game] public sealed partial class KnitObserver(int step);
[Game] public sealed partial class KnotChain(int sign, List<Int2> knots);
[Game] public sealed partial class PropCastData(BombType type, Int2 center, List<Int2> slots);
/// <summary>
/// Separate from ShuffleState, which holds the stage of the dead-board check, and from Shuffling,
/// which marks single pieces.
/// </summary>
[Game] public sealed class Shuffle;
[Game] public sealed class SideEliminate;
[Game] public sealed partial class TopCoverRef(GameEntity entity);
[Game, Unique] public sealed partial class IdleState(bool isIdle);
[Game, Unique] public sealed partial class TopCover(ItemType type);
[Input] public sealed partial class Touch(TouchType type, int x, int y);
[Item] public sealed partial class Animating(string name);
[Item] public sealed partial class PropPosition(Vector3 pos, int centerId);
/// <summary>
/// Announced to Audience.Self, whereas Item uses Audience.Any.
/// </summary>
[Slot, Announced(Audience.Self)] public sealed class HighLighted;
