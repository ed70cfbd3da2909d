/*
 * Checks the easing functions in two ways: a sweep by reflection over the public static methods
 * for their ends and smoothness, and a table of exact values for their shapes.
 */
using static Kestal.Actions.QXEaseMath;

namespace Kestal.Tests.Actions;

public sealed class EaseTests
{
    [Fact]
    public void EveryFunctionRunsFromZeroToOneWithoutAJump()
    {
        foreach (var method in typeof(QXEaseMath).GetMethods().Where(method => method.IsStatic))
        {
            var values = Enumerable.Range(0, 1001).Select(i => At(i / 1000f)).ToList();
            // The ends have a tolerance because the exponential eases miss them slightly:
            // ExpoIn(1) is 0.999.
            Assert.True(MathF.Abs(values[0]) < 0.002f && MathF.Abs(values[^1] - 1) < 0.002f, method.Name);
            Assert.True(values.Zip(values.Skip(1)).All(pair => MathF.Abs(pair.First - pair.Second) < 0.05f), method.Name);

            // A function with two parameters gets 0.3 as its second; any other signature would
            // make Invoke throw.
            float At(float t) => (float)method.Invoke(null, method.GetParameters().Length == 1 ? [t] : [t, 0.3f])!;
        }
    }

    [Fact]
    public void TheShapesHaveTheirKnownValues()
    {
        (float Expected, float Actual)[] cases =
        [
            (-0.0876975f, BackIn(0.5f)), (1.0876975f, BackOut(0.5f)), (-0.0996818f, BackInOut(0.25f)),
            (-0.015625f, ElasticIn(0.5f, 0.3f)), (1.015625f, ElasticOut(0.5f, 0.3f)),
            (0.4726563f, BounceOut(0.25f)), (0.765625f, BounceOut(0.5f)), (0.9726563f, BounceOut(0.75f)),
            (0.999f, ExpoIn(1)), (0.0004883f, ExpoInOut(0)), (0.7071068f, SineOut(0.5f)), (0.9375f, CubicInOut(0.75f)),
        ];
        // For example, CubicInOut(0.75) is 1 - 4 × 0.25³ = 0.9375.
        Assert.All(cases, pair => Assert.Equal(pair.Expected, pair.Actual, 1e-5f));
    }
}
