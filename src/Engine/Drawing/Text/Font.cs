using SkiaSharp;

namespace Kestal.Engine;

/// <summary>A typeface, read on first use, with its bold cut and the font that supplies the characters it lacks.</summary>
public sealed class Font(string name, Func<byte[]> read) : IAsset
{
    /// <summary>Glyphs are measured once at this size and scaled.</summary>
    private const float MeasuringSize = 256;

    private readonly Dictionary<int, Glyph> _glyphs = [];

    public Font(string name, byte[] file)
        : this(name, () => file)
    {
    }

    /// <summary>The font for Chinese and for symbols, which every other falls back on.</summary>
    public static Font Wide { get; } = Bundled("DroidSansFallbackFull");

    public static Font Default { get; } = Bundled("Quicksand-Medium", bold: Bundled("Quicksand-Bold"));

    public string Name => name;

    /// <summary>Null when bold text is to be made by thickening.</summary>
    public Font? Bold { get; init; }

    internal SKTypeface Typeface =>
        field ??= SKTypeface.FromData(SKData.CreateCopy(read())) ?? throw new ContentException($"'{name}' is not a font.");

    private SKFont Ruler => field ??= new SKFont(Typeface, MeasuringSize) { LinearMetrics = true, Hinting = SKFontHinting.None };

    /// <summary>The families of the fonts installed on this computer.</summary>
    public static string[] InstalledFamilies() => SKFontManager.Default.GetFontFamilies();

    public static Font Installed(string family) => new(family, () =>
    {
        using var file = SKTypeface.FromFamilyName(family).OpenStream();
        return SKData.Create(file).ToArray();
    });

    /// <summary>Where the file of a font that comes with the program lies.</summary>
    public static string PathOfBundled(string name) => Path.Combine(AppContext.BaseDirectory, "fonts", name + ".ttf");

    /// <summary>Content names the bundled files of its cuts: <c>{ regular: Quicksand-Medium, bold: ... }</c>.</summary>
    internal static Font Read(DataNode cuts) =>
        Bundled(
            FileOf(cuts["regular"] ?? throw cuts.Error("A font needs its 'regular' cut.")),
            cuts["bold"] is { } bold ? Bundled(FileOf(bold)) : null);

    public bool HasCharacter(int codePoint) => Find(codePoint).Id != 0;

    internal Glyph Find(int codePoint)
    {
        if (_glyphs.TryGetValue(codePoint, out var known))
            return known;

        var id = Ruler.GetGlyph(codePoint);
        return _glyphs[codePoint] = id == 0 && this != Wide && Wide.HasCharacter(codePoint)
            ? Wide.Find(codePoint)
            : new Glyph(this, id, Ruler.MeasureText([id]) / MeasuringSize);
    }

    private static Font Bundled(string name, Font? bold = null) =>
        new(name, () => File.ReadAllBytes(PathOfBundled(name))) { Bold = bold };

    private static string FileOf(DataNode cut) =>
        File.Exists(PathOfBundled(cut.Text)) ? cut.Text : throw cut.Error($"There is no font file '{cut.Text}'.");
}

/// <summary>A character's shape in the font that has it, and its width at size 1.</summary>
internal readonly record struct Glyph(Font Font, ushort Id, float Advance);
