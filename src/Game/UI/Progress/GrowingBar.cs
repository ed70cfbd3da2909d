namespace Kestal.UI;

/// <summary>A bar that grows over time and may carry a count. Each whole unit of a target above 1 fills it once more.</summary>
public abstract class GrowingBar : Component
{
    public UINumberJump? uiNumberJump;

    /// <summary>Called each time a growth fills the bar.</summary>
    public Action? fullCB;

    public Action? endCB;

    private bool _isGrowing;
    private float _growTo;
    private float _speed;
    private int _minNum;
    private string _numSuffix = "";

    public float Progress { get; private set; }

    /// <summary>Shows or hides the count, without rewriting it.</summary>
    public bool IsShowNum
    {
        get;
        set
        {
            field = value;
            uiNumberJump?.SceneObject.SetActive(value);
        }
    }

    /// <summary>Whether the step that passes the target is cut short at it.</summary>
    protected abstract bool StopsOnTarget { get; }

    /// <summary>Shows a progress at once. A running growth carries on from there.</summary>
    public void Set(float val)
    {
        Progress = Scalar.Clamp01(val);
        Redraw();
    }

    public void SetAdd(float add) => Set(Progress + add);

    public void Grow(float to, float secs)
    {
        _isGrowing = true;
        _growTo = to;
        _speed = secs > 0 ? (to - Progress) / secs : float.PositiveInfinity;
    }

    public void GrowAdd(float add, float secs) => Grow(Progress + add, secs);

    public void SetNum(int min, int max)
    {
        _minNum = min;
        SetMaxNum(max);
    }

    public void SetMaxNum(int max)
    {
        _numSuffix = FormattableString.Invariant($"/{max}");
        if (!IsShowNum)
            return;

        uiNumberJump?.SetNum(_minNum);
        uiNumberJump?.SetSuffix(_numSuffix);
    }

    /// <summary>Counts from the number last given to <see cref="SetNum"/>.</summary>
    public void GrowNum(int minTo, int maxTo, int times, float secPerTime)
    {
        SetMaxNum(maxTo);
        uiNumberJump?.GrowNum(minTo, times, secPerTime);
    }

    protected abstract void Redraw();

    protected override void OnLateFrame(float deltaTime)
    {
        if (!_isGrowing)
            return;

        var goesOn = _speed switch
        {
            float.PositiveInfinity => JumpToTarget(),
            > 0 => StepForward(deltaTime),
            _ => StepBack(deltaTime),
        };
        if (goesOn)
            return;

        _isGrowing = false;
        endCB?.Invoke();
    }

    // A bar that was filled stays full for one frame, and is emptied by the next step.
    private bool StepForward(float deltaTime)
    {
        var reached = (Progress >= 1 ? 0 : Progress) + _speed * deltaTime;
        var goesOn = reached < _growTo;
        Set(StopsOnTarget ? MathF.Min(reached, _growTo) : reached);
        if (Progress < 1)
            return goesOn;

        _growTo--;
        fullCB?.Invoke();
        return goesOn;
    }

    private bool StepBack(float deltaTime)
    {
        Set(StopsOnTarget || Progress >= 1 ? _growTo : MathF.Max(_growTo, Progress + _speed * deltaTime));
        return false;
    }

    private bool JumpToTarget()
    {
        var fills = _growTo > Progress ? (int)_growTo : 0;
        Set(_growTo > 1 ? _growTo + 1 - MathF.Ceiling(_growTo) : _growTo);
        for (var fill = 0; fill < fills; fill++)
            fullCB?.Invoke();
        return false;
    }
}
