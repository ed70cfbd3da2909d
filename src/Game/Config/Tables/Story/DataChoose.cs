/*
 * Reads one question row, keyed by id, into read-only fields. The raw text columns are arguments
 * for LangUtil.Get, and each _i18n property passes its own column there, so display code should
 * read the properties and not the fields.
 */
namespace Kestal.Config;

/// <summary>A question about a domain, with up to three answers and the replies to them.</summary>
public sealed class DataChoose(KJSONObject json) : IDataRow<DataChoose>
{
    public readonly int id = json.GetInt("id");
    public readonly int domain = json.GetInt("domain");
    public readonly string title = json.GetString("title");
    /// <summary>
    /// The op1, op2 and op3 columns are parallel groups of text, description, type and answer; a
    /// column added to one group needs its counterparts in the others, and its own _i18n property
    /// if it is text.
    /// </summary>
    public readonly string op1 = json.GetString("op1");
    public readonly string op1_desc = json.GetString("op1_desc");
    public readonly int op1_type = json.GetInt("op1_type");
    public readonly string op1_answer = json.GetString("op1_answer");
    public readonly string op2 = json.GetString("op2");
    public readonly string op2_desc = json.GetString("op2_desc");
    public readonly int op2_type = json.GetInt("op2_type");
    public readonly string op2_answer = json.GetString("op2_answer");
    public readonly string op3 = json.GetString("op3");
    public readonly string op3_desc = json.GetString("op3_desc");
    public readonly int op3_type = json.GetInt("op3_type");
    public readonly string op3_answer = json.GetString("op3_answer");

    int IDataRow<DataChoose>.Key => id;
    /// <summary>
    /// These properties look the text up at each read and keep nothing.
    /// </summary>
    public string Title_i18n => LangUtil.Get(title);
    public string Op1_i18n => LangUtil.Get(op1);
    public string Op1_desc_i18n => LangUtil.Get(op1_desc);
    public string Op1_answer_i18n => LangUtil.Get(op1_answer);
    public string Op2_i18n => LangUtil.Get(op2);
    public string Op2_desc_i18n => LangUtil.Get(op2_desc);
    public string Op2_answer_i18n => LangUtil.Get(op2_answer);
    public string Op3_i18n => LangUtil.Get(op3);
    public string Op3_desc_i18n => LangUtil.Get(op3_desc);
    public string Op3_answer_i18n => LangUtil.Get(op3_answer);

    public static DataChoose DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataChoose"/>, by id.</summary>
public sealed class DataChooses : DataTable<DataChooses, DataChoose>;
