namespace Kestal.Home;

/// <summary>The moments of a flip at which a swing can start.</summary>
public enum FlipStep
{
    PostFlip,
    PostFlipEnd,
    PostFlipHose,
}

/// <summary>Swings its object like a pendulum while the page lies open.</summary>
public sealed class ClockRotate : SceneEventAware
{
    public FlipStep flipStep;

    /// <summary>The seconds of one full swing.</summary>
    public float duration = 2;

    public float maxAngle = 15;
    public Vector3 dir;

    /// <summary>Its sign keeps the swing to one side; 0 for both.</summary>
    public int direction;

    private Quaternion _quat;
    private float _time;
    private bool needRotate;

    public override void OnStartFlip(FlipDir bookDir, FlipDir dir) => needRotate = false;

    public override void OnStartFlipHouse(FlipDir bookDir, FlipDir dir) => needRotate = false;

    public override void OnPostFlip() => StartAt(FlipStep.PostFlip);

    public override void OnPostFlipEnd() => StartAt(FlipStep.PostFlipEnd);

    public override void OnPostFlipHouse() => StartAt(FlipStep.PostFlipHose);

    protected override void OnFrame(float deltaTime)
    {
        if (!needRotate)
            return;

        _time += deltaTime;
        var angle = MathF.Sin(MathF.Tau * _time / duration) * maxAngle;
        Transform.LocalRotation = _quat * Rotations.FromAngles(dir * (direction == 0 ? angle : MathF.CopySign(angle, direction)));
    }

    private void StartAt(FlipStep step)
    {
        if (step == flipStep)
            (_quat, _time, needRotate) = (Transform.LocalRotation, 0, true);
    }
}
