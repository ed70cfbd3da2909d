/*
 * Swings a piece's picture around its local origin and lets the swing die away. AddForce,
 * AddGravity and AddGravity1 differ in which running swing they may replace; all set up the new
 * one through Begin, and OnFrame plays it until Rest puts the picture back. Where a swing is
 * replaced with a blend, the picture glides into the new motion instead of jumping.
 */
namespace Kestal.Match;

public enum InnerState { Idle, Bouncing }

/// <summary>The part of a piece that springs when it lands or is pushed. It moves the picture only, in real time.</summary>
public sealed class InnerView : Component
{
    public const int BOUNCEING_CNT = 4;
    public const float BOUNCEING_DURATION = 1.6f;
    public const float BOUNCEING_DURATION_DROP_END = 0.5f;
    public const int BOUNCEING_CNT_DROP_END = 3;
    public const float POWER_DROP_END = 1.3f;
    public const float POWER_SCALE = 0.06f;

    private const int UsualCount = -1;
    private const float LandingSeconds = 0.6f;
    private const float LandingPowerPerSpeed = 0.01f;

    private InnerState _state;
    private int _bounceCnt;
    private Vector3 _dir;
    private float _power;
    private float _duration;
    private float _reduceSpeed;
    private bool _lerp;
    private float _lerpDuration;
    private float _bounceDuration;
    private bool _isDropEndBounce;

    public bool IsBouncing => _state == InnerState.Bouncing;

    public void Init() => _state = InnerState.Idle;

    /// <summary>Swings along a direction, unless a stronger swing is under way.</summary>
    public void AddForce(Vector3 dir, float power, int bounceCnt = UsualCount)
    {
        if (IsBouncing)
        {
            // Compares with what is left of the running swing, not with its first strength. A push
            // of 1 starts at 0.06; once that has faded to 0.03, a push below 0.5 is ignored.
            if (POWER_SCALE * power < _power)
                return;
            // Has to come before Begin, which overwrites the old _bounceCnt used here. With 4 half
            // swings the blend takes 1.6 / 8 = 0.2 seconds.
            BlendOver(BOUNCEING_DURATION / (2 * _bounceCnt));
        }

        Begin(dir, POWER_SCALE * power, bounceCnt == UsualCount ? BOUNCEING_CNT : Math.Max(1, bounceCnt), BOUNCEING_DURATION);
    }

    /// <summary>A landing, as strong as the fall was fast. It replaces any swing.</summary>
    public void AddGravity1(Vector3 dir, float speed) =>
        Begin(dir, speed * LandingPowerPerSpeed, BOUNCEING_CNT_DROP_END, LandingSeconds);

    /// <summary>A landing of fixed strength. It replaces only another of its kind.</summary>
    public void AddGravity(Vector3 dir)
    {
        if (IsBouncing)
        {
            if (!_isDropEndBounce)
                return;
            BlendOver(BOUNCEING_DURATION_DROP_END / (2 * BOUNCEING_CNT_DROP_END));
        }

        _isDropEndBounce = true;
        Begin(dir, POWER_DROP_END * POWER_SCALE, BOUNCEING_CNT_DROP_END, BOUNCEING_DURATION_DROP_END);
    }

    protected override void OnFrame(float deltaTime)
    {
        if (!IsBouncing)
            return;

        _duration += deltaTime;
        // _bounceCnt counts half swings: 4 in 1.6 seconds makes each last 0.4, with the first peak
        // near 0.2. The sine is 0 at the start, so a swing begun at rest does not jump.
        var target = _dir * (MathF.Sin(_duration * _bounceCnt * MathF.PI / _bounceDuration) * _power);
        // The strength falls evenly and reaches 0 when the planned time is up, which is what ends
        // the swing.
        _power -= _reduceSpeed * deltaTime;
        if (_lerp)
            BlendTowards(target);
        else if (_power > 0)
            Transform.LocalPosition = target;
        else
            Rest();
    }

    protected override void OnDisable() => this.StopAllActions();

    private void Begin(Vector3 dir, float power, int halfSwings, float seconds)
    {
        (_state, _dir, _power, _bounceCnt) = (InnerState.Bouncing, dir, power, halfSwings);
        (_duration, _bounceDuration, _reduceSpeed) = (0, seconds, power / seconds);
    }

    private void BlendOver(float seconds) => (_lerp, _lerpDuration) = (true, seconds);

    /// <summary>
    /// The weight grows from 0 to 1 over the blend, so the old position counts less with each
    /// frame. Rest is not reached while blending, even if the strength has run out.
    /// </summary>
    private void BlendTowards(Vector3 target)
    {
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, target, Scalar.Clamp01(_duration / _lerpDuration));
        if (_duration >= _lerpDuration)
            (_duration, _lerp) = (_lerpDuration, false);
    }

    private void Rest()
    {
        _state = InnerState.Idle;
        _isDropEndBounce = false;
        // Frames rarely end exactly on the origin, so the picture is set there to leave no small
        // offset behind.
        Transform.LocalPosition = Vector3.Zero;
    }
}
