/*
 * Answers yes-or-no questions about one piece, such as whether it may be swapped, matched, dropped
 * or replaced, and does two small writes: marking a piece dead and handing its cell to another.
 * The answers draw on component matchers, which describe the state a piece is in now, and on
 * ConfigUtil or ItemType, which describe what its kind allows. The matchers build on one another,
 * so a change to Alive, Standing or Idle also changes the questions that rest on it. Nothing about
 * a piece is stored here.
 */
using System.Diagnostics.CodeAnalysis;
using Mark = Kestal.Match.ItemMatcher;

namespace Kestal.Match;

/// <summary>Answers what may happen to one piece. A missing piece answers no, unless a summary says otherwise.</summary>
public sealed class ItemService : BaseService
{
    /// <summary>How long nothing falls into the cell of a piece that was blasted or collected.</summary>
    public const float SlotLockSecsOnItemDead = 0.4f;

    /// <summary>
    /// A piece being merged into a special one counts as not alive, because it is about to give
    /// way. Other matchers below build on this field, so it must stay above them: static fields are
    /// set in the order they are written.
    /// </summary>
    private static readonly Matcher<ItemEntity> Alive = Mark.Item.NoneOf(Mark.Dying, Mark.DeadMark, Mark.PropMaking);

    /// <summary>
    /// The three components ruled out here are the ones IsMoving looks for, so keep the two in
    /// step.
    /// </summary>
    private static readonly Matcher<ItemEntity> Standing = Alive.NoneOf(Mark.DropPosition, Mark.Swapping, Mark.GatewayData);

    private static readonly Matcher<ItemEntity> Valid = Alive.AllOf(Mark.Hp).NoneOf(Mark.Dyed, Mark.Dyeing);

    /// <summary>
    /// Unlike Valid, this lets a Dyed or Dyeing piece through, but refuses one that is on the move
    /// or has an EliminateInterval.
    /// </summary>
    private static readonly Matcher<ItemEntity> Matchable = Standing.AllOf(Mark.Hp).NoneOf(Mark.EliminateInterval);

    private static readonly Matcher<ItemEntity> Swapable =
        Standing.NoneOf(Mark.Dyed, Mark.Borning, Mark.Shuffling, Mark.PropUsing, Mark.GluewaterRef);

    private static readonly Matcher<ItemEntity> Dropable =
        Standing.NoneOf(Mark.Collecting, Mark.PropUsing, Mark.Dyed, Mark.Eliminate, Mark.ShuffleInfo);

    private static readonly Matcher<ItemEntity> Idle = Alive.NoneOf(Mark.Dyed, Mark.PropUsing, Mark.Swapping);

    private static readonly Matcher<ItemEntity> Eliminable = Idle.NoneOf(Mark.Borning, Mark.LampLighted, Mark.EliminateInterval);

    /// <summary>
    /// Starts from Mark.Item rather than Alive, so a Dying or PropMaking piece still passes, while
    /// one with a DeadMark does not.
    /// </summary>
    private static readonly Matcher<ItemEntity> Movable =
        Mark.Item.NoneOf(Mark.Dyed, Mark.Dyeing, Mark.PropUsing, Mark.GluewaterRef, Mark.DeadMark);

    private static readonly Matcher<ItemEntity> Replaceable =
        Mark.Item.NoneOf(Mark.GluewaterRef, Mark.Swapping, Mark.PropMaking, Mark.Dyed, Mark.Dyeing);

    private static readonly Matcher<ItemEntity> AtRest = Idle.NoneOf(
        Mark.Shuffling, Mark.Dyeing, Mark.Droping, Mark.BearFlying, Mark.BearWaitTarget, Mark.Borning, Mark.Collecting,
        Mark.FlowerFlying, Mark.Flying, Mark.UnStable, Mark.Eliminate, Mark.EliminateInterval, Mark.SlotRefReserved,
        Mark.DropPosition);

    /// <summary>
    /// The subtype is read as a BombType only once the type is Bomb, because the same number can
    /// mean something else for another kind, such as a colour.
    /// </summary>
    public static bool IsStripe(ItemType type, int subType) =>
        type == ItemType.Bomb && (BombType)subType is BombType.Horizontal or BombType.Vertical;

    /// <summary>A piece that is to go at once never gets its death animation back.</summary>
    public void AddDeadMark(ItemEntity? item, DeadType type)
    {
        // Null is ignored and Immediate is final: Normal followed by Immediate ends as Immediate,
        // and so does Immediate followed by Normal.
        if (item is not (null or { hasDeadMark: true, deadMark.type: DeadType.Immediate }))
            item.ReplaceDeadMark(type);
    }

    /// <summary>The old piece keeps its own links, so its later release leaves the new one in place.</summary>
    public void ReplaceItemInSlot(ItemEntity from, ItemEntity to)
    {
        // Both directions are written, piece to cell and cell to piece, so that a lookup from
        // either end finds the new piece. The reserved link below is tested separately, so a piece
        // with both links hands over both.
        if (from.HeldSlot is { } held)
        {
            to.ReplaceSlotRef(held);
            held.ReplaceItemRef(to);
        }

        if (from.hasSlotRefReserved)
        {
            to.ReplaceSlotRefReserved(from.slotRefReserved.entity);
            from.slotRefReserved.entity.ReplaceItemRefReserved(to);
        }
    }

    public bool IsJelly(ItemEntity? item) => item?.Kind == ItemType.Jelly;

    public bool IsProp(ItemEntity? item) => item?.Kind == ItemType.Bomb;

    public bool IsStripe(ItemEntity? item) => BombOf(item) is BombType.Horizontal or BombType.Vertical;

    public bool IsSquare(ItemEntity? item) => BombOf(item) == BombType.Square;

    public bool IsBomb(ItemEntity? item) => BombOf(item) == BombType.Bomb;

    public bool IsColorBall(ItemEntity? item) => BombOf(item) == BombType.Color;

    public bool IsPowerBall(ItemEntity? item) => BombOf(item) == BombType.Power;

    /// <summary>The kind of a special piece; none for any other.</summary>
    public BombType BombOf(ItemEntity? item) => item?.Kind == ItemType.Bomb ? (BombType)item.item.subType : BombType.None;

    public bool IsColorElement(ItemEntity? item) => item is not null && ConfigUtil.IsMatch(item.Kind);

    /// <summary>
    /// Compares the subtype numbers alone, so both pieces should already be known as colour
    /// elements. Neither may be null.
    /// </summary>
    public bool IsSameColor(ItemEntity first, ItemEntity second) => first.item.subType == second.item.subType;

    public bool IsObstacle(ItemEntity? item) => item?.Kind
        is ItemType.Box or ItemType.Pot or ItemType.DiscCase or ItemType.Lamp or ItemType.MusicBox or ItemType.Knot
        or ItemType.Knit or ItemType.ColorBottle or ItemType.Qin or ItemType.MailBox;

    public bool IsObstacleForever(ItemEntity? item) => item?.Kind is ItemType.Pot or ItemType.MailBox;

    public bool IsWrapped(ItemEntity? item) => item is { hasGluewaterRef: true };

    public bool IsMoving(ItemEntity? item) =>
        item is not null && (item.hasDropPosition || item.isSwapping || item.hasGatewayData);

    /// <summary>
    /// The matcher demands Hp, so it has to be tested before hp is read. A piece whose hp is down
    /// to 0 is not valid, even if nothing has marked it dead yet.
    /// </summary>
    public bool IsValid(ItemEntity? item) => Is(Valid, item) && item.hp.val >= 1;

    public bool IsValidColorElement(ItemEntity? item) => IsColorElement(item) && IsValid(item);

    public bool IsValidJelly(ItemEntity? item) => IsJelly(item) && IsValid(item);

    public bool IsMatchable(ItemEntity? item) => Is(Matchable, item) && IsColorElement(item) && item.hp.val >= 1;

    public bool IsEliminable(ItemEntity? item) => Is(Eliminable, item);

    /// <summary>Whether a blast nearby may shake it.</summary>
    public bool IsMovable(ItemEntity? item) => Is(Movable, item) && !IsObstacle(item);

    public bool IsStable(ItemEntity? item) => Is(AtRest, item);

    public bool isSwapable(ItemEntity? item) => Is(Swapable, item) && ConfigUtil.IsSwap(item.Kind);

    public bool isSwapableJelly(ItemEntity? item) => IsJelly(item) && isSwapable(item);

    public bool isInteractive(ItemEntity? item) => isSwapable(item);

    public bool isDropable(ItemEntity? item) => Is(Dropable, item) && ConfigUtil.IsDrop(item.Kind);

    /// <summary>
    /// Looks at the kind alone. A piece that could fall but is busy swapping fails isDropable, yet
    /// does not count as a block here; nor does a missing piece.
    /// </summary>
    public bool isDropBlock(ItemEntity? item) => item is { hasItem: true } && !ConfigUtil.IsDrop(item.Kind);

    /// <summary>Whether a match in a neighbouring cell hurts it.</summary>
    public bool isRoundMatch(ItemEntity? item) => item is not null && ConfigUtil.IsRoundMatch(item.Kind);

    public bool IsCanShuffle(ItemEntity? item) => item is { hasGluewaterRef: false, hasMusicNote: false } && IsColorElement(item);

    public bool IsCanBeHammered(ItemEntity? item) => item is { Kind: not (ItemType.None or ItemType.Ring) }
        && (item.Kind != ItemType.Qin || item.isQinActive);

    /// <summary>
    /// Null needs no wait. A piece that fails any condition of Idle does, for instance one that is
    /// swapping or dying.
    /// </summary>
    public bool IsNeedWaitToReplace(ItemEntity? item) => item is not null && !Idle.Matches(item);

    /// <summary>
    /// A missing piece has a null kind, which matches nothing in the list, so an empty cell is not
    /// barred.
    /// </summary>
    public bool IsCanNotBeReplace(ItemEntity? item) => IsWrapped(item) || item?.Kind
        is ItemType.None or ItemType.Pot or ItemType.Puzzle or ItemType.Knot or ItemType.Knit or ItemType.Bear or ItemType.Qin
        or ItemType.MusicNote or ItemType.MailBox;

    /// <summary>An empty cell may take a bear too.</summary>
    public bool IsCanBeBearTarget(ItemEntity? item) => item is null || (Replaceable.Matches(item) && IsJelly(item));

    /// <summary>Flowers are yellow, so they do not land on yellow pieces.</summary>
    public bool IsCanBeFlowerTarget(ItemEntity? item) => IsCanBeBearTarget(item) && item?.item.subType != (int)ColorType.Yellow;

    /// <summary>
    /// NotNullWhen tells the compiler that a yes implies a piece, which is why callers may read
    /// item.hp or item.Kind right after the test.
    /// </summary>
    private static bool Is(in Matcher<ItemEntity> condition, [NotNullWhen(true)] ItemEntity? item) =>
        item is not null && condition.Matches(item);
}
