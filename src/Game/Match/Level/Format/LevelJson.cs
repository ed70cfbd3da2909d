namespace Kestal.Match;

/// <summary>Reads and writes the fields of level records. A record given no JSON is a new, empty one.</summary>
/// <remarks>Whatever fails to read raises <see cref="InvalidLevelException"/> with the path of the field.</remarks>
internal static class LevelJson
{
    public static KProperty<T> Field<T>(this KJSONObject? json, string key, T whenAbsent) =>
        new(json.Find(key) is { } value ? Within(key, () => Convert<T>(value)) : whenAbsent);

    public static KProperty<T> Field<T>(this KJSONObject? json, string key, T whenAbsent, T whenNew) =>
        json.Field(key, json is null ? whenNew : whenAbsent);

    public static T Record<T>(this KJSONObject? json, string key, Func<KJSONObject?, T> read)
    {
        var value = json.Find(key);
        return Within(key, () => read(value));
    }

    /// <summary>A list that may be absent, and whose entries may be null.</summary>
    public static KPropertyList<T> List<T>(this KJSONObject? json, string key, Func<KJSONObject?, T> read)
    {
        if (json.Find(key) is not { } value)
            return [];

        var entries = value.list ?? throw new InvalidLevelException($"{key}: {LevelCheckText.Say("k.level_check_not_list")}");
        return [.. entries.Select((entry, index) =>
            Within($"{key}[{index}]", () => read(entry is { isNull: false } ? entry : null)))];
    }

    /// <summary>A list that must be there, and none of whose entries may be null.</summary>
    public static KPropertyList<T> RequiredList<T>(this KJSONObject? json, string key, Func<KJSONObject, T> read) =>
        json.Require(key).List(key, entry => read(entry ?? throw new FormatException(LevelCheckText.Say("k.level_check_null"))));

    /// <summary>Fails if a record that is being read lacks the key.</summary>
    public static KJSONObject? Require(this KJSONObject? json, string key) =>
        json is null || json.Find(key) is not null ? json : throw new InvalidLevelException($"{key}: {LevelCheckText.Say("k.level_check_missing")}");

    public static KPropertyList<T> OrElse<T>(this KPropertyList<T> list, Func<IEnumerable<T>> defaults) =>
        list.Count > 0 ? list : [.. defaults()];

    public static KJSONObject Put<T>(this KJSONObject json, string key, KProperty<T> field, bool when = true) =>
        when ? json.Set(key, field.Value is Enum ? (int)(object)field.Value : field.Value) : json;

    /// <summary>Leaves the key out when the field holds its usual value.</summary>
    public static KJSONObject PutUnless<T>(this KJSONObject json, string key, KProperty<T> field, T usual, bool when = true) =>
        json.Put(key, field, when && !EqualityComparer<T>.Default.Equals(field.Value, usual));

    public static KJSONObject PutList<T>(this KJSONObject json, string key, IEnumerable<T> entries) =>
        json.Set(key, KJSONObject.CreateList(entries));

    private static KJSONObject? Find(this KJSONObject? json, string key)
    {
        if (json is { isDict: false })
            throw new FormatException(LevelCheckText.Say("k.level_check_not_object"));

        return json is not null && json.TryGet(key, out var value) ? value : null;
    }

    private static T Convert<T>(KJSONObject value) => (T)(Type.GetTypeCode(typeof(T)) switch
    {
        TypeCode.String => value.s,
        TypeCode.Boolean => value.b,
        TypeCode.Single => value.f,
        _ => (object)value.i,
    });

    private static T Within<T>(string key, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (InvalidLevelException error)
        {
            throw new InvalidLevelException($"{key}.{error.Message}", error.InnerException);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            throw new InvalidLevelException($"{key}: {error.Message}", error);
        }
    }
}
