namespace Kestal.Actions;

/// <summary>Zooms an orthographic camera, which need not be on the object that the action runs on.</summary>
public sealed class QXCameraOSizeChangeTo(float duration, float size, Camera? camera) : QXTween(duration)
{
    public override QXFiniteTimeAction Reverse() => new QXReverseTime(this);

    protected override Action<float>? Begin(SceneObject target)
    {
        if (!camera.Exists())
            return null;

        var start = camera.OrthographicSize;
        return progress => camera.OrthographicSize = float.Lerp(start, size, progress);
    }
}
