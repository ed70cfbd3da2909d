/*
 * Collects its settings through chained setters that return the same instance, then writes the
 * interpolated value to the material on each OnUpdate until the duration has passed.
 */
namespace Kestal.UI;

/// <summary>Moves one number of a material evenly from a start to an end value.</summary>
public sealed class MatFloatLerp : FXAction
{
    private Material? _mat;
    private string _matId = "";
    private float _duration;
    private float _timeElapse;
    private float _startVal;
    private float _endVal;

    public MatFloatLerp Mat(Material mat)
    {
        _mat = mat;
        return this;
    }

    /// <summary>Names the material's property.</summary>
    public MatFloatLerp Uniform(string matId)
    {
        _matId = matId;
        return this;
    }

    public MatFloatLerp Duration(float duration)
    {
        _duration = duration;
        return this;
    }

    public MatFloatLerp Start(float start)
    {
        _startVal = start;
        return this;
    }

    public MatFloatLerp End(float end)
    {
        _endVal = end;
        return this;
    }

    /// <summary>
    /// Resets only the clock, so a restarted action repeats with the same settings.
    /// </summary>
    public override void OnStart() => _timeElapse = 0;

    public override RunningStatus OnUpdate(float deltaTime)
    {
        _timeElapse += deltaTime;
        var isOver = _timeElapse >= _duration;
        // Writes the exact end value on the last step, however far time overshoots; a zero
        // duration ends here without dividing. From 2 to 4 over 0.5 seconds, 0.25 gives 3.
        _mat?.SetFloat(_matId, isOver ? _endVal : Scalar.Lerp(_startVal, _endVal, _timeElapse / _duration));
        return SuccessIf(isOver);
    }
}
