/*
 * Paints each surface as a grid of cells whose corners carry the light, instead of letting its
 * renderer draw it flat. Paint refills one shared mesh per surface, AddCorner places and links the
 * corners, and LightAt colours them from the material, which must be set.
 */
namespace Kestal.Home;

/// <summary>The desk and the wall behind it, in a pool of light that the page's mood colours.</summary>
public sealed class Surroundings : Drawable
{
    private const int Cells = 10;

    /// <summary>The flat pictures that it paints, in order.</summary>
    public SpriteRenderer[] surfaces = [];

    private readonly Mesh _mesh = new();

    public override void Paint(IPainter painter)
    {
        foreach (var surface in surfaces)
        {
            _mesh.Clear();
            for (var row = 0; row <= Cells; row++)
            {
                for (var column = 0; column <= Cells; column++)
                    AddCorner(surface, column, row);
            }

            painter.DrawMesh(_mesh, surface.Sprite!.Texture, Color.White);
        }
    }

    /// <summary>
    /// Stops the renderers from painting themselves; their sprites, bounds and transforms are still
    /// read in Paint.
    /// </summary>
    protected override void OnCreate() => Array.ForEach(surfaces, surface => surface.IsVisible = false);

    private void AddCorner(SpriteRenderer surface, int column, int row)
    {
        var (share, area, uv) = (new Vector2(column, row) / Cells, surface.Bounds, surface.Sprite!.Uv);
        var point = Vector3.Transform((area.Min + area.Size * share).WithZ(), surface.Transform.LocalToParent);
        var corner = _mesh.AddVertex(point, uv.Min + uv.Size * share, LightAt(point.Length()));
        // Corners are numbered row by row, 11 to a row, so each closes the cell behind it: corner
        // 12 joins 0, 11, 12 and 1.
        if (column > 0 && row > 0)
            _mesh.AddQuad(corner - Cells - 2, corner - 1, corner, corner - Cells - 1);
    }

    private Color LightAt(float distance)
    {
        var material = Material!;
        var bright = Tint(Uniforms.StartBright, Uniforms.TargetBright) * material.GetFloat(Uniforms.GrayBright);
        var dark = Tint(Uniforms.StartDark, Uniforms.TargetDark) * material.GetFloat(Uniforms.GrayDark);
        // With SlideMin 2 and SlideMax 6, a distance of 4 gives 0.5, halfway from bright to dark.
        var falloff = Scalar.InverseLerp(material.GetFloat(Uniforms.SlideMin), material.GetFloat(Uniforms.SlideMax), distance);
        return (Color.Lerp(bright, dark, falloff) * material.GetFloat(Uniforms.LightScale)).WithAlpha(1);

        Color Tint(string start, string target) =>
            Color.Lerp(material.GetColor(start), material.GetColor(target), material.GetFloat(Uniforms.Progress));
    }
}
