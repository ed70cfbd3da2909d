using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Kestal.Engine;

/// <summary>What the tags around a character make of it. A null colour is the text's own.</summary>
internal readonly record struct TextLook(float Size, bool Bold, bool Italic, Color? Color);

/// <summary>A character, and where it starts in the text; the gap after it is in font sizes.</summary>
internal readonly record struct Letter(int Index, int CodePoint, TextLook Look, Glyph Glyph, float Gap = 0)
{
    public float Width => CodePoint < ' ' ? 0 : (Glyph.Advance + Gap) * Look.Size;
}

/// <summary>
/// Reads the tags color, size, b and i; Chinese, which has no slanted style, stands upright in italic text, and stands a
/// little apart from a Latin letter or a digit beside it, as far as two digits stand apart. Anything else
/// in angle brackets is ordinary text, and so is everything between
/// <see cref="LiteralStart"/> and <see cref="LiteralEnd"/>, the invisible marks that <see cref="Literal"/> puts around a text.
/// </summary>
public static partial class RichText
{
    public const char LiteralStart = '\u0002';
    public const char LiteralEnd = '\u0003';

    /// <summary>
    /// The room, in font sizes, between a Chinese character and a Latin letter or digit beside it: the Chinese fills its
    /// square to the edge, where a digit keeps a margin on either side, so that 第440关 would otherwise read 第4 40关.
    /// </summary>
    private const float WideNarrowGap = 0.08f;

    /// <summary>Where the full-width stops and brackets begin, which carry their own room.</summary>
    private const int FirstWideStop = 0x3000;
    private const int LastWideStop = 0x303F;
    private const int FirstFullWidthForm = 0xFF00;
    private const int LastAscii = 0x7F;

    private static readonly Dictionary<string, string> ColorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "#000",
        ["blue"] = "#00f",
        ["cyan"] = "#0ff",
        ["green"] = "#008000",
        ["grey"] = "#808080",
        ["orange"] = "#ffa500",
        ["red"] = "#f00",
        ["white"] = "#fff",
        ["yellow"] = "#ff0",
    };

    /// <summary>A text that shows as it stands wherever it is put, tags and all; what typing left of control characters goes.</summary>
    public static string Literal(string text)
    {
        var plain = new StringBuilder(text.Length + 2).Append(LiteralStart);
        foreach (var unit in text)
        {
            if (!char.IsControl(unit))
                plain.Append(unit);
        }

        return plain.Append(LiteralEnd).ToString();
    }

    public static string WithoutTags(string text)
    {
        var plain = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length;)
        {
            var literal = text.IndexOf(LiteralStart, i);
            var end = literal < 0 ? text.Length : literal;
            plain.Append(Tag().Replace(text[i..end], ""));
            if (literal < 0)
                break;

            var close = text.IndexOf(LiteralEnd, literal);
            var stop = close < 0 ? text.Length : close;
            plain.Append(text, literal + 1, stop - literal - 1);
            i = stop + 1;
        }

        return plain.ToString();
    }

    internal static void Read(string text, TextStyle style, List<Letter> letters)
    {
        letters.Clear();
        var font = style.Font ?? Font.Default;
        var look = new TextLook(style.Size, style.Bold, style.Italic, null);
        Stack<TextLook>? outer = null;
        var isLiteral = false;
        for (var i = 0; i < text.Length;)
        {
            if (text[i] is LiteralStart or LiteralEnd)
            {
                isLiteral = text[i++] == LiteralStart;
                continue;
            }

            if (style.RichText && !isLiteral && text[i] == '<' && Tag().Match(text, i) is { Success: true } tag && tag.Index == i)
            {
                look = Apply(tag, look, outer ??= []);
                i += tag.Length;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            var letterLook = look.Italic && rune.Value >= LineBreaker.FirstWideCharacter ? look with { Italic = false } : look;
            if (letters.Count > 0 && IsSpacedPair(letters[^1].CodePoint, rune.Value))
                letters[^1] = letters[^1] with { Gap = WideNarrowGap };
            letters.Add(new Letter(i, rune.Value, letterLook, (look.Bold ? font.Bold ?? font : font).Find(rune.Value)));
            i += length;
        }
    }

    private static bool IsSpacedPair(int before, int after) =>
        (IsWideCharacter(before) && IsLatinLetterOrDigit(after)) || (IsLatinLetterOrDigit(before) && IsWideCharacter(after));

    private static bool IsWideCharacter(int codePoint) =>
        codePoint >= LineBreaker.FirstWideCharacter && codePoint is not (>= FirstWideStop and <= LastWideStop) && codePoint < FirstFullWidthForm;

    private static bool IsLatinLetterOrDigit(int codePoint) => codePoint <= LastAscii && char.IsAsciiLetterOrDigit((char)codePoint);

    private static TextLook Apply(Match tag, TextLook look, Stack<TextLook> outer)
    {
        if (tag.ValueSpan[1] == '/')
            return outer.TryPop(out var before) ? before : look;

        outer.Push(look);
        var value = tag.Groups["value"].Value;
        return char.ToLowerInvariant(tag.ValueSpan[1]) switch
        {
            'b' => look with { Bold = true },
            'i' => look with { Italic = true },
            's' when int.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0 => look with { Size = size },
            'c' when Color.TryParse(ColorNames.GetValueOrDefault(value, value), out var color) => look with { Color = color },
            _ => look,
        };
    }

    [GeneratedRegex(
        """<(/?[bi]|/color|/size|(color|size)=["']?(?<value>[#\w]+)["']?)>""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Tag();
}
