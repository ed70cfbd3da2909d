namespace Kestal.Tutorial;

/// <summary>One step of a level lesson: the message that starts it, and what it shows and allows.</summary>
[Authored]
public sealed class GameLevelStep
{
    public TutoMsgType msgType;
    public TutoMsgData msgData = new();
    public bool isHideStep;
    public bool isCompleteStep;
    public bool isEndStep;
    public string say = "";
    public TutoProp bomb;
    public bool isDialogMove;
    public Vector3 dialogPos;
    public MatchHandType matchHandType;
    public bool isMoveTip;
    public Int2[] cells = [];
    public Int2 from;
    public Int2 to;
    public bool isArrowCell;
    public Dir dirArrowCell = Dir.None;
    public bool isCollect;
    public bool isStep;
    public MagicToolType magicTool;

    /// <summary>A tap rather than a swap: one cell, or a start without an end.</summary>
    public bool IsClick => cells.Length == 1 || (from != default && to == default);
}
