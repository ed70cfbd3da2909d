namespace Kestal.Config;

/// <summary>The award of a story.</summary>
public sealed class DataStoryAward(KJSONObject json) : IDataRow<DataStoryAward>
{
    /// <summary>The story.</summary>
    public readonly int id = json.GetInt("id");

    /// <summary>0 for a package of items, otherwise a package of dresses.</summary>
    public readonly int type = json.GetInt("type");
    public readonly int pkg_id = json.GetInt("pkg_id");

    int IDataRow<DataStoryAward>.Key => id;

    public static DataStoryAward DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataStoryAward"/>, by id.</summary>
public sealed class DataStoryAwards : DataTable<DataStoryAwards, DataStoryAward>;
