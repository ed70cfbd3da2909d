namespace Kestal.Activities;

/// <summary>A collect badge whose picture is a rig, which plays its own clip once the badge has come in.</summary>
public sealed class RigActivityCollect : ActivityCollect
{
    public Rig rig = null!;
    public string enterAnimName = "";

    public override void OnAnimFinish() => rig.Play(enterAnimName, loop: false);
}
