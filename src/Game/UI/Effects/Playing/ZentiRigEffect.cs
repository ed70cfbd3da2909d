namespace Kestal.UI;

/// <summary>An effect that plays one clip of its object's rig.</summary>
public sealed class ZentiRigEffect : BaseZentiEffect
{
    public string aniName = "animation";
    public bool loop;

    public override void Play() => SceneObject.RequireComponent<Rig>().Play(aniName, loop);
}
