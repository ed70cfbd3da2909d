namespace Kestal.Story;

/// <summary>
/// The record of a dialog node: lines that one speaker says in turn, or one question whose answers lead to the node's
/// outputs, in the order of the answers that have a text.
/// </summary>
public sealed class DialogNodeInfo : BaseNodeInfo, ILintedNode
{
    /// <summary>Kept with the record; the game does not read it.</summary>
    public NPCType awardTarget;

    /// <summary>Kept with the record; the game does not read it.</summary>
    public UserAttr awardAttr;

    /// <summary>The lines, as rows of <see cref="DataDialog"/>, in the order said.</summary>
    public List<int> contents = [];

    /// <summary>The speaker; a placeholder stands for the task's character.</summary>
    public NPCType npcType;

    /// <summary>The speaker's face for every line and the question; none keeps the face on show.</summary>
    public FaceType faceType = FaceType.None;

    /// <summary>The face that the speaker keeps after the last line.</summary>
    public FaceType endFaceType = FaceType.None;

    /// <summary>The question, a row of <see cref="DataChoose"/>.</summary>
    public int selectionId = -1;
    public bool isChangeFace;
    public bool isEndFace;
    public bool isSelectNode;

    /// <summary>Kept with the record; the game does not read it.</summary>
    public bool haveAward;

    /// <summary>A question says no lines, and lines ask no question. A face given is a face meant: each flag follows its face.</summary>
    public override void Validate()
    {
        if (isSelectNode)
            contents = [];
        else
            selectionId = -1;

        isChangeFace = faceType != FaceType.None;
        isEndFace = endFaceType != FaceType.None;
    }

    public void Lint(IGraphLint lint)
    {
        if (!isSelectNode)
        {
            if (contents.Count == 0)
                lint.Fault("it has no lines to say");
            foreach (var line in contents)
                DialogLint.CheckLine(lint, line);
            return;
        }

        if (DialogLint.Answers(lint, selectionId) is { } answers && answers != outCnt)
            lint.Fault(KString.Format("it has {0} outputs for the {1} answers of question {2}", outCnt, answers, selectionId));
    }
}
