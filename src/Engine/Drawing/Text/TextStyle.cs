namespace Kestal.Engine;

/// <summary>How text is set, apart from its colour. Lengths are in the units of the text's area.</summary>
[Authored]
public sealed record TextStyle
{
    /// <summary>Null for <see cref="Font.Default"/>.</summary>
    public Font? Font { get; init; }

    public float Size { get; init; } = 24;

    /// <summary>When above 0, text that does not fit its area shrinks as far as this.</summary>
    public float MinSize { get; init; }

    public bool Bold { get; init; }

    public bool Italic { get; init; }

    public Alignment Alignment { get; init; } = Alignment.Center;

    public bool Wrap { get; init; }

    /// <summary>
    /// Whether wrapped Chinese is set as a page of a book: a line may end between any two characters, save before a closing
    /// stop or after an opening one, so that the lines run to the area's edge. Off, names and common words are kept whole.
    /// </summary>
    public bool Prose { get; init; }

    /// <summary>Whether lines that run out of the area's height are left out. The first line always shows.</summary>
    public bool Truncate { get; init; }

    public float LineSpacing { get; init; } = 1;

    /// <summary>Whether the tags color, size, b and i are obeyed.</summary>
    public bool RichText { get; init; } = true;

    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>Zero for no shadow; y is up.</summary>
    public Vector2 ShadowOffset { get; init; }

    public Color ShadowColor { get; init; } = Color.Black.WithAlpha(0.35f);
}
