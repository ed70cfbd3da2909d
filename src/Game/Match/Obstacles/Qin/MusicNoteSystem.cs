/*
 * Drives the notes as a state machine: Step runs at most one case for a note in each Execute and
 * changes state through MusicNoteController. A climb goes from UnKnown through Idle, Targeting,
 * Targeted, Swaping and Swaped back to UnKnown; a note with no cell above goes from Idle to Away
 * instead. The flag isMusicNoteActive lets an idle note pick a target and is cleared after the
 * swap. LockTarget marks the cell above and stores it as the note's target, and the controller's
 * ReleaseTarget undoes both.
 */
using Mark = Kestal.Match.SlotMatcher;

namespace Kestal.Match;

/// <summary>Lets each note climb one row after each move, once the board around it has settled.</summary>
public sealed class MusicNoteSystem(Contexts contexts) : IExecuteSystem
{
    /// <summary>How far down a note looks for pieces that are still on the move.</summary>
    private const int SettleDepth = 11;

    private static readonly Matcher<SlotEntity> Busy = Mark.Slot.AnyOf(
        Mark.Eliminate, Mark.MatchInfo, Mark.ElinimateLock, Mark.ButterFlyTargeted, Mark.HammerHitted, Mark.Swapping);

    private static readonly Matcher<ItemEntity> Moving = ItemMatcher.Item.AnyOf(
        ItemMatcher.Swapping, ItemMatcher.PropMaking, ItemMatcher.Dying, ItemMatcher.Dyed, ItemMatcher.Dyeing,
        ItemMatcher.Droping, ItemMatcher.Collecting, ItemMatcher.PropUsing, ItemMatcher.Eliminate, ItemMatcher.DeadMark,
        ItemMatcher.DropPosition);

    private readonly Services _services = contexts.Services;
    private readonly Group<ItemEntity> _notes = contexts.item.GetGroup(ItemMatcher.MusicNote);
    private readonly Group<GameEntity> _stepUses = contexts.game.GetGroup(GameMatcher.StepUse);

    private SlotService Cells => _services.slotService;

    public void Execute()
    {
        if (_notes.Count == 0 || _services.shuffleService.IsOnShuffle())
            return;

        foreach (var note in _notes)
        {
            if (!note.hasEliminate && _services.itemService.IsValid(note))
                Step(note, note.Get<MusicNoteController>()!);
        }
    }

    private void Step(ItemEntity note, MusicNoteController controller)
    {
        var state = controller.State;
        // The flag keeps a move in mind while the note is still settling. It is no counter: two
        // moves made before the climb give one row.
        if (!note.isMusicNoteActive && _stepUses.Count > 0
            && state is not (MusicNoteState.None or MusicNoteState.Borning or MusicNoteState.Away))
        {
            note.isMusicNoteActive = true;
        }

        var own = note.HeldSlot;
        var target = controller.Target;
        switch (state)
        {
            case MusicNoteState.UnKnown when own is not null && Cells.IsStable(own, isCanBeEmptyStable: false):
                controller.OnIdle();
                break;
            case MusicNoteState.Idle when note.isMusicNoteActive:
                LockTarget(note, controller, own);
                break;
            // A target that is empty but has a piece reserved matches neither Targeting case, so
            // the note keeps its lock and waits for that piece.
            case MusicNoteState.Targeting when target?.Piece is not null && Cells.IsStable(target, isCanBeEmptyStable: false):
                controller.OnStateChange(MusicNoteState.Targeted);
                break;
            case MusicNoteState.Targeting when target is not null && IsEmptied(target):
                StepBack(controller);
                break;
            case MusicNoteState.Targeted:
                TrySwapTarget(controller, own, target);
                break;
            // OnJumpUp sets the target's isSwapping at once and arrival clears it, so this case
            // cannot pass during the wait for the clip's beat.
            case MusicNoteState.Swaping when !note.isSwapping && target is { isSwapping: false }:
                controller.OnStateChange(MusicNoteState.Swaped);
                break;
            case MusicNoteState.Swaped:
                controller.OnBothSwaped();
                // Left set, the flag would send the note up another row from its next Idle without
                // a new move.
                note.isMusicNoteActive = false;
                break;
            case MusicNoteState.Away:
                controller.OnJumpAway();
                break;
        }
    }

    private void LockTarget(ItemEntity note, MusicNoteController controller, SlotEntity? own)
    {
        if (own is null)
            return;

        // Above the top row there is no cell, which sends the note away. If the cell exists but
        // cannot be a target, nothing changes and the idle note tries again on the next run.
        var above = contexts.Slots[own.Pos + Int2Dir.Up];
        if (above is null)
        {
            controller.OnStateChange(MusicNoteState.Away);
        }
        else if (Cells.IsCanBeMusicNoteTarget(above))
        {
            above.isMusicNoteTargeted = true;
            note.ReplaceTargetRef(above);
            controller.OnStateChange(MusicNoteState.Targeting);
        }
    }

    /// <summary>A note waits for what falls below it, so that it does not climb through a fall.</summary>
    private void TrySwapTarget(MusicNoteController controller, SlotEntity? own, SlotEntity? target)
    {
        // With its piece gone, the target goes back to Targeting, which either waits for a
        // reserved piece or lets the cell go.
        if (target?.Piece is null || own is null)
        {
            controller.OnStateChange(MusicNoteState.Targeting);
        }
        else if (IsUnsettledBelow(own) || !Cells.IsStable(own, isCanBeEmptyStable: false))
        {
            StepBack(controller);
        }
        else if (Cells.IsStable(target, isCanBeEmptyStable: false))
        {
            controller.OnJumpUp();
        }
        else
        {
            controller.OnStateChange(MusicNoteState.Targeting);
        }
    }

    /// <summary>The note lets go of its cell above and waits again; it stays free to climb in this move.</summary>
    private static void StepBack(MusicNoteController controller)
    {
        controller.ReleaseTarget();
        controller.OnStateChange(MusicNoteState.UnKnown);
    }

    /// <summary>A cell that lost its piece after the note chose it. No generator fills a cell that a note holds.</summary>
    private static bool IsEmptied(SlotEntity target) => target is { hasItemRef: false, hasItemRefReserved: false };

    private bool IsUnsettledBelow(SlotEntity own)
    {
        // Walks down from the cell under the note: from y 8 it looks at 7, 6, 5 and so on, for at
        // most 11 cells. A missing cell or an obstacle ends the walk as settled, so what lies
        // beneath it does not hold the note back.
        for (var depth = 1; depth <= SettleDepth; depth++)
        {
            var cell = contexts.Slots[own.Pos.x, own.Pos.y - depth];
            if (cell is null || Cells.IsObstacle(cell))
                return false;
            // An empty cell counts as unsettled too, not just a busy cell or a moving piece.
            if (cell.Piece is not { } piece || Busy.Matches(cell) || Moving.Matches(piece))
                return true;
        }

        return false;
    }
}
