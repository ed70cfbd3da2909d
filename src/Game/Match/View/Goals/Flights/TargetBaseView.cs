namespace Kestal.Match;

/// <summary>Carries a collected piece to the goal bar. Every flight ends in <see cref="Arrive"/>, exactly once.</summary>
public abstract class TargetBaseView : Component
{
    public Action<CollectInfo>? onCollected;

    /// <summary>Where it lands, in the world.</summary>
    public Vector3 TargetPos { get; set; }

    /// <summary>The seconds by which it should follow an earlier flight from the same place.</summary>
    public float Delay { get; set; }

    public FlyInfo FlyInfo { get; set; } = null!;

    public CollectInfo CollectInfo { get; private set; } = null!;

    /// <summary>Called when the view stands at the piece's place and its properties are set.</summary>
    public virtual void Init(CollectInfo info) => CollectInfo = info;

    /// <summary>Starts the flight.</summary>
    public abstract void Collect();

    public float FlyDelay(Vector3 position) => FlyInfo.Delta(position.XY());

    protected override void OnCreate()
    {
        var pooling = SceneObject.GetOrAddComponent<CustomPoolStrategy>();
        pooling.onPoolReuse += OnPoolReuse;
        pooling.onPoolClean += OnPoolClean;
    }

    protected virtual void OnPoolReuse() => SceneObject.SetActive(true);

    /// <summary>Undoes what a flight changed.</summary>
    protected virtual void OnPoolClean()
    {
        SceneObject.SetActive(false);
        Transform.LocalScale = Vector3.One;
    }

    protected void Run(params IEnumerable<FXAction> steps) => SceneObject.RunFXAction(new SequenceAction(steps));

    /// <summary>A rise to the layer above the board and the bar.</summary>
    protected FloatZ FloatUp(float seconds, float scale = 1) =>
        Float(ZentiMatch.Instance.View.layers.collectRoot.WorldZ, scale, seconds);

    /// <summary>A descent to the depth of the landing point.</summary>
    protected FloatZ Dive(float seconds, float scale) => Float(TargetPos.Z, scale, seconds);

    /// <summary>Flies straight from where it is now, and arrives at the given scale.</summary>
    protected void DartHome(float scale)
    {
        var flight = new FlyToDirect(Transform, TargetPos);
        Run(new ParallelAction(flight, Dive(flight.Duration, scale)), new Callback(Arrive));
    }

    protected void Arrive()
    {
        onCollected?.Invoke(CollectInfo);
        ZentiPool.Instance.Despawn(SceneObject);
    }

    private FloatZ Float(float z, float scale, float seconds) =>
        new FloatZ().Owner(Transform).DestZ(z).DestScale(scale).Duration(seconds);
}
