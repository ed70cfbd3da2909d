/*
 * Copies one row of dress requirements out of its JSON object at construction and keys it by id;
 * DataClothRequire.require refers to type rather than id, so several rows may answer the same
 * kind.
 */
namespace Kestal.Config;

/// <summary>One possible dress requirement of a kind.</summary>
public sealed class DataRequireDetail(KJSONObject json) : IDataRow<DataRequireDetail>
{
    public readonly int id = json.GetInt("id");
    public readonly int type = json.GetInt("type");
    public readonly int style = json.GetInt("style");
    public readonly int color = json.GetInt("color");
    public readonly int level = json.GetInt("level");

    int IDataRow<DataRequireDetail>.Key => id;

    public static DataRequireDetail DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataRequireDetail"/>, by id.</summary>
public sealed class DataRequireDetails : DataTable<DataRequireDetails, DataRequireDetail>;
