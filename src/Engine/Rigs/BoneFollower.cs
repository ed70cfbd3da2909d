namespace Kestal.Engine;

/// <summary>Makes a child of a rig ride on one of its bones, like a label on a banner. A canvas group on it fades along.</summary>
public sealed class BoneFollower : Component
{
    [Authored]
    public string Bone { get; set; } = RigData.RootBone;

    protected override void OnEnable() => Follow();

    protected override void OnLateFrame(float deltaTime) => Follow();

    private void Follow()
    {
        if (SceneObject.Parent?.GetComponent<Rig>()?.FindBone(Bone) is not { } bone)
            return;

        Transform.LocalPosition = bone.Position.WithZ(Transform.LocalPosition.Z);
        Transform.LocalAngles = new Vector3(0, 0, bone.Angle);
        Transform.LocalScale = bone.Scale.WithZ(1);
        GetComponent<CanvasGroup>()?.Alpha = bone.Alpha;
    }
}
