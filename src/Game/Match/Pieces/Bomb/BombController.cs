/*
 * Runs a bomb's blast from its trigger to its last ring. Trigger locks the area and collects the
 * cells to shake, then starts the spreading after a short delay, which differs between a bomb that
 * has a piece and one that was dropped. From then on each step of the clock moves the blast one
 * ring outwards, until the state turns to Over and the base unlocks the cells.
 */
namespace Kestal.Match;

/// <summary>The blast of a bomb, or of two, which grows ring by ring and shakes one ring more than it hits.</summary>
public sealed class BombController(Contexts contexts) : BlastController(contexts)
{
    private const float BROADCAST_SPEED = 0.0923077f;
    private const float BROADCAST_DELAY = 0.1384615f;
    private const float BOMB_SINGLE_DEAD_PARTICLE_DELAY = 0.1538462f;
    private const float DroppedDelay = 0.1f;
    private const float DroppedExplosionSeconds = 1.1f;
    private const float OutermostPush = 1.3f;
    private const string Explosion = "i02_Bomb_4_use_bomb";

    // The pushes on the rings that are hit, from ring 1 outwards.
    private static readonly float[] BOMB_SPRING_ARRAY = [12, 5];
    private static readonly float[] BIGBOMB_SPRING_ARRAY = [17, 12, 5];

    private readonly BlastClock _rings = new(BROADCAST_SPEED);
    private List<SlotEntity> _springs = [];

    private bool IsBig => PartnerKind == BombType.Bomb;

    public override void Trigger()
    {
        Lock();
        _springs = FindSprings();
        if (Master is { } master)
        {
            Ignite(master);
        }
        else
        {
            ShowAtCenter(Explosion, DroppedExplosionSeconds);
            MatchUtil.Delay(DroppedDelay, StartBroadcasting);
        }

        if (!IsBig)
            SoundManager.Instance.PlayEffect("Match/n02_Bomb_4_bomb_oneblast");
    }

    protected override void Broadcast(float deltaTime)
    {
        if (!_rings.Advance(deltaTime))
            return;

        var (ring, pushes) = (_rings.Range, IsBig ? BIGBOMB_SPRING_ARRAY : BOMB_SPRING_ARRAY);
        // Cells that this family of copies has hit already are skipped here, carpet included, but
        // they can still be pushed below. Without a copy id no cell is skipped.
        foreach (var slot in InRing(Targets, ring).Where(slot => !IsHitByFamily(slot)))
        {
            Carpet(slot);
            StrikeForFamily(slot);
        }

        // Ring 0 is the centre and gets no push. A single bomb pushes ring 1 with 12, ring 2 with
        // 5 and ring 3 with 1.3.
        foreach (var slot in ring > 0 ? InRing(_springs, ring) : [])
            Push(slot, BombType.Bomb, Center, ring > pushes.Length ? OutermostPush : pushes[ring - 1]);

        // A single bomb has two pushes, so it is over at ring 4; a big one has three and is over
        // at ring 5.
        if (ring > pushes.Length + 1)
            state = BombState.Over;
    }

    private void Ignite(ItemEntity master)
    {
        Use(master);
        master.Controller.OnPropUsing(null);
        MatchUtil.Delay(BROADCAST_DELAY, StartBroadcasting);
        if (IsBig)
        {
            // Their swap has shown the explosion.
            _itemService.AddDeadMark(master, DeadType.Immediate);
            _itemService.AddDeadMark(Partner, DeadType.Immediate);
            return;
        }

        MatchUtil.Delay(
            BOMB_SINGLE_DEAD_PARTICLE_DELAY, () => ShowAtCenter(Explosion, EffectConstant.PARTICLE_KEEP_SECS_USE_BOMB));
        _itemService.AddDeadMark(master, DeadType.Normal);
    }
}
