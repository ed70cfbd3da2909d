using System.Buffers.Binary;
using SkiaSharp;

namespace Kestal.Engine;

/// <summary>A picture in memory. Its pixels are only decoded when it is first drawn or read.</summary>
public class Texture : IAsset
{
    private const int PngSizeOffset = 16;

    private readonly byte[]? _encoded;
    private SKImage? _image;
    private (SKImage Image, bool Repeats, SKShader Shader)? _sampler;

    /// <summary>Wraps a PNG file.</summary>
    public Texture(string name, byte[] png)
    {
        if (png is not [0x89, (byte)'P', (byte)'N', (byte)'G', ..] || png.Length < PngSizeOffset + 2 * sizeof(int))
            throw new ContentException($"'{name}' is not a PNG picture.");

        Name = name;
        Width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(PngSizeOffset));
        Height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(PngSizeOffset + sizeof(int)));
        _encoded = png;
    }

    private protected Texture(string name, int width, int height) => (Name, Width, Height) = (name, width, height);

    public static Texture White { get; } = FromPixels("White", 1, 1, [Color.White]);

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Whether texture coordinates outside 0 to 1 repeat the picture; otherwise they stretch its edge.</summary>
    public bool Repeats { get; set; }

    internal virtual SKImage Image => _image ??= Decode();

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
    internal virtual SKShader ShaderFor(DrawTarget target) => ShaderOf(Image);

    private protected SKShader ShaderOf(SKImage image)
    {
        if (_sampler is { } known && known.Image == image && known.Repeats == Repeats)
            return known.Shader;

        _sampler?.Shader.Dispose();
        var edge = Repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var pixelsToUv = SKMatrix.CreateScaleTranslation(1f / image.Width, -1f / image.Height, 0, 1);
        _sampler = (image, Repeats, image.ToShader(edge, edge, SkiaConversions.Sampling, pixelsToUv));
        return _sampler.Value.Shader;
    }

    private SKImage Decode()
    {
        using var encoded = SKImage.FromEncodedData(_encoded);
        return encoded?.ToRasterImage(ensurePixelData: true) ?? throw new ContentException($"The picture '{Name}' is damaged.");
    }
}
