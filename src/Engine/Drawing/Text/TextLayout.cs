namespace Kestal.Engine;

/// <summary>Text set in an area. Keep one for each label: it is only worked out again when something has changed.</summary>
public sealed class TextLayout
{
    /// <summary>The height of a line and the drop from its top to its baseline, in font sizes, for every script.</summary>
    private const float LineHeight = 1.25f;
    private const float Ascent = 0.98f;
    private const float ShrinkStep = 1;

    /// <summary>The long dash, which Chinese writes twice over as one stroke.</summary>
    private const int Dash = '\u2014';

    /// <summary>Each dash that runs into another is drawn again at every such part of its width, to close the gap.</summary>
    private const int DashFills = 4;

    /// <summary>
    /// How many font sizes higher an ellipsis is drawn beside Chinese: the Latin font sets its dots on the baseline, and
    /// Chinese sets them at the middle of its characters.
    /// </summary>
    private const float WideEllipsisRise = 0.3f;

    private readonly List<Letter> _letters = [];
    private readonly List<TextLine> _lines = [];
    private readonly List<Rect> _lineAreas = [];
    private float _scale = 1;
    private ShapedText? _shaped;

    public string Text { get; private set; } = "";

    public TextStyle Style { get; private set; } = new();

    public Rect Area { get; private set; }

    /// <summary>How much room the text takes.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The style's size, or less when the text has shrunk to fit.</summary>
    public float FontSize => Style.Size * _scale;

    public int LineCount => _lines.Count;

    internal ShapedText Shaped => _shaped ??= new ShapedText(this);

    /// <summary>Names and other words that no line may break inside, in place of those kept before.</summary>
    public static void KeepWhole(IEnumerable<string> words) => LineBreaker.KeepWhole(words);

    /// <summary>The size that text would like to have; it wraps at <paramref name="width"/> if its style wraps.</summary>
    public static Vector2 Measure(string text, TextStyle style, float width = float.PositiveInfinity)
    {
        var layout = new TextLayout { Style = style };
        RichText.Read(text, style, layout._letters);
        layout.BreakLines(width);
        return layout.Size;
    }

    public void Set(string text, TextStyle style, Rect area)
    {
        if (text == Text && style == Style && area == Area && _lines.Count > 0)
            return;

        _shaped?.Dispose();
        (Text, Style, Area, _shaped, _scale) = (text, style, area, null, 1);
        RichText.Read(text, style, _letters);
        while (!Fits() && style.MinSize > 0 && FontSize - style.MinSize > 0.01f)
            _scale = MathF.Max(FontSize - ShrinkStep, style.MinSize) / style.Size;
        while (style.Truncate && _lines.Count > 1 && Size.Y > area.Height)
        {
            _lines.RemoveAt(_lines.Count - 1);
            MeasureLines();
        }

        PlaceLines();
    }

    /// <summary>The caret in front of the character at an index of the text: no width, and as high as its line.</summary>
    public Rect CaretAt(int index)
    {
        var row = Math.Max(0, _lines.FindLastIndex(line => IndexOf(line.Start) <= index));
        var x = _lineAreas[row].X;
        for (var i = _lines[row].Start; i < _lines[row].End && _letters[i].Index < index; i++)
            x += _letters[i].Width * _scale;
        return _lineAreas[row] with { X = x, Width = 0 };
    }

    /// <summary>The index of the text whose caret is nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var row = Math.Max(0, _lineAreas.FindLastIndex(line => point.Y < line.YMax));
        var last = row == _lines.Count - 1 ? _lines[row].End : _lines[row].End - 1;
        var (i, x) = (_lines[row].Start, _lineAreas[row].X);
        for (; i < last && point.X > x + _letters[i].Width * _scale / 2; i++)
            x += _letters[i].Width * _scale;
        return IndexOf(i);
    }

    /// <summary>The visible letters at their final size, each with the start of its baseline.</summary>
    internal IEnumerable<(Glyph Glyph, TextLook Look, Vector2 Position)> PlacedGlyphs()
    {
        foreach (var (line, area) in _lines.Zip(_lineAreas))
        {
            var pen = new Vector2(area.X, area.YMax - line.Size * _scale * Ascent);
            for (var i = line.Start; i < line.End; i++)
            {
                var letter = _letters[i];
                var look = letter.Look with { Size = letter.Look.Size * _scale };
                if (letter.CodePoint == LineBreaker.Ellipsis && IsAmongWide(i))
                    yield return (letter.Glyph, look, pen with { Y = pen.Y + look.Size * WideEllipsisRise });
                else if (letter.CodePoint > ' ')
                    yield return (letter.Glyph, look, pen);

                // A dash runs on into the next one as a single stroke, which the glyphs alone leave parted by their margins.
                if (letter.CodePoint == Dash && i + 1 < line.End && _letters[i + 1].CodePoint == Dash)
                {
                    for (var fill = 1; fill < DashFills; fill++)
                        yield return (letter.Glyph, look, pen with { X = pen.X + letter.Width * _scale * fill / DashFills });
                }

                pen.X += letter.Width * _scale;
            }
        }
    }

    /// <summary>Adds a quad over each visible letter, as high as its line.</summary>
    internal void AddLetterCells(Mesh mesh, Color color)
    {
        for (var row = 0; row < _lines.Count; row++)
        {
            var cell = _lineAreas[row] with { Width = 0 };
            for (var i = _lines[row].Start; i < _lines[row].End; i++)
            {
                cell = cell with { X = cell.XMax, Width = _letters[i].Width * _scale };
                if (_letters[i].CodePoint > ' ')
                    mesh.AddQuad(cell, uv: default, color);
            }
        }
    }

    /// <summary>Whether the ellipses around a letter follow or lead into a Chinese character.</summary>
    private bool IsAmongWide(int letter)
    {
        var (first, last) = (letter, letter);
        while (first > 0 && _letters[first - 1].CodePoint == LineBreaker.Ellipsis)
            first--;
        while (last + 1 < _letters.Count && _letters[last + 1].CodePoint == LineBreaker.Ellipsis)
            last++;
        return first > 0 && _letters[first - 1].CodePoint >= LineBreaker.FirstWideCharacter
            || last + 1 < _letters.Count && _letters[last + 1].CodePoint >= LineBreaker.FirstWideCharacter;
    }

    private int IndexOf(int letter) => letter < _letters.Count ? _letters[letter].Index : Text.Length;

    private bool Fits() =>
        BreakLines(Area.Width) && Size.X <= Area.Width + 0.5f && (_lines.Count == 1 ? FontSize : Size.Y) <= Area.Height;

    private bool BreakLines(float width)
    {
        var keptWords = LineBreaker.Break(_letters, Style.Wrap ? width / _scale : float.PositiveInfinity, Style.Size, _lines, Style.Prose);
        MeasureLines();
        return keptWords;
    }

    private void MeasureLines()
    {
        var sizes = _lines.Sum(line => line.Size) * Style.LineSpacing + _lines[^1].Size * (1 - Style.LineSpacing);
        Size = new Vector2(_lines.Max(line => line.Width), sizes * LineHeight) * _scale;
    }

    private void PlaceLines()
    {
        _lineAreas.Clear();
        var align = Style.Alignment.FromTopLeft();
        var top = Area.YMax - (Area.Height - Size.Y) * align.Y;
        foreach (var line in _lines)
        {
            var size = new Vector2(line.Width, line.Size * LineHeight) * _scale;
            _lineAreas.Add(new Rect(new Vector2(Area.X + (Area.Width - size.X) * align.X, top - size.Y), size));
            top -= size.Y * Style.LineSpacing;
        }
    }
}
