namespace Kestal.Config;

/// <summary>The cost and rewards of story scenes at one reputation level.</summary>
public sealed class DataTaskAwardBase(KJSONObject json) : IDataRow<DataTaskAwardBase>
{
    /// <summary>100 plus the reputation level.</summary>
    public readonly int id = json.GetInt("id");
    public readonly int cost = json.GetInt("cost");

    /// <summary>The reputation that a scene gives.</summary>
    public readonly int repuration = json.GetInt("repuration");

    /// <summary>The attribute points that a salon gives.</summary>
    public readonly int award_val = json.GetInt("award_val");

    int IDataRow<DataTaskAwardBase>.Key => id;

    public static DataTaskAwardBase DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataTaskAwardBase"/>, by id.</summary>
public sealed class DataTaskAwardBases : DataTable<DataTaskAwardBases, DataTaskAwardBase>;
