/*
 * Turns the click or drag that InputController leaves as an input entity into a selection, a swap
 * request, a double click or a refusal. Execute sends a click through OnPlayerClick and a drag
 * straight to OnPair, so a swap made by two clicks passes the same checks as a dragged one.
 * Results go out as new input entities, while the selection itself is kept by SlotService. Cleanup
 * then destroys the frame's input and runs the timer that TrySelect started.
 */
using Kestal.Tutorial;

namespace Kestal.Match;

/// <summary>Makes selections, swaps and double clicks of the frame's first click or drag. Input is never queued.</summary>
public sealed class PlayerInputSystem(Contexts contexts)
    : ReactiveSystem<InputEntity>(contexts.input.WhenAdded(InputMatcher.InputClick, InputMatcher.InputSwap)), ICleanupSystem
{
    /// <summary>A special piece lets go of the selection after this, so that a much later click does not set it off.</summary>
    private const float PropSelectAutoClearSecs = 2;

    private readonly SlotService _cells = contexts.Services.slotService;

    /// <summary>
    /// PlayerSwap is absent from this list, so a swap request outlives the Cleanup that destroys
    /// the rest.
    /// </summary>
    private readonly Group<InputEntity> _ofThisFrame = contexts.input.GetGroup(InputMatcher.AnyOf(
        InputMatcher.InputClick, InputMatcher.InputSwap, InputMatcher.InvalidClick, InputMatcher.PlayerSwapInvalid,
        InputMatcher.PlayerDoubleClick, InputMatcher.CancelMatchTip));

    /// <summary>
    /// Set only while the selected piece passes IsContainBomb; selecting any other piece puts null
    /// here, which stops the timer.
    /// </summary>
    private SlotEntity? _propSlotSelected;
    private float _selectionSecsLeft;

    public void Cleanup()
    {
        foreach (var input in _ofThisFrame)
            input.Destroy();

        if (_propSlotSelected is null)
            return;

        // With frames of 0.5 seconds the 2 seconds run out in the fourth Cleanup, counting that of
        // the selecting frame.
        _selectionSecsLeft -= contexts.DeltaTime;
        if (_selectionSecsLeft <= 0)
            _cells.Select(_propSlotSelected, false);
        // Also notices a selection dropped elsewhere, as CreateSwap does, so the old timer cannot
        // clear a later one.
        if (!_propSlotSelected.isSelected)
            _propSlotSelected = null;
    }

    protected override void Execute(List<InputEntity> entities)
    {
        // Cleanup still destroys these entities, so input given while disabled is lost rather than
        // delayed.
        if (contexts.input.isDisableInput)
            return;

        if (entities[0].hasInputClick)
        {
            OnPlayerClick(entities[0].inputClick.pos);
            return;
        }

        _cells.ClearSlotSelected();
        OnPair(_cells.GetSlotAt(entities[0].inputSwap.from), _cells.GetSlotAt(entities[0].inputSwap.to));
    }

    private void OnPlayerClick(Int2 pos)
    {
        if (_cells.GetSlotAt(pos) is not { } clicked)
        {
            contexts.input.CreateEntity().AddInvalidClick(pos.x, pos.y);
            return;
        }

        if (clicked.hasItemRef)
            SoundManager.Instance.PlayEffect("Match/all_tap");

        if (clicked.isSelected && _cells.IsCanDoubleClick(clicked))
            TryDoubleClick(clicked);
        else if (_cells.SelectedSlot is { } selected)
            OnPair(selected, clicked);
        else
            TrySelect(clicked);
    }

    private void OnPair(SlotEntity? first, SlotEntity? second)
    {
        if (first is not null && second is not null)
        {
            if (IsValidSwap(first, second))
            {
                // A valid swap that the lesson forbids ends here with no PlayerSwapInvalid entity.
                if (IsLessonAllowing(first, second))
                    CreateSwap(first, second);
                return;
            }

            // Two cells apart move the selection to the second, or to the first if the second is
            // not interactive, and are still reported as invalid below.
            if (!contexts.Slots.IsAdjoin(first.Pos, second.Pos))
                TrySelect(_cells.IsInteractive(second) ? second : first);
        }

        contexts.input.CreateEntity().AddPlayerSwapInvalid(first, second);
    }

    /// <summary>
    /// The order of arguments matters: only the first cell must be interactive, and it is tested as
    /// the one that starts the swap.
    /// </summary>
    private bool IsValidSwap(SlotEntity first, SlotEntity second) =>
        contexts.Slots.IsAdjoin(first.Pos, second.Pos) && !_cells.HasWallBetweenSlots(first.Pos, second.Pos)
        && _cells.IsInteractive(first) && _cells.IsSwapable(first, initiative: true)
        && _cells.IsSwapable(second, initiative: false);

    /// <summary>While a lesson holds the board, only the swap it teaches is made.</summary>
    private bool IsLessonAllowing(SlotEntity first, SlotEntity second) =>
        !contexts.Global.isTutorial || LevelLesson is not { } lesson || !lesson.IsForbidSwap(first.Pos, second.Pos);

    /// <summary>
    /// Null when the running lesson is of another kind, and then neither swaps nor double clicks
    /// are held back.
    /// </summary>
    private static TutorialCaseGameLevel? LevelLesson => TutorialMgr.Instance.curCaseOn.IfAlive() as TutorialCaseGameLevel;

    private void TryDoubleClick(SlotEntity slot)
    {
        if (contexts.Global.isTutorial && LevelLesson is { } lesson && lesson.IsForbidDoubleClick())
            _cells.Select(slot, false);
        else
            CreatePlayerDoubleClick(slot);
    }

    private void TrySelect(SlotEntity slot)
    {
        if (!_cells.IsInteractive(slot))
            return;

        _cells.ClearSlotSelected();
        _cells.Select(slot, true);
        _propSlotSelected = _cells.IsContainBomb(slot) ? slot : null;
        _selectionSecsLeft = PropSelectAutoClearSecs;
    }

    private void CreateSwap(SlotEntity first, SlotEntity second)
    {
        _cells.ClearSlotSelected();
        contexts.input.CreateEntity().AddPlayerSwap(first, second, false);
        TutorialMgr.Instance.OnMsg(TutoMsgType.SwapStart);
    }

    private void CreatePlayerDoubleClick(SlotEntity slot)
    {
        _cells.Select(slot, false);
        contexts.input.CreateEntity().AddPlayerDoubleClick(slot);
    }
}
