namespace Kestal.Match;

/// <summary>The piece made by a square of four: a butterfly at rest.</summary>
public sealed class SquareView : SpecialView
{
    private const string FlyStart = "fly_start";
    private const float WingBeatDelay = 0.3f;
    private const float GustLingerSeconds = 1.3f;

    /// <param name="with">The special piece that it was swapped with, if any.</param>
    /// <param name="endCB">The butterflies are off.</param>
    /// <param name="broadcastCB">The beat of the wings hits the cells around.</param>
    public void TakeOff(BombType with, Action endCB, Action broadcastCB)
    {
        SetAxisZ(TransformUtil.AXIS_Z_INNERVIEW_ON_PARTICLE);
        var gust = SceneObject.RunEffect(particleHelper[with == BombType.Square ? "use_2darts" : "use_dart"]).Detach();
        rigController?.Play(FlyStart, () =>
        {
            gust.DelayStop(GustLingerSeconds);
            endCB();
        });
        Run(new QXDelayTime(WingBeatDelay), broadcastCB);
        if (with != BombType.Square)
            SoundManager.Instance.PlayEffect("Match/n02_Bomb_1_dart_onefly");
    }

    /// <summary>It has flown away, so there is no death to show.</summary>
    public override void PlayOut(Action? releaseCB, Action? destroyCB) => (releaseCB + destroyCB)?.Invoke();
}
