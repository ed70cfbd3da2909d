/*
 * Writes a value tree into one StringBuilder, with no whitespace between tokens. Serialize makes a
 * fresh instance per call, and WriteValue picks the form by runtime type, recursing through
 * WriteMembers and WriteElements. TextOf gives the invariant text of numbers, keys and values
 * without a form of their own; WriteString adds quotes and escapes.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Kestal.Core;

/// <summary>Writes one value as compact text of the <see cref="KJSON"/> dialect.</summary>
internal sealed class KJSONSerializer(bool toUnicodeString)
{
    /// <summary>The largest double whose 15 digits, once rounded, still read back as a finite number.</summary>
    private const double LargestWritable = 1.79769313486231E+308;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private readonly StringBuilder _builder = new();

    public static string Serialize(object? value, bool toUnicodeString)
    {
        var serializer = new KJSONSerializer(toUnicodeString);
        serializer.WriteValue(value);
        return serializer._builder.ToString();
    }

    /// <summary>The text of a single value. Stored files rely on 7 digits for a float and 15 for a double.</summary>
    public static string TextOf(object value) => value switch
    {
        float number => number.ToString("G7", Invariant),
        double number => Math.Clamp(number, -LargestWritable, LargestWritable).ToString("G15", Invariant),
        _ => Convert.ToString(value, Invariant) ?? "",
    };

    private void WriteValue(object? value)
    {
        switch (value)
        {
            case KJSONObject json:
                WriteValue(json.o);
                break;
            // These have no number form that KJSONParser reads, so they become null and must be
            // caught before the number case below.
            case null or float.NaN or float.PositiveInfinity or float.NegativeInfinity:
            case double.NaN or double.PositiveInfinity or double.NegativeInfinity:
                _builder.Append("null");
                break;
            case bool flag:
                _builder.Append(flag ? "true" : "false");
                break;
            // Tested before IList, so a type that is both is written as an object.
            case IDictionary members:
                WriteMembers(members);
                break;
            case IList elements:
                WriteElements(elements);
                break;
            case sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal:
                // A whole double loses its point: 2.0 is written as 2, which KJSONParser reads
                // back as a long.
                _builder.Append(TextOf(value));
                break;
            // Strings land here, and so do types such as char or DateTime, quoted as their
            // invariant text.
            default:
                WriteString(TextOf(value));
                break;
        }
    }

    private void WriteMembers(IDictionary members)
    {
        var separator = "";
        _builder.Append('{');
        foreach (DictionaryEntry member in members)
        {
            _builder.Append(separator);
            // Keys are quoted whatever their type: the int key 1 becomes "1".
            WriteString(TextOf(member.Key));
            _builder.Append(':');
            WriteValue(member.Value);
            separator = ",";
        }

        _builder.Append('}');
    }

    private void WriteElements(IList elements)
    {
        var separator = "";
        _builder.Append('[');
        foreach (var element in elements)
        {
            _builder.Append(separator);
            WriteValue(element);
            separator = ",";
        }

        _builder.Append(']');
    }

    private void WriteString(string text)
    {
        _builder.Append('"');
        foreach (var unit in text)
        {
            if (ShortEscapeOf(unit) is { } escape)
                _builder.Append('\\').Append(escape);
            else if (toUnicodeString && unit is < ' ' or > '~')
                _builder.Append(Invariant, $"\\u{(int)unit:x4}");
            else
                _builder.Append(unit);
        }

        _builder.Append('"');
    }

    private static char? ShortEscapeOf(char unit) => unit switch
    {
        '"' or '\\' => unit,
        '\b' => 'b',
        '\t' => 't',
        '\n' => 'n',
        '\f' => 'f',
        '\r' => 'r',
        _ => null,
    };
}
