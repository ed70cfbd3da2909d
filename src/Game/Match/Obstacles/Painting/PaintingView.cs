/*
 * Centres, scales and dresses a painting when it is linked; Init must come first, because Link
 * reads Data.
 */
namespace Kestal.Match;

/// <summary>A framed picture in the middle of its cells.</summary>
public sealed class PaintingView : BaseView
{
    public Rig inner = null!;

    public PaintingData Data { get; private set; } = null!;

    public void Init(PaintingData data) => Data = data;

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        // The spans include the first cell: 3 by 2 from (2, 1) ends at (4, 2).
        var rightUpPos = Data.leftDownPos.Add(Data.colSpan - 1, Data.rowSpan - 1);
        Transform.LocalPosition = (_viewService.GetPos(Data.leftDownPos) + _viewService.GetPos(rightUpPos)) / 2;
        inner.Transform.LocalScale = new Vector2(Data.Scale).WithZ(1);
        Data.Dress(inner);
    }
}
