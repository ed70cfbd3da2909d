namespace Kestal.Engine;

/// <summary>Keeps its object's camera on the live <see cref="VirtualCamera"/>, and glides over when another goes live.</summary>
public sealed class CameraDirector : Component
{
    private VirtualCamera? _live;
    private CameraView? _shown;
    private CameraView _from;
    private float _duration;
    private float _elapsed;

    /// <summary>The seconds that the next blend takes; 0 is a cut.</summary>
    [Authored]
    public float BlendTime { get; set; } = 1;

    public bool IsBlending => _elapsed < _duration;

    protected override void OnLateFrame(float deltaTime)
    {
        if (VirtualCamera.Live is not { } live)
            return;

        // A blend starts from what is on show, so one that interrupts another does not jump.
        if (live != _live && _shown is { } shown)
            (_from, _duration, _elapsed) = (shown, BlendTime, 0);

        _live = live;
        _elapsed += deltaTime;
        _shown = IsBlending ? CameraView.Lerp(_from, live.View, Ease.InOut.Apply(_elapsed / _duration)) : live.View;
        _shown.Value.ApplyTo(SceneObject.RequireComponent<Camera>());
    }
}
