namespace Kestal.Match;

/// <summary>The kinds of thing that a player does on the board.</summary>
public enum OperationType { None, Swap, Click }

/// <summary>One operation of the player, so many seconds into the play.</summary>
public abstract record BaseLog(OperationType opType, float time)
{
    private const int CodesPerColumn = 100;

    /// <summary>Null for an operation of an unknown kind.</summary>
    public static BaseLog? DeSerialize(KJSONObject json) => (OperationType)json.GetInt("opType") switch
    {
        OperationType.Swap => new SwapLog(json.GetFloat("time"), CellOf(json.GetInt("from")), CellOf(json.GetInt("to"))),
        OperationType.Click => new ClickLog(json.GetFloat("time"), CellOf(json.GetInt("pos"))),
        _ => null,
    };

    public virtual KJSONObject Serialize() => KJSONObject.CreateDict().Set("opType", (int)opType).Set("time", time);

    protected static int CodeOf(Int2 cell) => (cell.x * CodesPerColumn) + cell.y;

    private static Int2 CellOf(int code) => Math.DivRem(code, CodesPerColumn);
}

/// <summary>A swap that was asked for, whether it stood or not.</summary>
public sealed record SwapLog(float time, Int2 from, Int2 to) : BaseLog(OperationType.Swap, time)
{
    public override KJSONObject Serialize() => base.Serialize().Set("from", CodeOf(from)).Set("to", CodeOf(to));

    public override string ToString() => $"[{opType}] from=>{from} to=>{to}";
}

/// <summary>A double click on a special piece.</summary>
public sealed record ClickLog(float time, Int2 pos) : BaseLog(OperationType.Click, time)
{
    public override KJSONObject Serialize() => base.Serialize().Set("pos", CodeOf(pos));

    public override string ToString() => $"[{opType}] {pos}";
}
