namespace Kestal.DevTools;

/// <summary>Takes the rig of its object: the player's figure, to try clothes on by hand.</summary>
public sealed class MeRigTest : Component
{
    public Rig? skeleAnim;

    public void LoadCloth() => skeleAnim = SceneObject.GetComponentInChildren<Rig>();
}
