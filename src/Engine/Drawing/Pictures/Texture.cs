using System.Buffers.Binary;
using SkiaSharp;

namespace Kestal.Engine;

/// <summary>
/// A picture. Its pixels are only decoded when it is first drawn or read. Drawn on a graphics card, a picture from a file
/// lives only there, and is decoded again when it is needed after the card let it go. The card holds it at the least
/// resolution that its frames show, in steps of half its area down to a quarter and then a sixteenth, as its finer levels
/// would not be sampled there, and finer again as soon as it is drawn larger. One that can read its file again keeps no copy of the
/// file's bytes either while a card holds it. The card makes it the smaller levels for drawing it smaller only once a frame
/// draws it at less than <see cref="FinestWithoutLevels"/> of what it holds: a third more memory that most pictures, held
/// about as fine as they are shown, never sample.
/// </summary>
public class Texture : IAsset
{
    private const int PngSizeOffset = 16;

    /// <summary>
    /// The resolutions at which a picture may be held on the card, finest first: from the whole to a half, each step halves
    /// its area. Below that the steps stay halvings of each side, as a window of the design size shows what is packed at
    /// twice the size at a half: what eases in from smaller would otherwise be made again on its way there.
    /// </summary>
    private static readonly float[] Steps = [1, MathF.Sqrt(0.5f), 0.5f, 0.25f];

    /// <summary>
    /// How much larger than its pixels a reduced picture may be drawn before it is held finer: the overshoot of an eased
    /// scale, which would otherwise make it whole for a few frames.
    /// </summary>
    private const float Stretch = 1.1f;

    /// <summary>
    /// The smallest share of its held pixels along a side at which a picture is drawn from them alone: down to half,
    /// sampling between four of them loses little; smaller, fine lines and edges would break up and shimmer as they move.
    /// </summary>
    private const float FinestWithoutLevels = 0.5f;

    /// <summary>Where the count of replaced copies enters the stamp: far above any serial.</summary>
    private const int CopiesShift = 40;

    private static long LastSerial;

    private readonly ulong _serial = (ulong)Interlocked.Increment(ref LastSerial);
    private ulong _replacedCopies;
    private readonly bool _isFromFile;
    private readonly Func<byte[]>? _readAgain;
    private byte[]? _encoded;
    private SKImage? _image;
    private Task<SKImage>? _decoding;

    /// <summary>Whether its pixels were decoded ahead for frames that may draw it at several sizes, and are kept for them.</summary>
    private bool _keepsPixels;
    private (SKImage Image, bool Repeats, SKShader Shader)? _sampler;
    private (GpuTextures Card, SKImage Image, float Resolution, bool HasLevels)? _uploaded;

    /// <summary>Wraps a PNG file.</summary>
    /// <param name="readAgain">Reads the same file again, so that its bytes need not be kept while a card holds it.</param>
    public Texture(string name, byte[] png, Func<byte[]>? readAgain = null)
    {
        if (png is not [0x89, (byte)'P', (byte)'N', (byte)'G', ..] || png.Length < PngSizeOffset + 2 * sizeof(int))
            throw new ContentException($"'{name}' is not a PNG picture.");

        Name = name;
        Width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(PngSizeOffset));
        Height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(PngSizeOffset + sizeof(int)));
        (_encoded, _readAgain, _isFromFile) = (png, readAgain, true);
    }

    private protected Texture(string name, int width, int height) => (Name, Width, Height) = (name, width, height);

    public static Texture White { get; } = FromPixels("White", 1, 1, [Color.White]);

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Whether texture coordinates outside 0 to 1 repeat the picture; otherwise they stretch its edge.</summary>
    public bool Repeats { get; set; }

    /// <summary>Whether a frame that drew it now, at its full size and far smaller, would first wait for its pixels.</summary>
    public bool WouldWaitToDraw => NeedsPixelsToDrawWhole && _decoding is not { IsCompleted: true };

    private bool NeedsPixelsToDrawWhole => _isFromFile && _image is null && _uploaded is not { Resolution: >= 1, HasLevels: true };

    internal virtual SKImage Image => _image ??= TakeDecoded() ?? Decode(_encoded ?? _readAgain!());

    /// <summary>
    /// Tells what it paints: a texture that paints otherwise has another stamp. Each copy on a card that replaced another
    /// counts, as one frame may have drawn parts of it from a copy that a later part of the same frame replaced with a finer
    /// one, or one with smaller levels, which samples its edges otherwise.
    /// </summary>
    internal virtual ulong Stamp => (_serial << 1 | (Repeats ? 1UL : 0)) ^ (_replacedCopies << CopiesShift);

    /// <summary>The last frame of its card that drew it.</summary>
    internal long LastDrawnFrame { get; private set; }

    /// <summary>Makes a texture from rows of pixels, the bottom row first.</summary>
    public static Texture FromPixels(string name, int width, int height, ReadOnlySpan<Color> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        var colors = new SKColor[pixels.Length];
        for (var i = 0; i < colors.Length; i++)
            colors[(height - 1 - i / width) * width + i % width] = pixels[i].ToSkia();

        using var bitmap = new SKBitmap(width, height) { Pixels = colors };
        return new Texture(name, width, height) { _image = SKImage.FromBitmap(bitmap) };
    }

    internal static Texture FromImage(string name, SKImage image) => new(name, image.Width, image.Height) { _image = image };

    /// <summary>
    /// Starts decoding its pixels on another thread, so that the frame that first draws it has only to hand them to the
    /// card. A large picture, such as a backdrop that a scene opens with, takes longer to decode than a frame lasts.
    /// </summary>
    public void DecodeAhead()
    {
        if (!_isFromFile || _image is not null || _uploaded is not null || _decoding is not null)
            return;

        var encoded = _encoded ?? _readAgain!();
        _decoding = Task.Run(() => Decode(encoded));
    }

    /// <summary>
    /// Has its pixels ready for the next frames that draw it, waiting for a decoding begun ahead. The card gets only as much
    /// of it as those frames show, and the pixels stay for the frames of the scene's first <see cref="KeptPixelsFrames"/>,
    /// so that a picture that they draw at several sizes is not decoded again for a finer copy; then they go.
    /// </summary>
    public void DecodeNow()
    {
        if (!NeedsPixelsToDrawWhole)
            return;

        _image = TakeDecoded() ?? Decode(_encoded ?? _readAgain!());
        _keepsPixels = true;
    }

    /// <summary>How many frames of its card keep the pixels decoded ahead after the first that put it there.</summary>
    internal const int KeptPixelsFrames = 30;

    /// <summary>Whether it holds its pixels in memory.</summary>
    internal bool HoldsPixels => _image is not null;

    /// <summary>Lets go of the pixels decoded ahead that it kept for the frames that put it on a card.</summary>
    internal void ForgetKeptPixels()
    {
        if (!_keepsPixels)
            return;

        _keepsPixels = false;
        ForgetPixels();
    }

    /// <summary>The pixel at a place counted from the bottom-left corner; clear outside the picture.</summary>
    public Color GetPixel(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
            return Color.Clear;

        using var pixels = Image.PeekPixels();
        var color = pixels.GetPixelColor(x * pixels.Width / Width, (Height - 1 - y) * pixels.Height / Height);
        return Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
    }

    public byte[] ToPng()
    {
        using var data = Image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return data.ToArray();
    }

    /// <summary>Samples it by texture coordinates.</summary>
    /// <param name="detail">
    /// The largest share of its pixels that the frame shows along a side: 1 where a pixel of it covers a pixel of the frame
    /// or more, 0.5 where it is drawn at half its size.
    /// </param>
    internal virtual SKShader ShaderFor(DrawTarget target, float detail) =>
        target.Card is { } card && _isFromFile ? UploadedShader(card, detail) : ShaderOf(Image);

    /// <summary>The resolution, as a share of its own, at which it is held on the card.</summary>
    internal float ResolutionOnCard => _uploaded?.Resolution ?? 0;

    /// <summary>Whether the card holds the smaller levels of it, for drawing it much smaller than it holds it.</summary>
    internal bool HasLevelsOnCard => _uploaded?.HasLevels ?? false;

    /// <summary>Frees its copy on a card; the next frame there that draws it uploads it again.</summary>
    internal void ReleaseUpload(GpuTextures card)
    {
        if (_uploaded is not { } uploaded || uploaded.Card != card)
            return;

        Forget(uploaded.Image);
        _uploaded = null;
    }

    /// <param name="hasLevels">
    /// False for a copy on a card without smaller levels, which is sampled from its own pixels alone: asked for levels it
    /// has not, the drawing library would make a copy with them.
    /// </param>
    private protected SKShader ShaderOf(SKImage image, bool hasLevels = true)
    {
        if (_sampler is { } known && known.Image == image && known.Repeats == Repeats)
            return known.Shader;

        _sampler?.Shader.Dispose();
        var edge = Repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var pixelsToUv = SKMatrix.CreateScaleTranslation(1f / image.Width, -1f / image.Height, 0, 1);
        var sampling = hasLevels ? SkiaConversions.Sampling : SkiaConversions.SamplingWithoutLevels;
        _sampler = (image, Repeats, image.ToShader(edge, edge, sampling, pixelsToUv));
        return _sampler.Value.Shader;
    }

    private SKShader UploadedShader(GpuTextures card, float detail)
    {
        var image = UploadedTo(card, detail);
        return ShaderOf(image, hasLevels: _uploaded is not { } held || held.Image != image || held.HasLevels);
    }

    private SKImage UploadedTo(GpuTextures card, float detail)
    {
        LastDrawnFrame = card.Frame;
        var resolution = ResolutionFor(detail);
        var finestHeld = _uploaded is { } same && same.Card == card ? same.Resolution : 0;
        var hasLevels = _uploaded is { HasLevels: true } || detail < MathF.Max(resolution, finestHeld) * FinestWithoutLevels;
        if (_uploaded is { } held && held.Card == card && held.Resolution >= resolution && (held.HasLevels || !hasLevels))
            return held.Image;

        if (_uploaded is { } other)
        {
            // The context would keep the older copy's memory for a picture of just its size, which seldom comes.
            ReleaseUpload(other.Card);
            _replacedCopies++;
            other.Card.Context.PurgeUnlockedResources(scratchResourcesOnly: true);
        }

        resolution = MathF.Max(resolution, finestHeld);
        using var reduced = Reduced(Image, resolution);
        if ((reduced ?? Image).ToTextureImage(card.Context, mipmapped: hasLevels, budgeted: true) is not { } uploaded)
            return Image;

        _uploaded = (card, uploaded, resolution, hasLevels);
        card.Hold(this);
        if (_keepsPixels)
            card.ForgetPixelsLater(this);
        else
            ForgetPixels();
        return uploaded;
    }

    private void ForgetPixels()
    {
        if (_image is not null)
            Forget(_image);
        _image = null;
        if (_readAgain is not null)
            _encoded = null;
    }

    /// <summary>The coarsest of the steps that shows as much as the frame does.</summary>
    private static float ResolutionFor(float detail)
    {
        var step = 0;
        while (step + 1 < Steps.Length && Steps[step + 1] * Stretch >= detail)
            step++;
        return Steps[step];
    }

    /// <summary>
    /// The picture at a lower resolution: halved as often as it says, each time by averaging squares of four pixels, as the
    /// levels that a card makes of a picture for drawing it smaller are, after a step between two halvings where it is one;
    /// null for the whole resolution.
    /// </summary>
    private static SKImage? Reduced(SKImage image, float resolution)
    {
        SKImage? reduced = null;
        var share = 1f;
        for (; share / 2 >= resolution * 0.99f; share /= 2)
            reduced = Scaled(reduced ?? image, 0.5f, disposeSource: reduced is not null);
        if (share > resolution * 1.01f)
            reduced = Scaled(reduced ?? image, resolution / share, disposeSource: reduced is not null);
        return reduced;
    }

    private static SKImage Scaled(SKImage source, float share, bool disposeSource)
    {
        var info = new SKImageInfo(
            Math.Max(1, (int)MathF.Round(source.Width * share)),
            Math.Max(1, (int)MathF.Round(source.Height * share)),
            source.ColorType,
            source.AlphaType);
        using var pixels = new SKBitmap(info);
        using var target = pixels.PeekPixels();
        using var from = source.PeekPixels();
        if (from is null || !PixelScaling.TryScale(from, target))
            source.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        if (disposeSource)
            source.Dispose();
        return SKImage.FromBitmap(pixels);
    }

    private void Forget(SKImage image)
    {
        if (_sampler?.Image == image)
        {
            _sampler.Value.Shader.Dispose();
            _sampler = null;
        }

        image.Dispose();
    }

    private SKImage? TakeDecoded()
    {
        if (_decoding is not { } decoding)
            return null;

        _decoding = null;
        return decoding.GetAwaiter().GetResult();
    }

    private SKImage Decode(byte[] png)
    {
        using var encoded = SKImage.FromEncodedData(png);
        return encoded?.ToRasterImage(ensurePixelData: true) ?? throw new ContentException($"The picture '{Name}' is damaged.");
    }
}
