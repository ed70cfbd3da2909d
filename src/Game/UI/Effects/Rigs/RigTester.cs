namespace Kestal.UI;

/// <summary>Tries out one clip of a rig on its object.</summary>
public sealed class RigTester : Component
{
    public RigData asset = null!;
    public string animName = "";
    public bool loop;

    public void Play()
    {
        var rig = SceneObject.GetOrAddComponent<Rig>();
        rig.Data = asset;
        rig.Play(animName, loop);
    }
}
