namespace Kestal.DevTools;

/// <summary>Moves a cube to and fro for ever: five units right in three seconds, then back.</summary>
public sealed class TestQXActions : Component
{
    private const float Seconds = 3;
    private static readonly Vector3 Way = new(5, 0, 0);

    public SceneObject cube = null!;

    protected override void OnFirstFrame() =>
        cube.RunAction(new QXRepeatForever(new QXSequence(new QXMoveBy(Seconds, Way), new QXMoveBy(Seconds, -Way))));
}
