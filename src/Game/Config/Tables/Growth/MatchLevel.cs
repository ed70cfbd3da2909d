namespace Kestal.Config;

/// <summary>The attribute points that go with a level.</summary>
public sealed class MatchLevel(KJSONObject json) : IDataRow<MatchLevel>
{
    public readonly int id = json.GetInt("id");
    public readonly int a_letter = json.GetInt("a_letter");
    public readonly int a_art = json.GetInt("a_art");
    public readonly int a_fashion = json.GetInt("a_fashion");
    public readonly int a_taste = json.GetInt("a_taste");

    int IDataRow<MatchLevel>.Key => id;

    public static MatchLevel DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="MatchLevel"/>, by id.</summary>
public sealed class MatchLevels : DataTable<MatchLevels, MatchLevel>;
