namespace Kestal.Match;

/// <summary>A flower pot, which fills with each hit and shows how full it is.</summary>
public sealed class PotView : ItemView
{
    public override void PlayBorn(bool isBornAni)
    {
        StandInRow();
        rigController?.Play(StepClips.Idle(_owner.hp.val));
    }

    /// <summary>The pot counts up and starts again from 1 when it blooms. One that a line overfills is about to go.</summary>
    public override void OnHpChanged()
    {
        var hp = _owner.hp.val;
        if (hp == 1)
        {
            rigController?.Play("state_3_1");
        }
        else if (hp <= ConfigUtil.GetMaxHp(ItemType.Pot))
        {
            rigController?.Play(KString.Format("state_{0}_{1}", hp - 1, hp));
            SoundManager.Instance.PlayEffect("Match/n06_Pot_bornstar");
        }

        RunHere("i06_Pot_flower_change");
    }

    /// <summary>Lights the bloom a little after the hit, then calls back, unless the pot has gone by then.</summary>
    public void PlayTriggerCreateFlower(Func<bool> isStanding, Action callback) =>
        MatchUtil.Delay(FlowerPotService.FLOWER_CREATE_LIGHT_PARTICLE_DELAY, () =>
        {
            if (!isStanding())
                return;

            RunHere("i06_Pot_flower_born");
            callback();
        });

    private void RunHere(string effect) =>
        MatchEffects.RunAt(effect, Transform.Position, EffectConstant.PARTICLE_KEEP_SECS_FLOWER_BORN);
}
