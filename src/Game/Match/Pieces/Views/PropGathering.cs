/*
 * Sends a piece flying to a given place and calls back on arrival. Play picks one of eight
 * directions from the way, and from it the stretch, the lean and the trail. Two actions then run
 * side by side on the view, one for scale and one for movement; only the movement carries the
 * callback.
 */
namespace Kestal.Match;

/// <summary>The rush of a matched piece into the special piece that the match makes, stretched along its way.</summary>
public static class PropGathering
{
    private const float Seconds = SpeedPropService.SpeedPropCreateSecs;
    private const float Tolerance = 0.01f;
    private const float SquashSeconds = 0.05f;
    private const float Lean = 0.5f;

    private static readonly Vector3 Shrunk = new(0.5f, 0.5f, 1);

    /// <summary>
    /// X is tested first, so a way of zero length gives Up.
    /// </summary>
    public static Dir DirectionOf(Vector3 way) => way switch
    {
        { X: >= -Tolerance and <= Tolerance } => way.Y < 0 ? Dir.Down : Dir.Up,
        { Y: >= -Tolerance and <= Tolerance } => way.X < 0 ? Dir.Left : Dir.Right,
        { X: < 0 } => way.Y > 0 ? Dir.UpLeft : Dir.DownLeft,
        _ => way.Y > 0 ? Dir.UpRight : Dir.DownRight,
    };

    public static void Play(ItemView view, Vector3 pos, Action? cb)
    {
        var dir = DirectionOf(pos - view.Transform.LocalPosition);
        var stretched = dir switch
        {
            Dir.Up or Dir.Down => new Vector3(0.8f, 1.2f, 1),
            Dir.Left or Dir.Right => new Vector3(1.2f, 0.8f, 1),
            _ => Vector3.One,
        };

        var step = TransformUtil.DirToVector(dir);
        if (step.X * step.Y != 0)
            view.element?.SceneObject.GetOrAddComponent<Skew>().SetSkewVec(new Vector3(step.X * step.Y * Lean, 0, 1));

        var trail = SwapTrail.Begin(view.SceneObject, dir);
        // Squash, wait and shrink add up to Seconds, so the shrinking ends as the flight does.
        view.Run(new QXSequence(
            new QXScaleTo(SquashSeconds, stretched),
            new QXDelayTime(Seconds - (2 * SquashSeconds)),
            new QXScaleTo(SquashSeconds, stretched * Shrunk)));
        view.Run(new QXMoveTo(Seconds, pos with { Z = 0 }), trail.End + cb);
    }
}
