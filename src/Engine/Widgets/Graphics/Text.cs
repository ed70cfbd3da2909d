using System.Diagnostics.CodeAnalysis;

namespace Kestal.Engine;

/// <summary>A label. It takes its look from a shared style; each setting that is not null overrules that.</summary>
public class Text : Graphic, IPreferredSize
{
    private readonly TextLayout _layout = new();
    private Measurement _line;
    private Measurement _block;
    private TextStyle? _look;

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

    /// <summary>The width it needs without wrapping.</summary>
    public float PreferredWidth => Measure(ref _line, float.PositiveInfinity).X;

    /// <summary>The height it needs at its present width.</summary>
    public float PreferredHeight => Measure(ref _block, Box.Size.X).Y;

    /// <summary>The text as it is set in its rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            _layout.Set(_text, Look, Box.Rect);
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

    // Rounded up, so that a box made to measure is never a hair too narrow for its own text.
    private Vector2 Measure(ref Measurement last, float width)
    {
        if (last.Text != _text || !ReferenceEquals(last.Look, Look) || last.Width != width)
        {
            var size = TextLayout.Measure(_text, Look, width);
            last = new Measurement(_text, Look, width, new Vector2(MathF.Ceiling(size.X), MathF.Ceiling(size.Y)));
        }

        return last.Size;
    }

    private readonly record struct Measurement(string Text, TextStyle Look, float Width, Vector2 Size);
}
