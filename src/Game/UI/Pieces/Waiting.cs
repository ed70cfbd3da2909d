namespace Kestal.UI;

/// <summary>
/// A waiting animation played once over every screen: its progress is complete when the animation ends, or after a
/// while if that comes first. It lives from its first use to the end of the run and is scaled once to the canvas.
/// </summary>
public sealed class Waiting : Component
{
    public const string Template = "Prefabs/UI/Elements/Waiting.prefab";
    public const string Clip = "animation";

    /// <summary>After this long the progress is full, while the animation may still run.</summary>
    public const float FullAfterSeconds = 2.6f;

    private const float WideRatio = 1.775f;

    public Rig rig = null!;

    private float percent;
    private bool isCompleted;
    private bool _isScaled;
    private float _shownFor = -1;
    private Playback? _playback;

    public float Percent => percent;

    public bool IsCompleted => isCompleted;

    /// <summary>Makes the animation, kept across scene loads, hidden until shown.</summary>
    public static Waiting Create() => AssetsUtil.InstantiatePrefab(Template).GetComponentInChildren<Waiting>(includeInactive: true)!;

    /// <summary>How much the animation grows on a canvas of this size: to its width on a wide one, else to its height.</summary>
    public static float ScaleRate(float width, float height) =>
        width / height > WideRatio ? width / CameraManager.DesignWidth : height / CameraManager.DesignHeight;

    public void Show()
    {
        SceneObject.SetActive(true);
        (percent, isCompleted, _shownFor) = (0, false, 0);
        rig.Player.StopAll();
        _playback = rig.Play(Clip);
    }

    protected override void OnCreate()
    {
        percent = 0;
        var root = SceneObject;
        while (root.Parent is { } parent)
            root = parent;
        root.IsKeptAcrossScenes = true;
    }

    protected override void OnFrame(float deltaTime)
    {
        if (!_isScaled && CameraManager.Instance.IsCanvasResized)
        {
            _isScaled = true;
            var rate = ScaleRate(CameraManager.Instance.CanvasWidth, CameraManager.Instance.CanvasHeight);
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector3(scale.X * rate, scale.Y * rate, 1);
        }

        if (_playback is { IsOver: true })
        {
            _playback = null;
            (percent, isCompleted, _shownFor) = (1, true, -1);
            SceneObject.SetActive(false);
            return;
        }

        if (_shownFor < 0)
            return;

        _shownFor += deltaTime;
        if (_shownFor >= FullAfterSeconds)
        {
            percent = 1;
            _shownFor = -1;
        }
    }
}
