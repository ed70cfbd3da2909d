namespace Kestal.Match;

/// <summary>The generators of a layout. There is always at least one.</summary>
public sealed class GenGodConfig(KJSONObject? json = null)
{
    public KPropertyList<GeneratorConfig> generators { get; } =
        json.List("generators", each => new GeneratorConfig(each)).OrElse(() => [new()]);

    public KJSONObject ToJson() => KJSONObject.CreateDict().PutList("generators", generators.Select(each => each.ToJson()));
}

/// <summary>One generator: the id by which spawn cells name it, and a section for each kind of condition.</summary>
public sealed class GeneratorConfig(KJSONObject? json = null)
{
    public KProperty<int> id { get; } = json.Field("id", 0, whenNew: 1);
    public GenCondDefaultConfig condDefault { get; } = json.Record("g_default", each => new GenCondDefaultConfig(each));
    public GenCondRoundConfig condRound { get; } = json.Record("g_round", each => new GenCondRoundConfig(each));
    public GenCondQueueConfig condQueue { get; } = json.Record("g_queue", each => new GenCondQueueConfig(each));
    public GenCondSpecialConfig condSpecial { get; } = json.Record("g_special", each => new GenCondSpecialConfig(each));

    public KJSONObject ToJson() => KJSONObject.CreateDict()
        .Put("id", id)
        .Set("g_default", condDefault.ToJson())
        .Set("g_round", condRound.ToJson())
        .Set("g_queue", condQueue.ToJson())
        .Set("g_special", condSpecial.ToJson());
}
