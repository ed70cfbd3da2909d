/*
 * Turns a material into Skia paint settings: SetBlending gives the blend mode and the grey filter,
 * Create a runtime shader. Create takes the effect's program from ProgramOf, which compiles the
 * text from EffectSources at first need, and then binds textures and properties by the names the
 * program declares. The value for a uniform is chosen by its declared type, which Compile reads
 * from the source.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Kestal.Engine;

/// <summary>Compiles the material effects, once each, and feeds them a material's properties.</summary>
internal static partial class EffectShaders
{
    /// <summary>
    /// "_PatternSize" without this leaves "_Pattern", the texture whose size is fed. "_Size" would
    /// leave only "_", so Create handles it apart.
    /// </summary>
    private const string SizeSuffix = "Size";

    /// <summary>
    /// Null is kept too, for an effect without a shader, so its source is not looked up again.
    /// </summary>
    private static readonly Dictionary<MaterialEffect, Program?> Programs = [];

    /// <summary>
    /// Each row makes one output channel; three equal rows turn pure green into 0.59 of grey, and
    /// the last row keeps alpha.
    /// </summary>
    private static readonly SKColorFilter Grey = SKColorFilter.CreateColorMatrix(
    [
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    /// <summary>Applies the part of a material that comes after the tint, and that holds for text too.</summary>
    public static void SetBlending(SKPaint paint, Material? material)
    {
        paint.BlendMode = (material?.Blend ?? BlendMode.Normal).ToSkia();
        // Assigning null clears the filter of an earlier material when the paint is used again.
        paint.ColorFilter = material?.Effect == MaterialEffect.Grey ? Grey : null;
    }

    /// <param name="detail">How much of the main texture's resolution the triangles show; the others are shown whole.</param>
    /// <returns>Null when the plain texture will do.</returns>
    public static SKShader? Create(Material? material, Texture? main, in Matrix3x2 secondUv, DrawTarget target, float detail)
    {
        if (material is null || ProgramOf(material.Effect) is not { } program)
            return null;

        using var children = new SKRuntimeEffectChildren(program.Effect);
        foreach (var name in program.Effect.Children)
            children[name] = TextureOf(name).ShaderFor(target, name == Material.MainTexture ? detail : 1);

        using var uniforms = new SKRuntimeEffectUniforms(program.Effect);
        foreach (var name in program.Effect.Uniforms)
        {
            // The pattern finds only the first name of a declaration, so "_Content_Height", which
            // follows a comma, has no type here and falls to the float case, as it must.
            uniforms[name] = program.UniformTypes.GetValueOrDefault(name) switch
            {
                "half4" => Channels(material.GetColor(name)),
                "float2" => DesignSize(TextureOf(name == "_Size" ? Material.MainTexture : name[..^SizeSuffix.Length])),
                "float3x3" => Columns(secondUv),
                _ => material.GetFloat(name),
            };
        }

        return program.Effect.ToShader(uniforms, children);

        // A missing texture becomes white, which leaves the picture unchanged where an effect
        // multiplies by it.
        Texture TextureOf(string name) => (name == Material.MainTexture ? main : material.GetTexture(name)) ?? Texture.White;
    }

    private static float[] Channels(Color color) => [color.R, color.G, color.B, color.A];

    /// <summary>
    /// A shader's matrix is filled column by column, so each row of this one becomes a column, with
    /// the translation last.
    /// </summary>
    private static float[] Columns(in Matrix3x2 m) => [m.M11, m.M12, 0, m.M21, m.M22, 0, m.M31, m.M32, 1];

    private static float[] DesignSize(Texture texture) =>
        [texture.Width / Sprite.PackedDensity, texture.Height / Sprite.PackedDensity];

    private static Program? ProgramOf(MaterialEffect effect)
    {
        if (!Programs.TryGetValue(effect, out var program))
            Programs[effect] = program = EffectSources.Of(effect) is { } source ? Compile(source) : null;
        return program;
    }

    /// <summary>
    /// A failed compile throws before anything is stored, so the next use tries again. A uniform's
    /// name may occur once in a source, as ToDictionary throws on a duplicate.
    /// </summary>
    private static Program Compile(string source) => new(
        SKRuntimeEffect.CreateShader($"uniform shader {Material.MainTexture};\n{source}", out var errors)
            ?? throw new InvalidOperationException($"A material effect does not compile: {errors}"),
        Uniform().Matches(source).ToDictionary(match => match.Groups["name"].Value, match => match.Groups["type"].Value));

    [GeneratedRegex(@"uniform (?<type>\w+) (?<name>\w+)")]
    private static partial Regex Uniform();

    private sealed record Program(SKRuntimeEffect Effect, Dictionary<string, string> UniformTypes);
}
