namespace Kestal.Match;

/// <summary>The flight of an uncovered painting, which starts as it lay on the board.</summary>
public sealed class PaintingTargetView : CommonTargetView
{
    public override void Init(CollectInfo info)
    {
        base.Init(info);
        var painting = (PaintingData)info.attachment!;
        Transform.LocalScale = new Vector2(painting.Scale).WithZ(1);
        painting.Dress(stkAnimation);
    }
}
