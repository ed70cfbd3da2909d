namespace Kestal.Config;

/// <summary>One level of reputation.</summary>
public sealed class DataReputationUpGrade(KJSONObject json) : IDataRow<DataReputationUpGrade>
{
    public readonly int id = json.GetInt("id");

    /// <summary>The points needed to reach the level.</summary>
    public readonly int value = json.GetInt("value");

    int IDataRow<DataReputationUpGrade>.Key => id;

    public static DataReputationUpGrade DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataReputationUpGrade"/>, by id.</summary>
public sealed class DataReputationUpGrades : DataTable<DataReputationUpGrades, DataReputationUpGrade>;
