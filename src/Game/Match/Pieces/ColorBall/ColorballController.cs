/*
 * Runs one colour ball from trigger to end as a timed sequence. Trigger picks the colour and the
 * target cells; Update then goes through Prewarm, Dye and Elinimate, with _wait spacing the steps.
 * During Dye, lines go out one by one, and their callbacks act on the cell and count the line as
 * done; when the count is full, the ball bursts. If _copies is null the targets are then removed
 * in one frame, otherwise the copies are set off in turn. Both paths end in Finish.
 */
namespace Kestal.Match;

public enum ColorballState { Prewarm, Dye, Elinimate }

/// <summary>
/// A colour ball at work. It draws a line to every piece of one colour and then removes them all; swapped with another special
/// piece, it turns them into copies of that and sets those off in turn.
/// </summary>
public sealed class ColorballController(Contexts contexts) : CastController(contexts)
{
    private const float PrewarmSeconds = 0.1f;
    private const float ColorBallDyeInterval = 0.05f;
    private const float ColorBallPropTriggerInterval = 0.1f;

    private ColorTarget _targets = null!;
    private DyedCopies? _copies;
    private AudioState? _audioState;
    private ColorType _swapColor;
    private bool _hasCarpet;
    private float _wait = PrewarmSeconds;

    public ColorballState state { get; private set; }

    public override void Trigger()
    {
        _hasCarpet = _slots[Center] is { hasCarpetRef: true };
        // This must come before the colour and the targets, since ChooseColor and IsCandidate both
        // read _copies.
        _copies = PartnerKind == BombType.None ? null : new DyedCopies(_services, PartnerKind, Owner.usePropInfo.slaverId);
        _swapColor = (ColorType)ChooseColor();
        _targets = new ColorTarget(
            _slotService.GetSlotWithValidColorElement((int)_swapColor).Where(IsCandidate), _gameService.RandomSequence);

        ConsumePartner();
        Master!.isPropUsing = true;
        Master.Controller.OnPropUsing(null);
        SoundManager.Instance.PlayEffect("Match/n02_Bomb_5_color_start");
    }

    public override void Update(float deltaTime)
    {
        // A frame that spends the wait does nothing else, so a step comes at the earliest one
        // frame after the wait has run out.
        if (_wait > 0)
            _wait -= deltaTime;
        else if (state == ColorballState.Prewarm)
            BeginDye();
        else if (state == ColorballState.Dye)
            DyeNext();
        else if (_copies is not null)
            SetOffNext(_copies);
        else
            EliminateAll();
    }

    public override void Destroy()
    {
        StopSpinSound();
        _copies?.StopEffects();
        base.Destroy();
    }

    /// <summary>Copies are not made of a colour that a goal still wants, since those pieces would not count.</summary>
    private int ChooseColor() => ConfigUtil.IsMatch(Owner.colorBall.item)
        ? Owner.colorBall.subType
        : _staticService.TypeOfMostJellyForColorBall(_copies is null ? null : _collectService.GetValidJellyTarget());

    /// <summary>
    /// With copies, only jellies and wrapped cells qualify, because DyedCopies.Replace passes over
    /// other kinds.
    /// </summary>
    private bool IsCandidate(SlotEntity slot) =>
        !slot.hasWrapperRef && (_copies is null || _itemService.IsJelly(slot.Piece) || _slotService.IsWrapped(slot));

    private void BeginDye()
    {
        (state, _wait) = (ColorballState.Dye, ColorBallDyeInterval);
        _audioState = SoundManager.Instance.PlayEffect("Match/n02_Bomb_5_color_spin", isLoop: true);
        BurstIfDyeOver();
    }

    private void DyeNext()
    {
        _wait = ColorBallDyeInterval;
        // Once the last line is out, this returns here until OnLineEnded has counted them all and
        // changed the state.
        if (_targets.NextToDye() is not { } slot)
            return;

        if (slot.Piece is not { } piece)
        {
            // A cell that has lost its piece gets no line but must still be counted, or the ball
            // would never burst.
            OnLineEnded();
            return;
        }

        var color = _itemService.IsColorElement(piece) ? (ColorType)piece.item.subType : _swapColor;
        _entityService.CreateLineTo().EmitLine(Center, slot.Pos, color, () => OnLineReached(slot), OnLineEnded);
    }

    private void OnLineReached(SlotEntity slot)
    {
        if (_hasCarpet && !slot.hasCarpetRef)
            slot.AddCarpetRef(CarpetItemState.None);
        // The piece is read again because it may have changed while the line was on its way. The
        // carpet above spreads even to an empty cell.
        if (slot.Piece is not { } piece)
            return;

        if (_slotService.IsWrapped(slot))
        {
            // A wrapped cell is hit now, and clearing the mark keeps EliminateAll from hitting it
            // a second time.
            piece.isDyed = false;
            Hit(slot);
        }
        else if (_copies is not null)
        {
            _copies.Replace(piece);
        }
        else if (piece.isDyed)
        {
            piece.Controller.OnDyed();
        }
    }

    private void OnLineEnded()
    {
        _targets.OnDyed();
        BurstIfDyeOver();
    }

    /// <summary>The ball goes, and hurts its neighbours as a match of its colour would.</summary>
    private void BurstIfDyeOver()
    {
        // With no targets, 0 >= 0 holds and BeginDye bursts the ball at once.
        if (!_targets.IsDyeOver)
            return;

        // Sorting is harmless to the dyeing, as the whole queue has been handed out by now; it
        // sets the order in which the copies go off.
        _targets.SortFromTop();
        (state, _wait) = (ColorballState.Elinimate, 0);
        StopSpinSound();
        SoundManager.Instance.PlayEffect("Match/n02_Bomb_5_color_blast");
        if (Master is not { } ball)
            return;

        if (_swapColor != ColorType.None)
        {
            _game.CreateEntity().AddMatchEliminated(
                ball.slotPosition.pos, _swapColor, ItemType.Bomb, (int)BombType.Color, EliminateAction.Prop, OwnerId);
        }

        _itemService.AddDeadMark(ball, DeadType.Normal);
    }

    private void EliminateAll()
    {
        foreach (var slot in _targets.Queue)
        {
            // The lock is lifted before the test, so cells whose piece is skipped can fall again
            // as well.
            slot.isLockStepFall = false;
            if (slot.Piece is not { isDyed: true, hasBombCopied: false } piece)
                continue;

            (piece.isDyed, piece.isDyeing) = (false, true);
            // isDyeing has to be set by now: it makes ItemController.OnDead play the dyed death
            // and lets a special piece held back by OnMakeProps be made.
            Hit(slot);
            piece.Controller.OnDyeCancel();
        }

        Finish();
    }

    private void SetOffNext(DyedCopies copies)
    {
        if (_targets.NextToSetOff() is not { } slot)
        {
            Finish();
            return;
        }

        slot.isLockStepFall = false;
        // If nothing went off, _wait stays spent and the next cell is tried in the next frame
        // without the 0.1 second pause.
        if (copies.TrySetOff(slot))
            _wait = ColorBallPropTriggerInterval;
    }

    private void Finish()
    {
        _targets.ReleaseStrays();
        Destroy();
    }

    private void Hit(SlotEntity slot)
    {
        // A cell that already carries a hit keeps that one.
        if (!slot.hasEliminate)
            slot.AddEliminate(EliminateType.Match, EliminateAction.Prop, OwnerId);
    }

    private void StopSpinSound()
    {
        _audioState?.Stop();
        // Cleared so that Destroy, which comes after the burst has stopped the sound, does not
        // stop it twice.
        _audioState = null;
    }
}
