namespace Kestal.Config;

/// <summary>The kind of dress that a story asks for.</summary>
public sealed class DataClothRequire(KJSONObject json) : IDataRow<DataClothRequire>
{
    /// <summary>The story.</summary>
    public readonly int id = json.GetInt("id");

    /// <summary>A <see cref="DataRequireDetail.type"/>.</summary>
    public readonly int require = json.GetInt("require");

    int IDataRow<DataClothRequire>.Key => id;

    public static DataClothRequire DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataClothRequire"/>, by id.</summary>
public sealed class DataClothRequires : DataTable<DataClothRequires, DataClothRequire>;
