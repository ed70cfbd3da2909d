namespace Kestal.Engine;

/// <summary>A place and a lens that a <see cref="CameraDirector"/> can take. The one enabled last is live.</summary>
public sealed class VirtualCamera : Component
{
    [Authored]
    public Lens Lens { get; set; } = new();

    /// <summary>What it turns to; without one it looks along its own z axis.</summary>
    [Authored]
    public Transform? LookAt { get; set; }

    /// <summary>The live one, if any is enabled.</summary>
    public static VirtualCamera? Live => World.Current.Get<Roster>().Enabled is [.., var latest] ? latest : null;

    internal CameraView View => new(
        Transform.Position,
        LookAt is null ? Transform.Rotation : Rotations.LookingAlong(LookAt.Position - Transform.Position),
        Lens);

    protected override void OnEnable() => World.Current.Get<Roster>().Enabled.Add(this);

    protected override void OnDisable() => World.Current.Get<Roster>().Enabled.Remove(this);

    /// <summary>The enabled virtual cameras of a world, oldest first.</summary>
    private sealed class Roster : WorldSystem
    {
        public List<VirtualCamera> Enabled { get; } = [];
    }
}
