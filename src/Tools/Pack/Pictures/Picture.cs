using System.Globalization;
using System.Xml.Linq;

namespace Kestal.Tools;

/// <summary>One picture to draw: a file's root or one of its symbols, in one variant.</summary>
internal sealed class Picture
{
    private const float DefaultDensity = 2;
    private const float DefaultPixelsPerUnit = 100;
    private const int LargestSide = 4096;

    private readonly XElement _drawing;
    private readonly Variant _variant;

    private Picture(XElement drawing, Variant variant, SvgLibrary library)
    {
        _drawing = drawing;
        _variant = variant;
        Place = SvgSource.PlaceOf(drawing);
        Name = drawing.Parent is null && drawing.Attribute("data-variants") is null
            ? SvgSource.Of(drawing).File.Name
            : variant.Fill(SvgSource.IdOf(drawing) ?? throw Place.Error("The picture needs an id."), drawing);
        Sheet = drawing.AncestorsAndSelf().Attributes("data-sheet").FirstOrDefault() is { } sheet
            ? variant.Fill(sheet.Value, drawing)
            : null;

        Page = drawing.AncestorsAndSelf().Attributes("data-page").FirstOrDefault()?.Value;

        var view = ReadView();
        var density = Setting("data-scale", 1)?[0] ?? DefaultDensity;
        Width = (int)MathF.Ceiling(view.Width * density);
        Height = (int)MathF.Ceiling(view.Height * density);
        if (Math.Min(Width, Height) < 1 || Math.Max(Width, Height) > LargestSide)
            throw Place.Error($"'{Name}' would be {Width} by {Height} pixels; a side must be 1 to {LargestSide} (data-scale).");

        var pivot = IsPivotAtOrigin
            ? new Vector2(-view.X / view.Width, (view.Y + view.Height) / view.Height)
            : Setting("data-pivot", 2) is { } given ? new Vector2(given) : new Vector2(0.5f);
        var border = Setting("data-border", 1, 2, 4) is { } sides
            ? new Vector4([.. sides, .. sides, .. sides, .. sides])
            : default;
        var pixelsPerUnit = Setting("data-ppu", 1)?[0] ?? DefaultPixelsPerUnit;
        Frame = new PackedFrame(Page: 0, new Rect(0, 0, Width, Height), pivot, border, density, pixelsPerUnit);
        Svg = new SvgAssembler(library, variant).Assemble(drawing, view, Width, Height);
    }

    public string Name { get; }

    /// <summary>The sheet that its variant sends it to, in place of the file's own.</summary>
    public string? Sheet { get; }

    /// <summary>
    /// The pages of its sheet that it shares, with the pictures of the same name only. A card holds a page as fine as its
    /// most enlarged picture: a glow or a stretched panel, drawn larger than its pixels, is put apart so that the rest of
    /// the sheet can be held coarser.
    /// </summary>
    public string? Page { get; }

    public SourcePlace Place { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Its frame on a page of its own.</summary>
    public PackedFrame Frame { get; }

    /// <summary>A document that holds the drawing and all that it refers to.</summary>
    public string Svg { get; }

    public static IEnumerable<Picture> AllIn(SvgSource source, SvgLibrary library) =>
        from drawing in source.Symbols.DefaultIfEmpty(source.Root)
        from variant in Variant.AllOf(drawing, library)
        select new Picture(drawing, variant, library);

    private Rect ReadView() => (Setting("viewBox", 4), Setting("width", 1), Setting("height", 1)) switch
    {
        ([var x, var y, var width, var height], _, _) => new Rect(x, y, width, height),
        (_, [var width], [var height]) => new Rect(0, 0, width, height),
        _ => throw Place.Error($"'{Name}' needs a viewBox."),
    };

    /// <summary>Whether the drawing's own point (0, 0) is the point that is placed, as "origin" says.</summary>
    private bool IsPivotAtOrigin => _drawing.AncestorsAndSelf().Attributes("data-pivot").FirstOrDefault()?.Value == "origin";

    /// <summary>The numbers of an attribute, which a symbol inherits from the root.</summary>
    private float[]? Setting(string name, params int[] counts)
    {
        if (_drawing.AncestorsAndSelf().Attributes(name).FirstOrDefault() is not { } attribute)
            return null;

        var words = _variant.Fill(attribute.Value, _drawing).Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var numbers = Array.ConvertAll(words, word =>
            float.TryParse(word, CultureInfo.InvariantCulture, out var n) ? n : float.NaN);
        return counts.Contains(numbers.Length) && numbers.All(float.IsFinite)
            ? numbers
            : throw Place.Error($"{name} takes {string.Join(" or ", counts)} numbers, not '{attribute.Value}'.");
    }
}
