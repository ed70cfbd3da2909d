/*
 * Lays the cord midway between its two cells and plays the clips for the way it runs, which Link
 * settles before any of them is played.
 */
namespace Kestal.Match;

/// <summary>A short piece of cord, halfway between two cells.</summary>
public sealed class KnotLineView : BaseView
{
    private bool isHor;

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        var line = ((ItemEntity)entity).knotLine;
        // Equal y means a level cord: (2,5) to (3,5) is horizontal, (2,5) to (2,6) is not.
        isHor = line.fromPos.y == line.toPos.y;
        Transform.LocalPosition = (_viewService.GetPos(line.fromPos) + _viewService.GetPos(line.toPos)) / 2;
    }

    public void PlayBorn() => rigController?.Play(isHor ? "heng" : "shu");

    /// <summary>Wobbles.</summary>
    public void PlayDongAni() => rigController?.Play(isHor ? "heng_dong" : "shu_dong");

    public void PlayBreakAni(Action endCB) => rigController?.Play(isHor ? "dead_heng" : "dead_shu", endCB);
}
