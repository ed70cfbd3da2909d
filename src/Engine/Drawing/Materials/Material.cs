namespace Kestal.Engine;

public enum BlendMode
{
    Normal,
    Additive,
    Multiply,
}

/// <summary>Which triangles of a mesh are drawn.</summary>
public enum MeshSides
{
    Both,
    Front,
    Back,
}

/// <summary>How something is painted: its blending, its effect and the effect's named properties.</summary>
[Authored]
[ResourceFolder("Materials")]
public sealed class Material : IAsset
{
    public const string MainColor = "_Color";
    public const string MainTexture = "_MainTex";

    /// <summary>When set, the back of a mesh shows this picture, the right way round, as the back of a page does.</summary>
    public const string BackTexture = "_BackTex";

    public BlendMode Blend { get; set; }

    public MaterialEffect Effect { get; set; }

    /// <summary>Multiplies everything that is painted with it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The picture of meshes and lines that bring none of their own.</summary>
    public Texture? Texture { get; set; }

    public MeshSides Sides { get; set; }

    /// <summary>Whether meshes are shaded by the scene's <see cref="Light"/>.</summary>
    public bool IsLit { get; set; }

    public Dictionary<string, float> Floats { get; set; } = [];

    public Dictionary<string, Color> Colors { get; set; } = [];

    public Dictionary<string, Texture> Textures { get; set; } = [];

    public float GetFloat(string property) => Floats.GetValueOrDefault(property);

    public void SetFloat(string property, float value) => Floats[property] = value;

    public Color GetColor(string property) => property == MainColor ? Color : Colors.GetValueOrDefault(property, Color.White);

    public void SetColor(string property, Color value)
    {
        if (property == MainColor)
            Color = value;
        else
            Colors[property] = value;
    }

    public Texture? GetTexture(string property) => property == MainTexture ? Texture : Textures.GetValueOrDefault(property);

    public void SetTexture(string property, Texture? value)
    {
        if (property == MainTexture)
            Texture = value;
        else if (value is null)
            Textures.Remove(property);
        else
            Textures[property] = value;
    }

    /// <summary>A twin whose properties can be changed without touching this one's.</summary>
    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        (copy.Floats, copy.Colors, copy.Textures) = (new(Floats), new(Colors), new(Textures));
        return copy;
    }

    /// <summary>The private copy that an object has made, or a new one if it has been given another material since.</summary>
    internal static Material Owned(Material? current, Material? copy) =>
        copy is not null && copy == current ? copy : current?.Copy() ?? new Material();
}
