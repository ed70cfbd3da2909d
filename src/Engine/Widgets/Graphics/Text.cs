using System.Diagnostics.CodeAnalysis;

namespace Kestal.Engine;

/// <summary>A label. It takes its look from a shared style; each setting that is not null overrules that.</summary>
public class Text : Graphic, IPreferredSize
{
    /// <summary>
    /// The least size, in window pixels, at which a text with Chinese or other wide characters is set on a root canvas: their
    /// strokes run together below it. A smaller window raises such a text, and its least size when it shrinks, to this.
    /// </summary>
    public const float LeastWidePixels = 12;

    private readonly TextLayout _layout = new();
    private Measurement _line;
    private Measurement _block;
    private TextStyle? _look;
    private (TextStyle Look, float Least, TextStyle Set) _floored;

    [Authored] private string _text = "";

    public Text() => TakesPointer = false;

    [AllowNull]
    public string Content
    {
        get => _text;
        set => _text = value ?? "";
    }

    [Authored] public LabelStyle Style { get; set => Restyle(ref field, value); } = LabelStyle.Plain;
    [Authored] public Font? Font { get; set => Restyle(ref field, value); }
    [Authored] public float? Size { get; set => Restyle(ref field, value); }
    [Authored] public float? MinSize { get; set => Restyle(ref field, value); }
    [Authored] public bool? Bold { get; set => Restyle(ref field, value); }
    [Authored] public bool? Italic { get; set => Restyle(ref field, value); }
    [Authored] public Alignment? Alignment { get; set => Restyle(ref field, value); }
    [Authored] public bool? Wrap { get; set => Restyle(ref field, value); }
    [Authored] public bool? Prose { get; set => Restyle(ref field, value); }
    [Authored] public bool? Truncate { get; set => Restyle(ref field, value); }
    [Authored] public float? LineSpacing { get; set => Restyle(ref field, value); }
    [Authored] public bool? RichText { get; set => Restyle(ref field, value); }
    [Authored] public float? OutlineWidth { get; set => Restyle(ref field, value); }
    [Authored] public Color? OutlineColor { get; set => Restyle(ref field, value); }
    [Authored] public Vector2? ShadowOffset { get; set => Restyle(ref field, value); }
    [Authored] public Color? ShadowColor { get; set => Restyle(ref field, value); }

    /// <summary>The style with the text's own settings applied.</summary>
    public TextStyle Look => _look ??= Overrule(Style.Look);

    /// <summary>The look it is set in: <see cref="Look"/>, raised to the least readable size of a wide text.</summary>
    public TextStyle SetLook
    {
        get
        {
            var look = Look;
            var least = LeastWideSize(look);
            if (!ReferenceEquals(_floored.Look, look) || _floored.Least != least)
                _floored = (look, least, Floored(look, least));
            return _floored.Set;
        }
    }

    /// <summary>The width it needs without wrapping.</summary>
    public float PreferredWidth => Measure(ref _line, float.PositiveInfinity).X;

    /// <summary>The height it needs at its present width.</summary>
    public float PreferredHeight => Measure(ref _block, Box.Size.X).Y;

    /// <summary>The text as it is set in its rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            _layout.Set(_text, SetLook, Box.Rect);
            return _layout;
        }
    }

    private protected override Color DefaultColor => Style.Color;

    float? IPreferredSize.Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    protected override void Paint(IPainter painter, Color tint)
    {
        if (_text.Length > 0)
            painter.DrawText(Layout, Color * tint, Material, HasMeshEffects ? CurrentMesh() : null);
    }

    /// <summary>One quad to a letter. Mesh effects can recolour the letters, but not move them.</summary>
    protected override void BuildMesh(Mesh mesh) => Layout.AddLetterCells(mesh, Color);

    private void Restyle<T>(ref T setting, T value)
    {
        setting = value;
        _look = null;
    }

    private TextStyle Overrule(TextStyle shared) => new()
    {
        Font = Font ?? shared.Font,
        Size = Size ?? shared.Size,
        MinSize = MinSize ?? shared.MinSize,
        Bold = Bold ?? shared.Bold,
        Italic = Italic ?? shared.Italic,
        Alignment = Alignment ?? shared.Alignment,
        Wrap = Wrap ?? shared.Wrap,
        Prose = Prose ?? shared.Prose,
        Truncate = Truncate ?? shared.Truncate,
        LineSpacing = LineSpacing ?? shared.LineSpacing,
        RichText = RichText ?? shared.RichText,
        OutlineWidth = OutlineWidth ?? shared.OutlineWidth,
        OutlineColor = OutlineColor ?? shared.OutlineColor,
        ShadowOffset = ShadowOffset ?? shared.ShadowOffset,
        ShadowColor = ShadowColor ?? shared.ShadowColor,
    };

    private static TextStyle Floored(TextStyle look, float least) =>
        look.Size >= least && (look.MinSize <= 0 || look.MinSize >= least)
            ? look
            : look with { Size = MathF.Max(look.Size, least), MinSize = look.MinSize > 0 ? MathF.Max(look.MinSize, least) : 0 };

    /// <summary>
    /// The least size in its own units at which its text stays readable, or 0 where it needs none. Only the canvas's and the
    /// window's scales count: an element scaled on its way in or out must not be set anew in every frame of it.
    /// </summary>
    private float LeastWideSize(TextStyle look)
    {
        if (!HasWideCharacters(_text) || Canvas?.Root is not { Mode: not CanvasMode.World } root)
            return 0;

        var pixels = root.ScaleFactor * Display.WindowScale;
        var least = LeastWidePixels / pixels;
        return look.Size < least || (look.MinSize > 0 && look.MinSize < least) ? least : 0;
    }

    private static bool HasWideCharacters(string text)
    {
        foreach (var letter in text)
        {
            if (letter >= LineBreaker.FirstWideCharacter)
                return true;
        }

        return false;
    }

    // Rounded up, so that a box made to measure is never a hair too narrow for its own text.
    private Vector2 Measure(ref Measurement last, float width)
    {
        var look = SetLook;
        if (last.Text != _text || !ReferenceEquals(last.Look, look) || last.Width != width)
        {
            var size = TextLayout.Measure(_text, look, width);
            last = new Measurement(_text, look, width, new Vector2(MathF.Ceiling(size.X), MathF.Ceiling(size.Y)));
        }

        return last.Size;
    }

    private readonly record struct Measurement(string Text, TextStyle Look, float Width, Vector2 Size);
}
