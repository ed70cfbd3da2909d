namespace Kestal.Match;

/// <summary>Draws the shadow of a piece, one cell large, without the piece.</summary>
public sealed class Caster : Component
{
    public void Init(ItemType type, int subType)
    {
        var renderer = SceneObject.GetOrAddComponent<MeshRenderer>();
        renderer.Mesh = MeshUtils.DynamicQuadMesh(TextureManager.UV(type, subType));
        renderer.Material = TextureManager.CasterMaterial;
        renderer.Material.Texture = TextureManager.CastTexture;
    }
}
