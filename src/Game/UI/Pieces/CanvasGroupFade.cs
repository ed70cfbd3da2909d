namespace Kestal.UI;

/// <summary>Fades the elements below its object in and out. Its owner calls <see cref="DoUpdate"/> each frame.</summary>
public sealed class CanvasGroupFade : Component
{
    public float fadeInTime = 0.3f;
    public float fadeOutTime = 0.1f;

    private CanvasGroup _group = null!;
    private float _finalAlpha;
    private float _targetAlpha;
    private double _endTime;
    private Action? _actionCallBack;

    /// <summary>In alpha per second: negative while fading out, 0 while no fade runs.</summary>
    private float _speed;

    /// <summary>Fades from nothing to the alpha of the template, unless it is fading in already.</summary>
    public void FadeIn(Action? actionCallBack = null)
    {
        if (_speed > 0)
            return;

        _group.Alpha = 0;
        StartAnim(_finalAlpha, actionCallBack);
    }

    public void FadeOut(Action? actionCallBack = null)
    {
        if (_speed >= 0)
            StartAnim(0, actionCallBack);
    }

    public void StartAnim(float targetAlpValue, Action? actionCallBack = null)
    {
        StopActionAnim();
        _actionCallBack = actionCallBack;
        var difference = targetAlpValue - _group.Alpha;
        if (difference == 0)
        {
            StopActionAnim();
            return;
        }

        var duration = difference > 0 ? fadeInTime : fadeOutTime;
        (_targetAlpha, _speed, _endTime) = (targetAlpValue, difference / duration, Clock.Time + duration);
    }

    /// <summary>Ends the running fade where it is, and calls its callback.</summary>
    public void StopActionAnim()
    {
        _speed = 0;
        (var callback, _actionCallBack) = (_actionCallBack, null);
        callback?.Invoke();
    }

    public void DoUpdate()
    {
        if (_speed == 0)
            return;

        var isOver = Clock.Time >= _endTime;
        _group.Alpha = isOver ? _targetAlpha : _group.Alpha + _speed * Clock.DeltaTime;
        if (isOver)
            StopActionAnim();
    }

    protected override void OnCreate()
    {
        _group = SceneObject.GetOrAddComponent<CanvasGroup>();
        _finalAlpha = _group.Alpha;
    }
}
