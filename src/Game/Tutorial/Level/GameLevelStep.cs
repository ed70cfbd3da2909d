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

    /// <summary>
    /// The step speaks of a box of more than one hit: it lights its cell's box while that box still takes more than one
    /// hit, else the nearest box that does, pictures the lit box as it looks when the step shows, and says how many hits
    /// that box takes.
    /// </summary>
    public bool isBoxOfManyHits;

    /// <summary>A tap rather than a swap: one cell, or a start without an end.</summary>
    public bool IsClick => cells.Length == 1 || (from != default && to == default);

    /// <summary>The same step lighting another single cell, with other words and another picture beside them.</summary>
    public GameLevelStep Lighting(Int2 cell, string words, TutoProp picture)
    {
        var moved = (GameLevelStep)MemberwiseClone();
        (moved.cells, moved.say, moved.bomb) = ([cell], words, picture);
        return moved;
    }
}
