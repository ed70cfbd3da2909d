/*
 * Plays the clips and debris of a chain from the hit points it last showed. A hit that leaves some
 * goes through OnHpChanged, and the last one through OnDead.
 */
namespace Kestal.Match;

/// <summary>Shows one strand of chain for each hit point.</summary>
public sealed class ChainView : BaseView
{
    private const float BreakSeconds = 0.2f;

    /// <summary>By the hit points that are left when the strand has broken.</summary>
    private static readonly string[] particles = ["i09_Chain_dead_1", "i09_Chain_dead_2"];

    private GameEntity _owner = null!;
    private bool _isOnForce;
    /// <summary>
    /// Stays at the last value shown when the hit points reach 0, which tells OnDead how many
    /// strands are left to break.
    /// </summary>
    private int oldHp;

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        _owner = (GameEntity)entity;
        (_isOnForce, oldHp) = (false, _owner.hp.val);
        Transform.LocalPosition = _owner.position.pos;
        rigController?.Init();
        rigController?.Play(StepClips.Idle(oldHp));
    }

    public void OnHpChanged()
    {
        if (_owner.hp.val < 1)
            return;

        oldHp = _owner.hp.val;
        rigController?.StopAll();
        // A hit during a shake takes the clip that starts from the shaking pose.
        rigController?.Play(StepClips.DownTo(oldHp, _isOnForce ? "shake" : "state"), EndShake);
        SoundManager.Instance.PlayEffect("Match/n09_Chain_des");
        RunOverBoard(particles[oldHp]);
    }

    public void ApplyForce()
    {
        _isOnForce = true;
        rigController?.Play(KString.Format("shake_{0}", oldHp), EndShake);
    }

    public void OnDead(Action endCB)
    {
        rigController?.Play(PieceClips.Dead);
        SoundManager.Instance.PlayEffect("Match/n09_Chain_des");
        MatchUtil.Delay(BreakSeconds, endCB);
        // From 2 straight to 0, this plays entries 1 and 0; from 1, only entry 0.
        for (var hp = oldHp - 1; hp >= 0; hp--)
            RunOverBoard(particles[hp]);
    }

    private void EndShake() => _isOnForce = false;
}
