/*
 * Runs as a small two-phase timer: OnStart picks the configuration and the first section,
 * StartSection starts a blend and sets the time left, and OnUpdate counts that down, moves on from
 * Section1 to Section2, and reports success when the last section runs out.
 */
namespace Kestal.Home;

/// <summary>Moves the view to a page's camera, in one section or two.</summary>
public sealed class VCameraEffect : MoodEffect
{
    private VCameraConfig? _config;
    private BlendPhase _phase;
    private float _timeLeft;

    private static VirtualCameraManager Cameras => VirtualCameraManager.Instance;

    public override void OnStart(MoodConfig config)
    {
        var page = (VCameraConfig)config;
        var hasCamera = page.VirtualCamera is not null;
        // A page without a camera borrows the default for its kind and skips Section1. If that
        // kind has no default, _config stays null, no blend starts, and the first update succeeds.
        _config = hasCamera ? page : Cameras.GetVCameraConfig(PageIds.KindOf(page.SceneId));
        _timeLeft = 0;
        StartSection(hasCamera && page.needSection1Blend ? BlendPhase.Section1 : BlendPhase.Section2);
    }

    public override RunningStatus OnUpdate(float deltaTime)
    {
        _timeLeft -= deltaTime;
        if (_timeLeft <= 0 && _phase == BlendPhase.Section1)
            StartSection(BlendPhase.Section2);
        return _timeLeft <= 0 ? RunningStatus.Success : RunningStatus.Running;
    }

    private void StartSection(BlendPhase phase)
    {
        _phase = phase;
        if (_config is null)
            return;

        if (BookManager.Instance.isOnRecall)
        {
            // On recall the time left stays 0, so the effect does not wait for this blend.
            Cameras.Blend(_config.VirtualCamera);
            return;
        }

        // Read the duration before blending: Blend stores this blend type, and the next lookup
        // uses the stored one as its starting point.
        _timeLeft = Cameras.GetBlendDuration(_config.sceneBlendType, phase);
        var camera = phase == BlendPhase.Section1 ? Cameras.defaultConfig.blendSection1VCamera : _config.VirtualCamera;
        Cameras.Blend(camera, _config.sceneBlendType, _timeLeft);
    }
}
