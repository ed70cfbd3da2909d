namespace Kestal.Home;

/// <summary>Chooses the live virtual camera, and how long the view takes to get there.</summary>
public sealed class VirtualCameraManager : Component
{
    /// <summary>Asks for <see cref="defaultDuration"/>, as any negative time does.</summary>
    public const float DefaultTime = -1;

    public float defaultDuration = 1;
    public BlendConfig[] blendConfigs = [];
    public VirtualCameraConfig defaultConfig = null!;
    public VirtualCameraConfig recallConfig = null!;

    private readonly Dictionary<int, VirtualCameraConfig> configs = [];

    public static VirtualCameraManager Instance { get; private set; } = null!;

    public CameraDirector Brain { get; private set; } = null!;

    public VirtualCamera? CurCamera { get; private set; }

    public SceneBlendType SceneBlendType { get; private set; }

    private VCameraConfig defaultSceneCameraConfig =>
        field ??= AssetsUtil.Get<VCameraConfig>("Scenes/DefaultSceneCamera.prefab", Transform);

    private VCameraConfig defaultHouseCameraConfig =>
        field ??= AssetsUtil.Get<VCameraConfig>("Scenes/DefaultHouseCamera.prefab", Transform);

    public void Init(CameraDirector brain)
    {
        Brain = brain;
        Blend(defaultConfig.virtualCam);
    }

    /// <summary>Makes a camera live; a duration of 0 is a cut.</summary>
    public void Blend(VirtualCamera? camera, float duration = DefaultTime)
    {
        if (camera is null)
            return;

        Brain.BlendTime = duration < 0 ? defaultDuration : duration;
        CurCamera.IfAlive()?.Enabled = false;
        CurCamera = camera;
        camera.Enabled = true;
    }

    public void Blend(VirtualCamera? camera, SceneBlendType type, float duration)
    {
        SceneBlendType = type;
        Blend(camera, duration);
    }

    public float GetBlendDuration(SceneBlendType target, BlendPhase phase)
    {
        return blendConfigs
            .Where(row => row.from == SceneBlendType && row.to == target)
            .Select(row => phase == BlendPhase.Section1 ? row.section1 : row.section2)
            .FirstOrDefault(defaultDuration);
    }

    public void ResetBlendDuration() => Brain.BlendTime = defaultDuration;

    /// <summary>The camera mood of pages that bring no camera of their own.</summary>
    public VCameraConfig? GetVCameraConfig(BookSceneType kind) => kind switch
    {
        BookSceneType.Scene or BookSceneType.Profile => defaultSceneCameraConfig,
        BookSceneType.House => defaultHouseCameraConfig,
        _ => null,
    };

    /// <summary>A page's own set of cameras, or else the home page's.</summary>
    public VirtualCameraConfig? Get(int sceneId)
    {
        var path = KString.Format("Scenes/{0}_SceneCameraConfig.prefab", sceneId);
        if (!configs.ContainsKey(sceneId) && ResManager.Instance.HasAsset(path))
            configs[sceneId] = AssetsUtil.Get<VirtualCameraConfig>(path, Transform);
        return configs.GetValueOrDefault(sceneId) ?? (sceneId == PageIds.Home ? null : Get(PageIds.Home));
    }

    protected override void OnCreate() => Instance = this;
}
