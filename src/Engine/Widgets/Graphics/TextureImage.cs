namespace Kestal.Engine;

/// <summary>Shows a texture, such as a camera's picture, or a part of one.</summary>
public class TextureImage : Graphic
{
    [Authored] public Texture? Texture { get; set; }

    [Authored] public Rect Uv { get; set; } = new(0, 0, 1, 1);

    protected override Texture? MainTexture => Texture;

    protected override void BuildMesh(Mesh mesh) => mesh.AddQuad(Box.Rect, Uv, Color);
}
