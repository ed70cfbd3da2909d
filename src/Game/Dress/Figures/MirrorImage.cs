namespace Kestal.Dress;

/// <summary>Lets a mirror that stands with the avatar show her, dressed and moving as she is.</summary>
public sealed class MirrorImage : Component
{
    public ShadowNpc her = null!;
    public RigUI image = null!;

    protected override void OnCreate() => her.ReflectIn(image);
}
