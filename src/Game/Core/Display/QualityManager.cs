namespace Kestal.Core;

/// <summary>The frame rate, and the fixed-frame mode in which every frame advances a match by the same step.</summary>
public sealed class QualityManager : Component
{
    public const float FixDeltaTime = 1f / LowRate;

    private const int LowRate = 30;
    private const int HighRate = 60;
    private const int UnlimitedRate = -1;

    private static float deltaTime;

    private FPSShow? fPSShow;
    private bool oldVSyc;

    public static QualityManager Instance => Zenti.Instance.qualityManager;

    /// <summary>The step by which this frame advances a match.</summary>
    public static float DeltaTime => deltaTime > 0 ? deltaTime : Instance.IsFixFrameMode ? FixDeltaTime : Clock.DeltaTime;

    public bool IsFixFrameMode { get; private set; }

    public bool IsShowFps
    {
        get => fPSShow.Exists();
        set
        {
            if (value == IsShowFps)
                return;

            fPSShow?.SceneObject.Destroy();
            fPSShow = value ? new SceneObject(nameof(FPSShow), Transform).AddComponent<FPSShow>() : null;
        }
    }

    /// <summary>Forces the step of a match, in seconds; 0 or less lets the frame time through again.</summary>
    public static void SetDeltaTime(float time) => deltaTime = time;

    public void Init() => Display.TargetFrameRate = HighRate;

    public void ShowFps() => IsShowFps = !IsShowFps;

    /// <summary>Enters fixed-frame mode at 30 frames a second, or at 60 for any higher rate.</summary>
    public void SetFrameRate(int rate = LowRate)
    {
        if (!IsFixFrameMode)
            oldVSyc = Display.VerticalSync;

        Display.VerticalSync = false;
        Display.TargetFrameRate = rate <= LowRate ? LowRate : HighRate;
        deltaTime = 1f / Display.TargetFrameRate;
        IsFixFrameMode = true;
    }

    /// <summary>Leaves fixed-frame mode.</summary>
    public void SetDefaulFrameRate()
    {
        if (IsFixFrameMode)
            Display.VerticalSync = oldVSyc;

        Display.TargetFrameRate = UnlimitedRate;
        deltaTime = 0;
        IsFixFrameMode = false;
    }

    public void Recover() => SetDefaulFrameRate();
}
