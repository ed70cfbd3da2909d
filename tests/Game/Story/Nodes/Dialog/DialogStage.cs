using Kestal.Story;
using Kestal.Tests.UI;

namespace Kestal.Tests.Story.Nodes.Dialog;

/// <summary>
/// Graphs of dialog nodes run under a task with a new dialog box on the canvas. Lines and questions made for a test are
/// table rows that go again when it ends; their answers take texts of the content, since an answer needs a text.
/// </summary>
public abstract class DialogStage : GraphTest
{
    /// <summary>Answers with a text in every language.</summary>
    protected const string Op1 = "k.choose_99001_op1";
    protected const string Op2 = "k.choose_99001_op2";
    protected const string Op3 = "k.choose_99001_op3";

    /// <summary>A little more than the time after a page's appearance during which the box drops taps.</summary>
    private const float TapGuardSeconds = 0.35f;
    private const int FirstMadeId = 880_000;

    private readonly List<int> _lines = [];
    private readonly List<int> _questions = [];
    private int _tappedPages;

    protected DialogStage()
    {
        InterfaceStage.ChangeScene();
        UIDialog.Current?.Reset();
        Dialog = UIDialog.Instance;
        Dialog.onContentShowCompleteListener += () => Pages.Add(Panel.contentLabel.text);
        RunTask();
    }

    /// <summary>Each page that has appeared in the box, in turn.</summary>
    protected List<string> Pages { get; } = [];

    protected UIDialog Dialog { get; }

    protected DialogContent Panel => Dialog.dialogContent;

    protected bool AreAnswersUp => Dialog.IsOn(UIDialog.ONOFF_CHOOSE);

    /// <summary>The labels of the answer buttons on show.</summary>
    protected List<string> Answers =>
        [.. Panel.chooseItems.Where(item => item.SceneObject.IsActive).Select(item => item.optionLabel.text)];

    public override void Dispose()
    {
        foreach (var id in _lines)
            DataManager.Instance.dataDialogs.map.Remove(id);
        foreach (var id in _questions)
            DataManager.Instance.dataChooses.map.Remove(id);
        UIDialog.Current?.Reset();
        base.Dispose();
    }

    /// <summary>A new row of <see cref="DataDialog"/> that says the text as it stands.</summary>
    protected int Line(string text)
    {
        var id = FirstMadeId + _lines.Count;
        DataManager.Instance.dataDialogs.map[id] = DataDialog.DeSerialize(KJSONObject.CreateDict().Set("id", id).Set("content", text));
        _lines.Add(id);
        return id;
    }

    /// <summary>A new row of <see cref="DataChoose"/> that asks the text as it stands, with answers by text key ("" for none).</summary>
    protected int Question(string title, string op1, string op2, string op3)
    {
        var id = FirstMadeId + _questions.Count;
        var row = KJSONObject.CreateDict().Set("id", id).Set("title", title).Set("op1", op1).Set("op2", op2).Set("op3", op3);
        DataManager.Instance.dataChooses.map[id] = DataChoose.DeSerialize(row);
        _questions.Add(id);
        return id;
    }

    /// <summary>Puts a character on the stage and the box up.</summary>
    protected RoleItemData Stand(NPCType npc, NPCSide side)
    {
        var role = Dialog.NewRoleData.Role(npc)!.Side(side).Status(NPCStatus.Enter);
        Dialog.Show();
        Settle();
        return role;
    }

    /// <summary>Start, one node of the record, End.</summary>
    protected static NodeInfoGraph Alone<T>(T record, ZentiNodeType type)
        where T : BaseNodeInfo => new GraphSketch().Add(ZentiNodeType.Start, 1).Add(record, type, 2).Add(ZentiNodeType.End).Build();

    /// <summary>Start, a question, and for each of its outputs a long pause of its own.</summary>
    protected static NodeInfoGraph Asked(int question, int answers)
    {
        var sketch = new GraphSketch().Add(ZentiNodeType.Start, 1)
            .Add(new DialogNodeInfo { isSelectNode = true, selectionId = question }, ZentiNodeType.Dialog, [.. Enumerable.Range(2, answers)]);
        for (var i = 0; i < answers; i++)
            sketch.Add(new TaskDelayNodeInfo { delay = 100 }, ZentiNodeType.Delay, 2 + answers);
        return sketch.Add(ZentiNodeType.End).Build();
    }

    /// <summary>Waits until a page has appeared since the last such tap and taps can count, then taps the box.</summary>
    protected void TapWhenShown()
    {
        TestGame.RunUntil(() => Pages.Count > _tappedPages);
        _tappedPages = Pages.Count;
        TestGame.RunFor(TapGuardSeconds);
        Dialog.OnClick();
    }

    /// <summary>Runs until every animation of the box has ended.</summary>
    protected static void Settle() => TestGame.RunFor(1);
}
