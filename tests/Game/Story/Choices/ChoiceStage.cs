using Kestal.Story;
using Kestal.Tests.Story.Nodes.Dialog;

namespace Kestal.Tests.Story.Choices;

/// <summary>Choice nodes under a task with a new dialog box: they offer, and are picked from, by the labels on show.</summary>
public abstract class ChoiceStage : DialogStage
{
    private const int FirstMadeId = 890_000;

    private readonly List<int> _choices = [];
    private readonly List<int> _keys = [];
    private readonly List<DataChoose> _hidden = [];

    /// <summary>The player's relations as the test found them: the test's own go again when it ends.</summary>
    private readonly KJSONObject _relations;

    /// <summary>The relations are those of the player of now, whatever an earlier test made of them.</summary>
    protected ChoiceStage()
    {
        UserDataReader.relation_purge_cache();
        _relations = UserDataReader.Info.relationInfo.SerializeToJson();
    }

    public override void Dispose()
    {
        var relations = UserDataReader.Info.relationInfo;
        relations.relations.Clear();
        relations.DeserializeFromJson(_relations);
        UserDataReader.relation_purge_cache();
        foreach (var id in _choices)
        {
            DataManager.Instance.dataChooses.datas.Remove(DataManager.Instance.dataChooses.map[id]);
            DataManager.Instance.dataChooses.map.Remove(id);
        }

        DataManager.Instance.dataChooses.datas.AddRange(_hidden);

        foreach (var id in _keys)
            DataManager.Instance.dataKeys.map.Remove(id);
        base.Dispose();
    }

    /// <summary>Picks the option on show whose label is the text, as the player would tap it.</summary>
    protected void Pick(string label)
    {
        var position = Answers.IndexOf(label);
        Assert.True(position >= 0, $"'{label}' is not on show among {string.Join(", ", Answers)}");
        Panel.OnOptionsClick(position);
        Settle();
    }

    /// <summary>Waits until the line says the text, all of it has appeared and taps count, then taps the box.</summary>
    protected void TapOn(string text)
    {
        TestGame.RunUntil(() => Panel.contentLabel.text == text && Dialog.IsContentShowOver);
        Settle();
        Dialog.OnClick();
    }

    /// <summary>Runs until the options are up and have entered.</summary>
    protected void UntilOffered()
    {
        TestGame.RunUntil(() => AreAnswersUp);
        Settle();
    }

    /// <summary>
    /// A question of a domain whose answers, of the types given, are the texts of the three test keys. The game's own
    /// questions of the domain stand aside until the test ends, so that the question asked is this one.
    /// </summary>
    protected int Choice(DomainType domain, string title, int type1, int type2, int type3, string op3 = Op3)
    {
        var shipped = DataManager.Instance.dataChooses.datas.Where(row => row.domain == (int)domain && !_choices.Contains(row.id)).ToList();
        _hidden.AddRange(shipped);
        shipped.ForEach(row => DataManager.Instance.dataChooses.datas.Remove(row));
        var id = FirstMadeId + _choices.Count;
        var row = KJSONObject.CreateDict().Set("id", id).Set("domain", (int)domain).Set("title", title)
            .Set("op1", Op1).Set("op1_type", type1).Set("op1_answer", "First, of course.")
            .Set("op2", Op2).Set("op2_type", type2).Set("op2_answer", "The second.")
            .Set("op3", op3).Set("op3_type", type3).Set("op3_answer", "The third.");
        var choice = DataManager.Instance.dataChooses.map[id] = DataChoose.DeSerialize(row);
        DataManager.Instance.dataChooses.datas.Add(choice);
        _choices.Add(id);
        return id;
    }

    /// <summary>A key row of a character and a domain, whose tip says the text.</summary>
    protected void Key(NPCType npc, DomainType domain, string tip)
    {
        var id = Utils.GetKeyId((int)npc, domain);
        var row = KJSONObject.CreateDict().Set("id", id).Set("domain", (int)domain).Set("npc_id", (int)npc)
            .Set("desc", tip).Set("desc_achive", tip);
        DataManager.Instance.dataKeys.map[id] = DataKey.DeSerialize(row);
        _keys.Add(id);
    }
}
