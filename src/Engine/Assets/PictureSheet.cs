namespace Kestal.Engine;

/// <summary>The textures and sprites of one picture resource: an atlas, or a picture that stands alone.</summary>
public sealed class PictureSheet : IAsset
{
    private readonly OrderedDictionary<string, Sprite> _sprites = [];

    /// <param name="readAgain">Reads the packed sheet again, for pages that let their bytes go while on a graphics card.</param>
    public PictureSheet(string name, PackedSheet packed, Func<byte[]>? readAgain = null)
    {
        Textures =
        [
            .. packed.Pages.Select((png, page) => readAgain is null
                ? new Texture(name, png)
                : new Texture(name, png, () => PackedSheet.Read(readAgain()).Pages[page])),
        ];
        foreach (var (spriteName, frame) in packed.Pictures)
        {
            _sprites[spriteName] = new Sprite(spriteName, Textures[frame.Page], frame.Area)
            {
                Pivot = frame.Pivot,
                Border = frame.Border,
                Density = frame.Density,
                PixelsPerUnit = frame.PixelsPerUnit,
            };
        }
    }

    /// <summary>The pages that small pictures share come first.</summary>
    public IReadOnlyList<Texture> Textures { get; }

    public IReadOnlyList<Sprite> Sprites => _sprites.Values;

    public Sprite? this[string name] => _sprites.GetValueOrDefault(name);

    internal static bool CanGive(Type type) => type == typeof(Sprite) || type == typeof(Texture);

    internal object As(Type type) => type == typeof(Sprite) ? Sprites[0] : Textures[0];
}
