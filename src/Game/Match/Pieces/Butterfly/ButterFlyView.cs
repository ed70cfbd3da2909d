namespace Kestal.Match;

/// <summary>A butterfly in flight, with a glittering trail and whatever it carries.</summary>
public sealed class ButterFlyView : BaseView
{
    private const float TailLingerSeconds = 0.5f;

    private EffectState? _tail;

    public void Init(BombType with)
    {
        rigController?.Init();
        rigController?.SetSkin(with switch
        {
            BombType.Horizontal or BombType.Vertical => "plan_rocker",
            BombType.Bomb => "plan_bomb",
            _ => "plan",
        });
    }

    /// <summary>Takes the flight's place and heading. The picture's head is at its top.</summary>
    public void Follow(ButterflyFlight flight)
    {
        Transform.LocalPosition = flight.Position.WithZ();
        Transform.LocalAngles = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(-flight.Forward.X, flight.Forward.Y)));
    }

    public void PlayFlying()
    {
        rigController?.Play("flying", RigTimes.Loop);
        _tail = SceneObject.RunEffect(particleHelper["darttail"]);
    }

    public void PlayDead() => SceneObject.SetActive(false);

    protected override void OnDisable()
    {
        _tail?.Detach().DelayStop(TailLingerSeconds);
        _tail = null;
    }
}
