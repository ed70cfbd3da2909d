namespace Kestal.Match;

/// <summary>A glass bottle that fills with the jellies flying into it, and bursts when it is full.</summary>
public sealed class ColorBottleView : ItemView
{
    private const float FlyBaseSeconds = 0.25f;
    private const float FlySecondsPerUnit = 0.12f;
    private const float QueueSeconds = 0.1f;
    private const float SquashSeconds = 0.15f;
    private const float UnsquashSeconds = 0.1f;
    private const string Rise = "rise";

    /// <summary>The fill has a track of its own, so that it outlasts the other clips.</summary>
    private const RigTrack FillTrack = RigTrack.One;

    private static readonly Vector3 Squashed = new(1, 0.75f, 1);

    /// <summary>The child that squashes when a jelly arrives.</summary>
    public Transform scaleRoot = null!;

    private readonly LaunchQueue _launches = new(QueueSeconds);
    private readonly List<ItemView> _inFlight = [];
    private float mRiseAniDuration = 1;
    private float mLastRiseEndTime;

    public override void Init(ItemType type, int subType)
    {
        base.Init(type, subType);
        mLastRiseEndTime = 0;
        rigController?.SetSkin(ViewService.SkinName(type, subType));
        rigController?.StopAll();
        mRiseAniDuration = rigController?.GetAnimationDura(Rise) ?? 1;
    }

    public override void PlayBorn(bool isBornAni)
    {
        StandInRow();
        if (isBornAni)
            rigController?.Play(PieceClips.Born, () => rigController.Play(PieceClips.Idle));
        else
            rigController?.Play(PieceClips.Idle);
        rigController?.StkAni.Player.Play(Rise, track: (int)FillTrack).Range(0, 0);
    }

    /// <summary>Sends a jelly of the bottle's colour from a point of the world; calls back when it has arrived.</summary>
    public void OnReceiveJelly(Vector3 from, Action endCB)
    {
        var jelly = CreateJelly(from);
        JellyFlyToReceive(jelly, () =>
        {
            _inFlight.Remove(jelly);
            Release(jelly);
            endCB();
            OnRecieve();
        });
    }

    /// <summary>Raises the liquid to the level of what was received, and calls back after one jelly's share of the clip.</summary>
    public void PlayFillAni(ColorBottle bottle, Action endCB)
    {
        var end = mRiseAniDuration * bottle.receive / Math.Max(1, bottle.count);
        rigController?.StkAni.Player.Play(Rise, track: (int)FillTrack).Range(mLastRiseEndTime, end);
        mLastRiseEndTime = end;
        SceneObject.RunAfter(mRiseAniDuration / Math.Max(1, bottle.count), endCB);
    }

    /// <summary>Bursts; the callback comes at the moment the lines leave.</summary>
    public void PlayFullAni(Action onEmit)
    {
        KLog.D("OnBottleFull");
        rigController?.SetEventAware("OnEmit", () =>
        {
            rigController.SetEventAware("OnEmit", null);
            RunOverBoard("i22_ColorBottle_break");
            onEmit();
        });
        rigController?.Play(PieceClips.Dead);
    }

    /// <summary>The burst has been shown already.</summary>
    public override void PlayOut(Action? releaseCB, Action? destroyCB)
    {
        releaseCB?.Invoke();
        destroyCB?.Invoke();
    }

    public override void Suicide()
    {
        _inFlight.ForEach(Release);
        _inFlight.Clear();
        base.Suicide();
    }

    protected override void OnPoolClean()
    {
        base.OnPoolClean();
        scaleRoot.SceneObject.StopAllActions();
        scaleRoot.LocalScale = Vector3.One;
    }

    /// <summary>A flying jelly belongs to no entity, and goes straight back to the pool.</summary>
    private static void Release(ItemView jelly)
    {
        if (jelly.IsAlive && ZentiPool.IsInstantiated)
            ZentiPool.Instance.Despawn(jelly.SceneObject);
    }

    private ItemView CreateJelly(Vector3 from)
    {
        var jelly = ZentiPool.Instance.Spawn<ItemView>(
            new PrefabPath(AssetsUtil.GetPrefabPathOfItem(ItemType.Jelly, _subType)), _viewService.Layers.floatRoot.Transform);
        jelly.Transform.Position = from;
        jelly.Transform.LocalPosition = jelly.Transform.LocalPosition with { Z = 0 };
        jelly.Init(ItemType.Jelly, _subType);
        jelly.rigController?.Play(PieceClips.Born);
        _inFlight.Add(jelly);
        return jelly;
    }

    private void JellyFlyToReceive(ItemView jelly, Action cb)
    {
        var start = jelly.Transform.LocalPosition;
        var delay = _launches.WaitAt(start.XY());
        var way = (Transform.LocalPosition - start) with { Z = 0 };
        var (curve, rise) = ((int)start.Y).CompareTo((int)Transform.LocalPosition.Y) switch
        {
            > 0 => ("colorBottle_upy", way.Y),
            < 0 => ("colorBottle_downy", way.Y),
            _ => ("colorBottle_samey", MathF.Max(way.Y, 1)),
        };
        jelly.SceneObject.RunMatchAction(new QXSequence(
            new QXDelayTime(delay),
            new QXCurveTo(FlyBaseSeconds + (way.Length() * FlySecondsPerUnit), new QXCurveInfo(way with { Y = rise }), curve),
            new QXCallFunc(cb)));
    }

    private void OnRecieve()
    {
        SoundManager.Instance.PlayEffect("Match/n22_ColorBottle_get");
        scaleRoot.SceneObject.StopAllActions();
        scaleRoot.LocalScale = Vector3.One;
        scaleRoot.SceneObject.RunAction(new QXSequence(
            new QXScaleTo(SquashSeconds, Squashed), new QXEaseBackOut(new QXScaleTo(UnsquashSeconds, Vector3.One))));
    }
}
