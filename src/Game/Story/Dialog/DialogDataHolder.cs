namespace Kestal.Story;

/// <summary>The task's dialog values, by name, with which the lines of the task are rendered.</summary>
public sealed class DialogDataHolder : DataHolder
{
    private OrderedDictionary<string, string> _dialogDatas = [];

    public override ContextDataType ContextDataType => ContextDataType.DialogData;

    public IReadOnlyDictionary<string, string> DialogData => _dialogDatas;

    public override void Init() => _dialogDatas = [];

    /// <summary>Sets a value; one of a name that is there already takes its place.</summary>
    public void Add(string name, string text) => _dialogDatas[name] = text;

    public override KJSONObject Serialize() => KJSONObject.CreateDict()
        .Set("keys", KJSONObject.CreateList(_dialogDatas.Keys))
        .Set("values", KJSONObject.CreateList(_dialogDatas.Values));

    public override void DeSerialize(KJSONObject json)
    {
        _dialogDatas.Clear();
        var values = json.Get("values");
        var i = 0;
        foreach (var key in json.GetItems("keys"))
            _dialogDatas[key.s] = values?.Get(i++)?.s ?? "";
    }
}
