namespace Kestal.DevTools;

/// <summary>Takes the rig of its object: a character's figure.</summary>
public sealed class NPCRigTest : Component
{
    public Rig? skeleAnim;

    public void LoadNPC() => skeleAnim = SceneObject.GetComponentInChildren<Rig>();
}
