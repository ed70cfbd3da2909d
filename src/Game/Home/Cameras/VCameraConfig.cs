namespace Kestal.Home;

/// <summary>Where the camera goes when the book turns to a page.</summary>
public sealed class VCameraConfig : MoodSceneConfig
{
    /// <summary>The view passes through the camera in between.</summary>
    public bool needSection1Blend;

    public SceneBlendType sceneBlendType;
    public bool isVerticalSight;

    /// <summary>Null for the default camera of the page's kind.</summary>
    public VirtualCamera? vCamInNormal;

    public override MoodEffectType MoodEffectType => MoodEffectType.VCamera;

    public VirtualCamera vCamInMemory => VirtualCameraManager.Instance.recallConfig.For(isVerticalSight);

    public VirtualCamera? VirtualCamera => BookManager.Instance.isOnRecall ? vCamInMemory : vCamInNormal;

    public override MoodEffect CreateEffect() => new VCameraEffect();

    public override void OnReadyToExit(SceneMoodConfigInfo? next)
    {
        if (VirtualCamera is not { } own || CameraManager.Instance.HomeCamera is not { } home)
            return;

        home.Transform.Position = own.Transform.Position;
        home.Transform.Rotation = own.Transform.Rotation;
    }

    protected override void OnCreate()
    {
        vCamInNormal?.Enabled = false;
        foreach (var modifier in SceneObject.Components.OfType<VCameraModifier>())
            modifier.Init(this);
    }
}
