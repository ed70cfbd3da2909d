/*
 * Turns one authored clip into channels, events and a length. The constructor first merges what
 * the clip inherits through "like", then splits off channels and events, and settles the length
 * last because it may depend on both. ReadKeys and ReadSteps later spread plain values over that
 * length.
 */
namespace Kestal.Engine;

/// <summary>One line of a clip: which property of what it changes, and its keys as written.</summary>
internal readonly record struct ChannelSource(string Target, string Property, DataNode Keys)
{
    /// <summary>
    /// The name was cut out of a key, so it borrows the place of its keys.
    /// </summary>
    public T ReadProperty<T>(DataBinder binder)
        where T : Enum => binder.Read<T>(new DataText(Property) { Place = Keys.Place });
}

/// <summary>A clip as content writes it: a few settings, and "target.property" channels.</summary>
internal sealed class ClipSource
{
    private static readonly string[] Settings = ["length", "ease", "events", "like"];

    private readonly Ease? _ease;

    public ClipSource(string name, DataNode clips)
    {
        var entries = Inherit(clips[name]!, clips, depth: 0);
        Name = name;
        Channels = [.. entries.Where(entry => !Settings.Contains(entry.Key)).SelectMany(entry => Split(entry.Key, entry.Value))];
        Events = entries.TryGetValue("events", out var events) ? ReadEvents(events) : [];
        _ease = entries.TryGetValue("ease", out var ease) ? Ease.Read(ease) : null;

        var times = Channels.Select(channel => LastKeyTime(channel.Keys)).Concat(Events.Select(moment => moment.Time));
        // An unwritten length is the latest key or event: keys up to 0.5 and an event at 0.8 give
        // 0.8. Plain values count as 0.
        Length = entries.TryGetValue("length", out var length) ? length.Number : times.DefaultIfEmpty().Max();
        if (Events.Any(moment => moment.Time < 0 || moment.Time > Length))
            throw events!.Error($"An event lies outside the clip '{name}'.");
        // With no length, several plain values would all land at time 0.
        if (length is null && Length == 0 && Channels.Any(channel => channel.Keys is DataList { Values.Count: > 1 }))
            throw clips[name]!.Error($"The clip '{name}' needs a length to spread its values over.");
    }

    public string Name { get; }

    public float Length { get; }

    public ClipEvent[] Events { get; }

    public ChannelSource[] Channels { get; }

    public Keyframes ReadKeys(ChannelSource channel, Func<DataNode, Vector4> readValue) =>
        Keyframes.Read(channel.Keys, readValue, Length, _ease);

    /// <summary>Reads values that have nothing between them, such as pictures. Plain values share the clip equally.</summary>
    public Keyframes ReadSteps(ChannelSource channel, Func<DataNode, float> readValue)
    {
        var count = channel.Keys is DataList { Values.Count: > 0 } list ? list.Values.Count : 1;
        // Ends the span one share early so that the last value is held too: four values over 1
        // second start at 0, 0.25, 0.5 and 0.75.
        return Keyframes.Read(channel.Keys, value => new Vector4(readValue(value)), Length * (count - 1) / count, Ease.Step);
    }

    private static OrderedDictionary<string, DataNode> Inherit(DataNode clip, DataNode clips, int depth)
    {
        if (clip["like"] is not { } like)
            return new(clip.Entries);
        // A chain without a circle visits each clip once at most, so it cannot get this deep.
        if (depth > clips.Entries.Count)
            throw like.Error("Clips are like each other in a circle.");

        var entries = Inherit(clips[like.Text] ?? throw like.Error($"There is no clip '{like.Text}'."), clips, depth + 1);
        // Own entries win, but only where the whole key matches: "a.scale" does not replace an
        // inherited "a+b.scale".
        foreach (var (key, value) in clip.Entries)
            entries[key] = value;
        return entries;
    }

    /// <summary>"eyeL+eyeR.scale" is two channels; a bare "scale" has the empty target.</summary>
    private static IEnumerable<ChannelSource> Split(string key, DataNode keys)
    {
        var dot = key.LastIndexOf('.');
        // Without a dot the index is -1, so the target part is empty and the property is the whole
        // key.
        return key[..Math.Max(0, dot)].Split('+').Select(target => new ChannelSource(target, key[(dot + 1)..], keys));
    }

    /// <summary>
    /// Sorted by time because playback walks the events forward by index.
    /// </summary>
    private static ClipEvent[] ReadEvents(DataNode events) =>
    [
        .. events.Entries
            .SelectMany(entry => (entry.Value is DataList ? entry.Value.Items : [entry.Value])
                .Select(time => new ClipEvent(entry.Key, time.Number)))
            .OrderBy(moment => moment.Time),
    ];

    private static float LastKeyTime(DataNode keys) => keys is DataList { Values: [DataList, ..] } list
        ? list.Values.OfType<DataList>().Max(key => key.Values.FirstOrDefault()?.Number ?? 0)
        : 0;
}
