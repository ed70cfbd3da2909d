/*
 * Maps a progress of 0 to 1 onto an eased progress, as pure functions without state. Out and InOut
 * build the variants from an "in" function, so a change to one "in" shape alters its whole family.
 * Bounce goes the other way: BounceTime is the "out" shape and BounceIn is mirrored from it.
 */
namespace Kestal.Actions;

/// <summary>
/// The easing functions. Most families are one "in" shape: "out" is its mirror image, and "in-out" is half of each.
/// </summary>
public static class QXEaseMath
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// Growth(0) is 1/1024, about 0.00098, so taking this off starts the curve near 0; it also
    /// makes ExpoIn(1) 0.999.
    /// </summary>
    private const float ExpoInShortfall = 0.001f;
    private const float ElasticInOutPeriod = 0.45f;

    // A bounce is four parabolas of one steepness, laid along a span of 2.75 units.
    private const float BounceSpan = 2.75f;
    /// <summary>
    /// This is 7.5625, which brings the first parabola to exactly 1 at t = 1/2.75.
    /// </summary>
    private const float BounceSteepness = BounceSpan * BounceSpan;

    public static float SineIn(float t) => 1 - float.CosPi(t / 2);
    public static float SineOut(float t) => Out(t, SineIn);
    public static float SineInOut(float t) => InOut(t, SineIn);

    public static float QuadIn(float t) => t * t;
    public static float QuadOut(float t) => Out(t, QuadIn);
    public static float QuadInOut(float t) => InOut(t, QuadIn);

    public static float CubicIn(float t) => t * t * t;
    public static float CubicOut(float t) => Out(t, CubicIn);
    public static float CubicInOut(float t) => InOut(t, CubicIn);

    public static float QuartIn(float t) => t * t * t * t;
    public static float QuartOut(float t) => Out(t, QuartIn);
    public static float QuartInOut(float t) => InOut(t, QuartIn);

    public static float QuintIn(float t) => t * t * t * t * t;
    public static float QuintOut(float t) => Out(t, QuintIn);
    public static float QuintInOut(float t) => InOut(t, QuintIn);

    public static float ExpoIn(float t) => t == 0 ? 0 : Growth(t) - ExpoInShortfall;
    /// <summary>
    /// The end is given outright because Out would yield 1 - Growth(0), about 0.999.
    /// </summary>
    public static float ExpoOut(float t) => t == 1 ? 1 : Out(t, Growth);
    public static float ExpoInOut(float t) => InOut(t, Growth);

    public static float CircIn(float t) => 1 - MathF.Sqrt(1 - t * t);
    public static float CircOut(float t) => Out(t, CircIn);
    public static float CircInOut(float t) => InOut(t, CircIn);

    public static float BackIn(float t) => Back(t, BackOvershoot);
    public static float BackOut(float t) => Out(t, BackIn);
    /// <summary>
    /// InOut halves the height of each half, so the overshoot is larger here: the dip of about 0.2
    /// comes out as about 0.1, the same as in BackIn.
    /// </summary>
    public static float BackInOut(float t) => InOut(t, static half => Back(half, BackInOutOvershoot));

    public static float BounceIn(float t) => 1 - BounceTime(1 - t);
    public static float BounceOut(float t) => BounceTime(t);
    public static float BounceInOut(float t) => InOut(t, BounceIn);

    /// <summary>
    /// The ends pass straight through, since the spring is small but not nought at 0.
    /// </summary>
    public static float ElasticIn(float t, float period) => t is 0 or 1 ? t : Spring(t, period);
    public static float ElasticOut(float t, float period) => 1 - ElasticIn(1 - t, period);

    public static float ElasticInOut(float t, float period)
    {
        period = period == 0 ? ElasticInOutPeriod : period;
        return t < 0.5f ? ElasticIn(2 * t, period) / 2 : 1 - ElasticIn(2 - 2 * t, period) / 2;
    }

    /// <summary>
    /// Each case names the lowest point of its parabola in span units, and neighbours meet at 1.
    /// For t = 0.5 the span position is 1.375, so the second case gives 0.125 squared plus 0.75, or
    /// 0.765625.
    /// </summary>
    public static float BounceTime(float t)
    {
        var (apex, height) = (t * BounceSpan) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return BounceSteepness * QuadIn(t - apex / BounceSpan) + height;
    }

    private static float Growth(float t) => float.Exp2(10 * (t - 1));

    /// <summary>
    /// Negative while t is below overshoot / (overshoot + 1), about 0.63 for BackOvershoot; that is
    /// the pull backwards.
    /// </summary>
    private static float Back(float t, float overshoot) => t * t * (t + overshoot * (t - 1));

    /// <summary>
    /// The cosine is measured back from t = 1, so the spring ends on a peak of exactly 1 whatever
    /// the period.
    /// </summary>
    private static float Spring(float t, float period) => Growth(t) * float.CosPi(2 * (t - 1) / period);

    private static float Out(float t, Func<float, float> easeIn) => 1 - easeIn(1 - t);

    /// <summary>
    /// For QuadIn, 0.25 gives 0.125 and 0.75 gives 0.875. The halves join at 0.5 as long as
    /// easeIn(1) is 1.
    /// </summary>
    private static float InOut(float t, Func<float, float> easeIn) => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;
}
