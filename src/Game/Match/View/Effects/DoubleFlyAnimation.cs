namespace Kestal.Match;

/// <summary>Opens a level with the butterfly booster: one flies in, rests in the middle, and leaves as two.</summary>
public sealed class DoubleFlyAnimation : Component
{
    private const float StartBeyondCorner = 1.2f;
    private const float RestSeconds = 0.5f;
    private const float ForwardWeight = 10;

    /// <summary>World units to a second.</summary>
    public float flySpeed = 1;
    public float worldZ = -4;

    /// <summary>How far the two part, for every ten units that they fly on.</summary>
    public float offsetInForward;
    public SceneObject flyPrefab = null!;

    public bool IsEnd { get; private set; }

    protected override void OnCreate()
    {
        flyPrefab.SetActive(false);
        var from = -CameraManager.Instance.Size / 2 * StartBeyondCorner;
        var up = Launch(from);
        up.RunAction(new QXSequence(
            new QXMoveTo(from.Length() / flySpeed, new Vector3(0, 0, worldZ)),
            new QXDelayTime(RestSeconds),
            new QXCallFunc(() => Split(up, -from.Direction()))));
    }

    private SceneObject Launch(Vector2 at)
    {
        var figure = flyPrefab.Instantiate(Transform);
        figure.Transform.LocalPosition = at.WithZ(worldZ);
        figure.SetActive(true);
        return figure;
    }

    private void Split(SceneObject up, Vector2 dir)
    {
        var aside = new Vector2(-dir.Y, dir.X) * offsetInForward;
        var seconds = MathF.Max(
            FlyOff(up, (dir * ForwardWeight) + aside), FlyOff(Launch(Vector2.Zero), (dir * ForwardWeight) - aside));
        SceneObject.RunAfter(seconds, () =>
        {
            IsEnd = true;
            SceneObject.Destroy();
        });
    }

    /// <returns>The seconds until the figure has passed the right or the upper edge.</returns>
    private float FlyOff(SceneObject figure, Vector2 heading)
    {
        var velocity = heading.Direction() * flySpeed;
        var toEdge = CameraManager.Instance.Size / 2 / Vector2.Abs(velocity);
        figure.RunAction(new QXRepeatForever(new QXMoveBy(1, velocity.WithZ())));
        return MathF.Min(toEdge.X, toEdge.Y);
    }
}
