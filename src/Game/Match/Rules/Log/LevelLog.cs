namespace Kestal.Match;

/// <summary>The seed of a play and what the player did in it.</summary>
public sealed class LevelLog
{
    private readonly List<BaseLog> operations = [];
    private readonly double startTime = Clock.Time;

    public int seed { get; init; }

    public int stepUsed { get; set; }

    public int OperCount => operations.Count;

    private float Elapsed => (float)(Clock.Time - startTime);

    public BaseLog? GetLog(int i) => operations.ElementAtOrDefault(i);

    public void AddSwap(Int2 from, Int2 to) => operations.Add(new SwapLog(Elapsed, from, to));

    public void AddClick(Int2 pos) => operations.Add(new ClickLog(Elapsed, pos));

    public KJSONObject Serialize() =>
        KJSONObject.CreateDict().Set("operations", KJSONObject.CreateList(operations.Select(operation => operation.Serialize())));

    /// <summary>Appends the operations read, leaving out those of an unknown kind.</summary>
    public void DeSerialize(KJSONObject json) =>
        operations.AddRange(json.GetItems("operations").Select(BaseLog.DeSerialize).OfType<BaseLog>());

    public void Dump() => operations.ForEach(operation => KLog.D("{0}", operation));

    public string DumpSteps() => string.Join(',', operations);
}
