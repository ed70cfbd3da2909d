using Kestal.Dress;
using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>The holders of one task: at most one of each class, made the first time it is asked for.</summary>
public sealed class ContextDataHolderManager
{
    /// <summary>The holder class of each number. A kind of holder that is not built yet has no entry.</summary>
    private static readonly Dictionary<ContextDataType, (Type Class, Func<DataHolder> Create)> Classes = new()
    {
        [ContextDataType.TaskNpc] = Entry<TaskNPCDataHolder>(),
        [ContextDataType.Question] = Entry<QuestionDataHolder>(),
        [ContextDataType.Dress] = Entry<DressDataHolder>(),
        [ContextDataType.ChoosePart] = Entry<ChoosePartDataHolder>(),
        [ContextDataType.RelationUpdate] = Entry<RelationOperationHolder>(),
        [ContextDataType.NpcMap] = Entry<NpcMapDataHolder>(),
        [ContextDataType.ChooseScene] = Entry<SceneIdHolder>(),
        [ContextDataType.Award] = Entry<AwardDataHolder>(),
        [ContextDataType.Knowledge] = Entry<KnowledgeDataHolder>(),
        [ContextDataType.DialogData] = Entry<DialogDataHolder>(),
        [ContextDataType.TaskInfo] = Entry<TaskInfoDataHolder>(),
        [ContextDataType.SceneInfo] = Entry<SceneInfoHolder>(),
        [ContextDataType.RoleData] = Entry<RoleDataHolder>(),
        [ContextDataType.WeekEndDressAward] = Entry<WeekEndDressAwardDataHolder>(),
    };

    /// <summary>In the order of the first request.</summary>
    private readonly OrderedDictionary<Type, DataHolder> holders = [];

    public IEnumerable<DataHolder> Holders => holders.Values;

    public T GetHolder<T>()
        where T : DataHolder, new() => (T)GetHolder(typeof(T), () => new T());

    /// <summary>The holder of the class that a number stands for; null, with a warning, for a number without one.</summary>
    public DataHolder? GetHolder(ContextDataType type)
    {
        if (Classes.TryGetValue(type, out var entry))
            return GetHolder(entry.Class, entry.Create);

        KLog.W("can't create holder with {0}", type);
        return null;
    }

    public bool ContainsHolder<T>()
        where T : DataHolder => holders.ContainsKey(typeof(T));

    /// <summary>The holders' numbers under "holders" and their own forms under "datas", in the order of first request.</summary>
    public KJSONObject Serialize() => KJSONObject.CreateDict()
        .Set("holders", KJSONObject.CreateList(holders.Values.Select(holder => (int)holder.ContextDataType)))
        .Set("datas", KJSONObject.CreateList(holders.Values.Select(holder => holder.Serialize())));

    /// <summary>Replaces every holder with those that the form describes; entries without a holder class are skipped.</summary>
    public void DeSerialize(KJSONObject? json)
    {
        holders.Clear();
        if (json is not { isDict: true })
            return;

        var datas = json.Get("datas");
        var types = json.Get("holders")?.list ?? [];
        for (var i = 0; i < types.Count; i++)
        {
            var holder = types[i] is { isNull: false } type ? GetHolder((ContextDataType)type.i) : null;
            if (holder is not null && datas?.Get(i) is { } data)
                holder.DeSerialize(data);
        }
    }

    private static (Type, Func<DataHolder>) Entry<T>()
        where T : DataHolder, new() => (typeof(T), () => new T());

    private DataHolder GetHolder(Type type, Func<DataHolder> create)
    {
        if (!holders.TryGetValue(type, out var holder))
        {
            holder = create();
            holder.Init();
            holders[type] = holder;
        }

        return holder;
    }
}
