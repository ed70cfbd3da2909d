namespace Kestal.UI;

/// <summary>Fills the shape of a sprite with a repeating pattern.</summary>
public sealed class PatternTexture : Graphic
{
    public Sprite mainTex = null!;

    /// <summary>A picture that stands alone, since its whole texture repeats.</summary>
    public Sprite patternTex = null!;

    protected override Texture MainTexture => mainTex.Texture;

    /// <summary>Hands its pictures and its present size to its material.</summary>
    public void SetShader()
    {
        var material = OwnMaterial;
        material.Effect = MaterialEffect.Pattern;
        material.SetFloat("_Content_Width", Box.Size.X);
        material.SetFloat("_Content_Height", Box.Size.Y);
        material.SetTexture(Material.MainTexture, mainTex.Texture);
        material.SetTexture("_Pattern", patternTex.Texture);
    }

    protected override void OnCreate() => SetShader();

    protected override void BuildMesh(Mesh mesh) => mesh.AddQuad(Box.Rect, mainTex.Uv, Color);
}
