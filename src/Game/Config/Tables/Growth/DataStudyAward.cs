namespace Kestal.Config;

/// <summary>The reward of studying at one attribute level.</summary>
public sealed class DataStudyAward(KJSONObject json) : IDataRow<DataStudyAward>
{
    /// <summary>The attribute level.</summary>
    public readonly int id = json.GetInt("id");

    /// <summary>Each correct answer earns a tenth of this.</summary>
    public readonly int attr_add = json.GetInt("attr_add");

    int IDataRow<DataStudyAward>.Key => id;

    public static DataStudyAward DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataStudyAward"/>, by id.</summary>
public sealed class DataStudyAwards : DataTable<DataStudyAwards, DataStudyAward>;
