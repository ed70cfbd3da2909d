namespace Kestal.Engine;

/// <summary>A light that shines along its object's z axis on meshes with a lit material.</summary>
public sealed class Light : Component
{
    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored]
    public float Intensity { get; set; } = 1;

    protected override void OnEnable() => World.Current.Get<Stage>().Lights.Add(this);

    protected override void OnDisable() => World.Current.Get<Stage>().Lights.Remove(this);
}
