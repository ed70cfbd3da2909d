namespace Kestal.UI;

/// <summary>A number that counts to a target while it jumps, with a sound, a given number of times.</summary>
public sealed class UINumberJump : Component
{
    private const string JumpClip = "jump";
    private const string JumpSound = "UI/task_result_num_up";

    public Text? lbNum;
    public ActionElement? aeNum;
    public Action? endCB;

    private int _curNum;
    private float _curFloatNum;
    private int _growNumTo;
    private float _numSpeed;
    private int _jumpTimes;
    private int _timesJumped;
    private float _secsPerJump;
    private float _elapsed;
    private bool _isNumGrowing;
    private string _suffix = "";

    public bool IsGrowEnd => _numSpeed > 0 ? _curNum >= _growNumTo : _growNumTo >= _curNum;

    private float Duration => _jumpTimes * _secsPerJump;

    public void SetNum(int num)
    {
        _curNum = num;
        Refresh();
    }

    public void SetSuffix(string suffix)
    {
        _suffix = suffix;
        Refresh();
    }

    /// <summary>Counts from the number shown, for as long as the jumps take.</summary>
    public void GrowNum(int toNum, int times, float secPerTime)
    {
        (_growNumTo, _jumpTimes, _secsPerJump) = (toNum, times, secPerTime);
        (_curFloatNum, _timesJumped, _elapsed) = (_curNum, 0, 0);
        _numSpeed = Duration > 0 ? ((float)toNum - _curNum) / Duration : 0;
        _isNumGrowing = true;
    }

    protected override void OnLateFrame(float deltaTime)
    {
        if (!_isNumGrowing)
            return;

        _elapsed += deltaTime;
        if (_timesJumped < _jumpTimes && _elapsed >= _timesJumped * _secsPerJump)
            Jump();

        // With nothing left to count, it only waits for its jumps.
        var isOver = IsGrowEnd || Duration <= 0 ? _elapsed >= Duration : Count(deltaTime);
        if (!isOver)
            return;

        _isNumGrowing = false;
        SetNum(_growNumTo);
        endCB?.Invoke();
    }

    /// <returns>Whether the target is reached.</returns>
    private bool Count(float deltaTime)
    {
        _curFloatNum += _numSpeed * deltaTime;
        SetNum((int)MathF.Round(_curFloatNum));
        return IsGrowEnd;
    }

    private void Jump()
    {
        if (lbNum is null || aeNum is null)
            return;

        _timesJumped++;
        SoundManager.Instance.PlayEffect(JumpSound);
        aeNum.Play(JumpClip);
    }

    private void Refresh() => lbNum?.Content = FormattableString.Invariant($"{_curNum}{_suffix}");
}
