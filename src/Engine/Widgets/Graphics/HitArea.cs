namespace Kestal.Engine;

/// <summary>An invisible rectangle that takes the pointer.</summary>
public class HitArea : Graphic
{
    protected override void BuildMesh(Mesh mesh)
    {
    }
}
