namespace Kestal.Config;

/// <summary>A study question with three answers.</summary>
public sealed class DataKnowlege(KJSONObject json) : IDataRow<DataKnowlege>
{
    public readonly int id = json.GetInt("id");

    /// <summary>The attribute studied.</summary>
    public readonly int type = json.GetInt("type");

    /// <summary>1 when the question is in the bank from the start.</summary>
    public readonly int level = json.GetInt("level");
    public readonly string title = json.GetString("title");
    public readonly string op_1 = json.GetString("op_1");
    public readonly string op_2 = json.GetString("op_2");
    public readonly string op_3 = json.GetString("op_3");

    int IDataRow<DataKnowlege>.Key => id;
    public string Title_i18n => LangUtil.Get(title);
    public string Op_1_i18n => LangUtil.Get(op_1);
    public string Op_2_i18n => LangUtil.Get(op_2);
    public string Op_3_i18n => LangUtil.Get(op_3);

    /// <summary>The three answers, the right one first.</summary>
    public string[] Answers_i18n => [Op_1_i18n, Op_2_i18n, Op_3_i18n];

    public static DataKnowlege DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataKnowlege"/>, by id.</summary>
public sealed class DataKnowleges : DataTable<DataKnowleges, DataKnowlege>;
