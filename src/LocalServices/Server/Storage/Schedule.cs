namespace Kestal.LocalServices;

/// <summary>
/// Serves the listed activities as windows that recur from the moment of the first fetch, which the database keeps. An entry
/// lists "starts", "lasts" and "every" in seconds; each of its occurrences is served with an id of its own.
/// </summary>
internal sealed class Schedule(Database database, TimeProvider time)
{
    /// <summary>Occurrence n of listed id i is served as i + n × this, so that a new occurrence is a new activity.</summary>
    public const int OccurrenceIdStep = 1000;

    /// <summary>Rewrites the listed entries as the running or next occurrence of each, with "begin" and "end".</summary>
    public JsonArray Serve(JsonArray listed)
    {
        var now = time.GetUtcNow().ToUnixTimeSeconds();
        var anchor = AnchorAt(now);
        return [.. listed.OfType<JsonObject>().Select(entry => Occurrence(entry, anchor, now))];
    }

    /// <summary>The occurrence that runs at <paramref name="now"/>, or else the next; the first before the schedule starts.</summary>
    internal static (long Number, long Begin, long End) Due(long starts, long lasts, long every, long anchor, long now)
    {
        var first = anchor + starts;
        var number = every > 0 && now > first ? (now - first) / every : 0;
        if (every > 0 && now > first + (number * every) + lasts)
            number++;
        var begin = first + (number * every);
        return (number, begin, begin + lasts);
    }

    private static JsonObject Occurrence(JsonObject entry, long anchor, long now)
    {
        var (number, begin, end) = Due(entry.Number("starts"), entry.Number("lasts"), entry.Number("every"), anchor, now);
        var served = new JsonObject();
        foreach (var (key, value) in entry)
        {
            if (key is not ("starts" or "lasts" or "every"))
                served[key] = value?.DeepClone();
        }

        served["id"] = entry.Number("id") + (number * OccurrenceIdStep);
        served["begin"] = begin;
        served["end"] = end;
        return served;
    }

    private long AnchorAt(long now)
    {
        database.Execute($"INSERT OR IGNORE INTO schedule (id, anchor) VALUES (1, {now})");
        return database.Query($"SELECT anchor FROM schedule WHERE id = 1", row => row.GetInt64(0)).Single();
    }
}
