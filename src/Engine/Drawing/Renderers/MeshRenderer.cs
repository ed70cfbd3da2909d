namespace Kestal.Engine;

/// <summary>Shows a mesh with its material's texture. Until it is given one, the mesh is a unit square.</summary>
public sealed class MeshRenderer : Drawable
{
    private static readonly Mesh Square = Mesh.UnitQuad();

    [Authored]
    public Mesh? Mesh { get; set; }

    public override void Paint(IPainter painter) => painter.DrawMesh(Mesh ?? Square, texture: null, Color, Material);
}
