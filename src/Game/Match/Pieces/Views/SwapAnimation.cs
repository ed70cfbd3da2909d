/*
 * Plays one piece's side of a swap, so a full swap takes two instances, one for each piece, which
 * never talk to each other. The constructor fixes the pair of kinds, the role, the direction and
 * both end points, and must run before the piece moves, since it reads the current place as the
 * origin. Play picks a motion by the pair, and every motion ends in Finish, which stores the final
 * place and reports. The two sides stay in step only because their timings match. The motions run
 * as actions on the view, so disabling it stops them and no report comes.
 */
namespace Kestal.Match;

/// <summary>
/// One piece's half of a swap: a plain exchange or, when two special pieces meet, the lead-in to their joint blast.
/// The piece that the player dragged is the master.
/// </summary>
public sealed class SwapAnimation
{
    private const float Leg = ItemView.ITEM_SWAP_DURATION;
    private const float Raised = TransformUtil.AXIS_Z_ITEM_OVER_OTHER_ITEM;
    private const float NearScale = 1.3f;
    private const float FarScale = 0.5f;
    private const float ColorBallsWait = 0.3f;
    private const float PowerBallWait = 1.1f;

    private readonly ItemView _view;
    private readonly ViewService _board;
    private readonly Action<bool>? _done;
    private readonly (BombType Mine, BombType Theirs) _pair;
    private readonly bool _isMaster;
    private readonly Dir _dir;
    private readonly Vector3 _origin;
    private readonly Vector3 _dest;

    public SwapAnimation(ItemView view, ViewService board, PlayerSwap swap, SlotEntity slot, Action<bool>? done)
    {
        (_view, _board, _done) = (view, board, done);
        // The slot is the destination and still holds the other piece, whose kind becomes Theirs.
        // A forced swap does not look at the pieces, so their kinds do not choose the motion.
        _pair = swap.isForce ? default : (KindOf(view.Owner), KindOf(slot.Piece));
        _isMaster = slot == swap.second;
        _dir = DirectionOf(swap, slot);
        _origin = view.Transform.LocalPosition;
        _dest = board.GetPos(slot.slotPosition.pos);
    }

    private Vector3 Forward => TransformUtil.DirToVector(_dir).WithZ();

    private float Depth => _isMaster ? Raised : 0;

    /// <summary>The way in which the piece that goes to <paramref name="slot"/> moves.</summary>
    public static Dir DirectionOf(PlayerSwap swap, SlotEntity slot)
    {
        // The start is whichever of the two cells is not the destination. With first at (2,3) and
        // second at (3,3), the piece bound for second gets (1,0), Right, and the other gets Left.
        // Cells that give no direction fall back to Up.
        var from = slot == swap.second ? swap.first : swap.second;
        var dir = Int2Dir.DirOf(slot.slotPosition.pos - from.slotPosition.pos);
        return dir == Dir.None ? Dir.Up : dir;
    }

    public void Play()
    {
        // The order of the cases matters, as each relies on those above it. Two Color pieces are
        // taken first, so the Color or Power case is left with Color and Power or two Powers.
        // Power with any other kind is then a plain exchange, and Lunge gets only pairs without
        // Color, Power or Square, other than two Bombs.
        switch (_pair)
        {
            case (BombType.None, _) or (_, BombType.None):
                Exchange();
                break;
            case (BombType.Color, BombType.Color):
                JoinColorBalls();
                break;
            case (BombType.Color or BombType.Power, BombType.Color or BombType.Power):
                CircleEachOther(PowerBallWait);
                break;
            case (BombType.Color, _) or (_, BombType.Color):
                Merge(absorbs: _pair.Mine == BombType.Color);
                break;
            case (BombType.Power, _) or (_, BombType.Power):
                Exchange();
                break;
            case (BombType.Square, BombType.Square):
                PassSquares();
                break;
            case (BombType.Square, _) or (_, BombType.Square):
                Merge(absorbs: _pair.Mine == BombType.Square);
                break;
            case (BombType.Bomb, BombType.Bomb):
                ClashBombs();
                break;
            default:
                Lunge();
                break;
        }
    }

    /// <summary>Two balls swing round each other in ever smaller circles, vanish, and report after a wait.</summary>
    public void CircleEachOther(float waitSecs)
    {
        // Both sides circle the same cell: the master's destination is the other piece's origin.
        // Their Forward vectors are opposite, so the same formula keeps them on opposite sides of
        // it.
        var center = _isMaster ? _dest with { Z = TransformUtil.AXIS_Z_2COLOR_BALL_SWAP_HEIGH } : _origin;
        // The sizes alternate in opposite order, so while one piece is large and in front, the
        // other is small and behind. The four half circles take 1.12 seconds, and waitSecs comes
        // on top.
        var (first, second) = _isMaster ? (1.1f, 0.8f) : (0.8f, 1.1f);
        _view.Run(
            new QXSequence(
                HalfCircle(seconds: 0.4f, center + (Forward * (_isMaster ? 0.6f : 0.7f)), first),
                HalfCircle(seconds: 0.32f, center - (Forward * 0.5f), second),
                HalfCircle(seconds: 0.24f, center + (Forward * 0.3f), first),
                HalfCircle(seconds: 0.16f, center - (Forward * 0.1f), scale: 1),
                new QXCallFunc(() => _view.Transform.LocalScale = Vector3.Zero),
                new QXDelayTime(waitSecs)),
            () => Finish(center));
    }

    private static BombType KindOf(ItemEntity? piece) =>
        piece?.Kind == ItemType.Bomb ? (BombType)piece.item.subType : BombType.None;

    private QXSpawn HalfCircle(float seconds, Vector3 target, float scale)
    {
        var z = scale > 1 ? TransformUtil.AXIS_Z_2COLOR_BALL_SWAP_HEIGH : TransformUtil.AXIS_Z_2COLOR_BALL_SWAP_LOWER;
        // The depth is set at once when the half circle starts, and the target repeats it.
        // Otherwise the move would slide through the depth and the pieces would change places in
        // front only gradually.
        return new QXSpawn(
            new QXSequence(new QXCallFunc(() => _view.SetAxisZ(z)), new QXMoveTo(seconds, target with { Z = z })),
            new QXSequence(new QXScaleTo(seconds / 2, scale), new QXScaleTo(seconds / 2, 1)));
    }

    private void Exchange()
    {
        // The piece jumps to its near or far size and eases back to 1 during the move. Only the
        // move reports, so the scaling must not outlast it.
        _view.Transform.LocalScale = new Vector2(_isMaster ? NearScale : FarScale).WithZ(1);
        _view.Run(new QXScaleTo(Leg, 1));
        RunWithTrail(new QXMoveTo(Leg, _dest with { Z = Depth }), _dest);
    }

    private void PassSquares()
    {
        const float Overshoot = 0.2f;
        PlayOnce("Match/n02_Bomb_1_dart_twofly");
        // The master overshoots by 0.2 and settles on its destination. The other stops 0.2 short
        // and goes back: from x = 3 towards x = 2 it turns at 2.2 and ends at 3, its own cell.
        var turn = (_dest + (Forward * (_isMaster ? Overshoot : -Overshoot))) with { Z = Depth };
        var end = (_isMaster ? _dest : _dest - Forward) with { Z = Depth };
        var scale = _isMaster ? ItemView.ITEM_SWAP_SCALE_MAX : ItemView.ITEM_SWAP_SCALE_MIN;
        _view.Run(new QXSequence(new QXScaleTo(Leg, scale), new QXScaleTo(Leg, 1)));
        RunWithTrail(new QXSequence(new QXMoveTo(Leg, turn), new QXMoveTo(Leg, end)), end);
    }

    /// <summary>The dragged piece flies onto the other; the one that absorbs swells, and the other shrinks.</summary>
    private void Merge(bool absorbs)
    {
        if (absorbs)
            _view.SetAxisZ(Raised);

        _view.Run(new QXScaleTo(Leg, absorbs ? NearScale : FarScale));
        // Both steps last one Leg whichever role the piece has, so the two sides finish together
        // even when one only waits.
        var motion = new QXSequence(
            _isMaster ? new QXMoveTo(Leg, _dest) : new QXDelayTime(Leg),
            absorbs ? new QXScaleTo(Leg, 1) : new QXDelayTime(Leg));
        // Both sides work out the same answer: false if the master absorbs, true if the piece that
        // stays put does. The piece that did not move passes no end, so its stored position is
        // left alone.
        RunWithTrail(motion, _isMaster ? _dest : null, keepsCell: _isMaster != absorbs);
    }

    private void Lunge()
    {
        // The sound is left out when either piece is a Bomb.
        if (_pair is (not BombType.Bomb, not BombType.Bomb))
            PlayOnce("Match/n02_Bomb_2_arrow_twoblast");

        // The master goes all the way, while the other leans a quarter of a step towards it.
        var end = (_isMaster ? _dest : _origin + (Forward / 4)) with { Z = Depth };
        RunWithTrail(new QXMoveTo(Leg, end), end);
    }

    private void ClashBombs()
    {
        const float Beat = 0.2f;
        PlayOnce("Match/n02_Bomb_4_bomb_twoblast");
        var trail = SwapTrail.Begin(_view.SceneObject, _dir);
        var isLevel = _dir is Dir.Left or Dir.Right;
        var start = _isMaster ? _origin with { Z = Raised } : _origin;
        // The master ends on the other's cell and the other returns to its start. Ignite also uses
        // this place for the blast.
        var end = _isMaster ? _dest with { Z = Raised + _board.Layers.itemRoot.WorldZ } : start;
        _view.Run(
            new QXSequence(
                new QXMoveTo(Beat, start + (Forward * (_isMaster ? 0.7f : 0.3f))),
                new QXCallFunc(Ignite),
                new QXSpawn(new QXMoveTo(Beat, start + (Forward * (_isMaster ? 1.4f : 0.4f))), new QXScaleTo(Beat, 1.1f)),
                new QXScaleTo(2 * Beat, Squashed(along: 1.5f, across: 0.8f)),
                new QXSpawn(new QXScaleTo(Beat, 0.8f), new QXMoveTo(Beat, end)),
                new QXScaleTo(Beat / 2, Squashed(along: 0.2f, across: 2))),
            () => Finish(end));

        // Turns sizes given along and across the swap into x and y: 1.5 along and 0.8 across is
        // (1.5, 0.8) for a level swap and (0.8, 1.5) for an upright one.
        Vector3 Squashed(float along, float across) => isLevel ? new(along, across, 1) : new(across, along, 1);

        // Runs after the first beat, so the trail ends well before the motion does. Both sides get
        // here, but only the master starts the blast, so it shows once.
        void Ignite()
        {
            trail.End();
            if (!_isMaster)
                return;

            var blast = MatchEffects.RunAt("i02_Bomb_4_use_2bombs", end, EffectConstant.PARTICLE_KEEP_SECS_USE_2BOMBS);
            blast.Effect?.Transform.LocalAngles = new Vector3(0, 0, isLevel ? 0 : 90);
        }
    }

    private void JoinColorBalls()
    {
        PlayOnce("Match/n02_Bomb_5_color_allclean");
        if (_isMaster)
        {
            var at = _dest with { Z = _board.Layers.itemRoot.WorldZ + TransformUtil.AXIS_Z_2COLOR_BALL_SWAP_HEIGH };
            MatchEffects.RunAt("i02_Bomb_5_use_2colorball", at, EffectConstant.PARTICLE_KEEP_SECS_USE_2COLORBALL);
        }

        _board.MatchView.slotMask.Dim();
        CircleEachOther(ColorBallsWait);
    }

    /// <summary>Both halves ask for the pair's sound, and the master plays it.</summary>
    private void PlayOnce(string sound)
    {
        if (_isMaster)
            SoundManager.Instance.PlayEffect(sound);
    }

    private void RunWithTrail(QXFiniteTimeAction motion, Vector3? end, bool keepsCell = false)
    {
        var trail = SwapTrail.Begin(_view.SceneObject, _dir);
        _view.Run(motion, () =>
        {
            trail.End();
            Finish(end, keepsCell);
        });
    }

    private void Finish(Vector3? end, bool keepsCell = false)
    {
        // The position is stored before the callback runs, so the callback already finds the piece
        // at its new place.
        if (end is { } position)
            _view.Owner.ReplacePosition(position);
        _done?.Invoke(keepsCell);
    }
}
