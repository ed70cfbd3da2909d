namespace Kestal.Tasks;

/// <summary>What is remembered about the current story while it lasts.</summary>
public sealed class TaskSnap(int id)
{
    public readonly int taskId = id;

    /// <summary>By requirement id: the player's value when it was last recorded.</summary>
    public readonly OrderedDictionary<int, int> values = [];

    /// <summary>Awards not claimed yet, each the item id times 10000 plus the count.</summary>
    public List<int> awardPend = [];
    public readonly List<UserEvent> events = [];

    public static TaskSnap Desrialize(KJSONObject json)
    {
        var snap = new TaskSnap(json.GetInt("taskId")) { awardPend = Utils.IntListFromString(json.GetString("pendAwards")) };
        foreach (var pair in json.GetItems("values").Chunk(2))
        {
            if (pair is [var key, var value])
                snap.values[key.i] = value.i;
        }

        foreach (var evt in json.GetItems("evts"))
            snap.events.Add(new UserEvent((UserEventType)evt.GetInt("type"), evt.GetInt("p1")));
        return snap;
    }

    public KJSONObject Serialize() => KJSONObject.CreateDict()
        .Set("taskId", taskId)
        .Set("values", KJSONObject.CreateList(values.SelectMany(pair => new[] { pair.Key, pair.Value })))
        .Set("pendAwards", Utils.IdsToString(awardPend))
        .Set("evts", KJSONObject.CreateList(events.Select(Serialize)));

    private static KJSONObject Serialize(UserEvent evt) => KJSONObject.CreateDict().Set("type", (int)evt.type).Set("p1", evt.p1);
}
