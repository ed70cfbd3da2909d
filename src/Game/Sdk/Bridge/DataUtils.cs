namespace Kestal.Sdk;

/// <summary>Strict readers of a message's members. A member that is null counts as absent.</summary>
public static class DataUtils
{
    public static int GetInt(KJSONObject data, string key) => checked((int)GetLong(data, key));

    /// <exception cref="FormatException">The member is not a JSON integer.</exception>
    public static long GetLong(KJSONObject data, string key) => GetData(data, key) switch
    {
        null => 0,
        { o: long or int } number => number.l,
        _ => throw new FormatException($"The member '{key}' is not an integer."),
    };

    public static string GetString(KJSONObject data, string key) => data.GetString(key);

    public static KJSONObject? GetData(KJSONObject data, string key) => data.TryGet(key, out var member) ? member : null;

    /// <summary>A text, number or boolean as the plain value; an object or list as it is.</summary>
    public static object? GetObject(KJSONObject map, string key) => GetData(map, key) switch
    {
        { o: long and >= int.MinValue and <= int.MaxValue } small => small.i,
        { isDict: false, isList: false } plain => plain.o,
        var other => other,
    };
}
