/*
 * Each object is reset to its local origin, then sent towards the chosen target on one of two
 * named paths picked at random. The launches come Interval seconds apart, and the path's template
 * does the moving from there.
 */
using System.Collections;

namespace Kestal.Actions;

/// <summary>Tries out the collecting paths: flies its objects, one after another, to one of its targets.</summary>
public sealed class AnimCurveTest : Component
{
    private const float Interval = 0.1f;
    private static readonly string[] CurveNames = ["curve1", "curve2"];

    public Transform[] targets = [];
    public Transform[] curObjects = [];
    public float duration;

    public void OnFlyTo(int i)
    {
        foreach (var flyer in curObjects)
            flyer.LocalPosition = Vector3.Zero;
        StartRoutine(FlyToTarget(i));
    }

    private IEnumerator FlyToTarget(int i)
    {
        foreach (var flyer in curObjects)
        {
            var distance = targets[i].LocalPosition - flyer.LocalPosition;
            // The flight's startScale stays zero here, so with a change of one, a scale curve's
            // value becomes the scale itself.
            var flight = new AnimCurveInfo(flyer.SceneObject, distance, Vector3.One, duration);
            AnimCurveManager.Current?.CurveFlyTo(flight, CurveNames[World.Current.Random.Next(CurveNames.Length)]);
            yield return Wait.Seconds(Interval);
        }
    }
}
