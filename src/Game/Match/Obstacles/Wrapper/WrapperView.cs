/*
 * Shows a wrapper's paper on the board and sends an icon to it for each collected condition. Init
 * places the view at the centre of its block and hands the data to the paper, which draws the
 * conditions and is updated from here. OnCollect spawns an icon and queues its flight; when that
 * ends, Land removes the icon and lets the paper count. The icons on their way are kept in a list,
 * so that Suicide can end them together with the view.
 */
namespace Kestal.Match;

/// <summary>A wrapper's paper on the board, and the icons that fly to its conditions.</summary>
public sealed class WrapperView : BaseView
{
    private const float FlyBaseSeconds = 0.25f;
    private const float FlySecondsPerUnit = 0.12f;
    private const float QueueSeconds = 0.1f;
    private const float LevelRise = 0.5f;

    public UIWrapper paper = null!;

    private readonly List<WrapperFlyTarget> _inFlight = [];
    private readonly LaunchQueue _launches = new(QueueSeconds);

    public void Init(CellWrapperData data)
    {
        Transform.LocalPosition = data.Block.CenterOn(_viewService);
        paper.Init(data);
    }

    public override void DoUpdate(float deltaTime) => paper.DoUpdate();

    public override void Hide() => paper.SceneObject.SetActive(false);

    public override void Suicide()
    {
        _inFlight.ForEach(icon => icon.IfAlive()?.Suicide());
        _inFlight.Clear();
        base.Suicide();
    }

    /// <summary>Flies an icon from a point of the world to a condition, and calls back once the paper has counted it.</summary>
    public void OnCollect(CellWrapperCond cond, Vector3 from, Action endCB)
    {
        var icon = ZentiPool.Instance.Spawn<WrapperFlyTarget>(
            new PrefabPath("Prefabs/Match/Targets/WrapperFlyTarget.prefab"), _viewService.Layers.floatRoot.Transform);
        icon.Init(cond, from);
        _inFlight.Add(icon);

        // The flight is given as an offset from the start, in the plane of the board only, so the
        // depth of either point plays no part.
        var way = (paper.GetCondFlyToPos(cond.tag) - from).XY();
        icon.SceneObject.RunMatchAction(
            new QXSequence(new QXDelayTime(_launches.WaitAt(from.XY())), FlightOver(way), new QXCallFunc(Land)));

        void Land()
        {
            // The icon leaves the list before it ends, so a later Suicide of the view does not
            // reach it again.
            _inFlight.Remove(icon);
            icon.Suicide();
            SoundManager.Instance.PlayEffect("Match/n23_Wrapper_target");
            KLog.D("飞到位置了");
            paper.OnCondChanged(cond.tag, endCB);
        }
    }

    public void OnAllMet(Action endCB)
    {
        SoundManager.Instance.PlayEffect("Match/n23_Wrapper_break");
        paper.OnAllCondMet(endCB);
    }

    private static QXCurveTo FlightOver(Vector2 way)
    {
        var (curve, rise) = way.Y switch
        {
            < LevelRise => ("colorBottle_upy", way.Y),
            > LevelRise => ("colorBottle_downy", way.Y),
            _ => ("colorBottle_samey", 1),
        };
        // The time grows with the straight distance: 5 units take 0.25 + 5 * 0.12 = 0.85 seconds.
        return new QXCurveTo(FlyBaseSeconds + (way.Length() * FlySecondsPerUnit), new QXCurveInfo(new(way.X, rise, 0)), curve);
    }
}
