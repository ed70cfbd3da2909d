/*
 * Copies one activity row from JSON into read-only fields and keys it by id. The start time, end
 * time, cycle and meta stay as the text of their columns: nothing is parsed or checked here, so a
 * malformed value shows up only where it is interpreted.
 */
namespace Kestal.Config;

/// <summary>A scheduled activity. Running activities follow the dynamic configuration instead.</summary>
public sealed class DataActivity(KJSONObject json) : IDataRow<DataActivity>
{
    public readonly int id = json.GetInt("id");
    public readonly int type = json.GetInt("type");
    public readonly string startTime = json.GetString("startTime");
    public readonly string endTime = json.GetString("endTime");
    public readonly string cycle = json.GetString("cycle");
    public readonly int timezone = json.GetInt("timezone");
    public readonly string meta = json.GetString("meta");

    int IDataRow<DataActivity>.Key => id;

    public static DataActivity DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataActivity"/>, by id.</summary>
public sealed class DataActivitys : DataTable<DataActivitys, DataActivity>;
