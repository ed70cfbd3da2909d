/*
 * Looks up a reader by type in a table and runs it on the node. Enumerations stand outside the
 * table, since one method can read any of them. `CanRead` must be asked first, because `Read`
 * indexes the table directly and throws on a type that is missing. Text that does not parse and
 * lists of the wrong length end in an error raised from the node.
 */
using System.Globalization;

namespace Kestal.Engine;

/// <summary>Reads the values that need no context: numbers, texts, enumerations, vectors and colours.</summary>
internal static class PlainValues
{
    /// <summary>
    /// For a vector, a single number fills every component, so 2 read as a `Vector3` is (2, 2, 2).
    /// A list gives them in order, and only `Vector3` may be one short: [1, 2] is (1, 2, 0).
    /// </summary>
    private static readonly Dictionary<Type, Func<DataNode, object>> Readers = new()
    {
        [typeof(string)] = node => node.Text,
        [typeof(char)] = node => Parse<char>(node),
        [typeof(bool)] = node => Parse<bool>(node),
        [typeof(byte)] = node => Parse<byte>(node),
        [typeof(int)] = node => Parse<int>(node),
        [typeof(uint)] = node => Parse<uint>(node),
        [typeof(long)] = node => Parse<long>(node),
        [typeof(float)] = node => node.Number,
        [typeof(double)] = node => Parse<double>(node),
        [typeof(Vector2)] = node => node is DataText ? new Vector2(node.Number) : new Vector2(Numbers(node, 2, 2)),
        [typeof(Vector3)] = node => node is DataText ? new Vector3(node.Number) : new Vector3(Numbers(node, 2, 3)),
        [typeof(Vector4)] = node => node is DataText ? new Vector4(node.Number) : new Vector4(Numbers(node, 4, 4)),
        [typeof(Rect)] = node => ReadRect(Numbers(node, 4, 4)),
        [typeof(Color)] = node => ReadColor(node),
    };

    public static bool CanRead(Type type) => type.IsEnum || Readers.ContainsKey(type);

    public static object Read(Type type, DataNode node) => type.IsEnum ? ReadEnum(type, node) : Readers[type](node);

    /// <summary>Reads a short list of numbers, padded with zeros to its greatest length.</summary>
    public static float[] Numbers(DataNode node, int least, int most)
    {
        if (node.Items.Count < least || node.Items.Count > most)
            throw node.Error(least == most ? $"Expected {most} numbers." : $"Expected {least} to {most} numbers.");

        // The check above keeps the count within `most`, so the length of the padding cannot be
        // negative. With a greatest length of 3, [1, 2] becomes 1, 2, 0.
        return [.. node.Items.Select(item => item.Number), .. new float[most - node.Items.Count]];
    }

    /// <summary>
    /// The invariant culture makes "1.5" read the same under any regional setting. A number out of
    /// range, such as 300 for a byte, is an error and does not wrap round.
    /// </summary>
    private static T Parse<T>(DataNode node)
        where T : IParsable<T> =>
        T.TryParse(node.Text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw node.Error($"'{node.Text}' is not a valid {typeof(T).Name}.");

    private static Rect ReadRect(float[] numbers) => new(numbers[0], numbers[1], numbers[2], numbers[3]);

    private static Color ReadColor(DataNode node)
    {
        if (node is DataText)
            return Color.TryParse(node.Text, out var color) ? color : throw node.Error($"'{node.Text}' is not a colour like \"#f58aa0\".");

        var channels = Numbers(node, 3, 4);
        // The padding would give a missing fourth channel the value 0, so the count of items
        // decides, and three numbers get 1.
        return new Color(channels[0], channels[1], channels[2], node.Items.Count == 4 ? channels[3] : 1);
    }

    private static object ReadEnum(Type type, DataNode node)
    {
        // A list combines flags: [A, B] is joined to "A,B", which `Enum.TryParse` reads as both
        // values together.
        var text = node is DataList ? string.Join(',', node.Items.Select(item => item.Text)) : node.Text;
        return Enum.TryParse(type, text, ignoreCase: true, out var value)
            ? value
            : throw node.Error($"'{text}' is none of {string.Join(", ", Enum.GetNames(type))}.");
    }
}
