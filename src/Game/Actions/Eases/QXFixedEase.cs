/*
 * Ties each parameterless ease to a function of QXEaseMath and to a factory for its mirror.
 * StartAction in the base class hands Ease to the running state, and Ease calls the row's
 * function. Reverse first reverses the inner action and then wraps it with the factory. An "in"
 * row must name its "out" and the reverse, while an "in-out" row names itself, because its curve
 * is symmetric about the middle. A wrong name in a row would still compile, but the reversed run
 * would go at another pace.
 */
namespace Kestal.Actions;

/// <summary>An ease without parameters: a row of the table below, naming its function and the ease that mirrors it.</summary>
public abstract class QXFixedEase(
    QXFiniteTimeAction action, Func<float, float> ease, Func<QXFiniteTimeAction, QXFiniteTimeAction> mirror)
    : QXActionEase(action)
{
    /// <summary>
    /// The mirror is a factory and not an instance, because in and out name each other: building it
    /// in the constructor would never end.
    /// </summary>
    public sealed override QXFiniteTimeAction Reverse() => mirror(InnerAction.Reverse());

    protected sealed override float Ease(float t) => ease(t);
}

/// <summary>
/// Progress goes below 0, to about -0.1, before it rises, so the inner action must accept values
/// outside 0 to 1.
/// </summary>
public sealed class QXEaseBackIn(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.BackIn, inner => new QXEaseBackOut(inner));
/// <summary>
/// Progress passes 1 by about 0.1 before it settles.
/// </summary>
public sealed class QXEaseBackOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.BackOut, inner => new QXEaseBackIn(inner));
public sealed class QXEaseBackInOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.BackInOut, inner => new QXEaseBackInOut(inner));

/// <summary>
/// Progress falls back to 0 between bounces but stays within 0 to 1, unlike the back eases.
/// </summary>
public sealed class QXEaseBounceIn(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.BounceIn, inner => new QXEaseBounceOut(inner));
public sealed class QXEaseBounceOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.BounceOut, inner => new QXEaseBounceIn(inner));
public sealed class QXEaseBounceInOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.BounceInOut, inner => new QXEaseBounceInOut(inner));

/// <summary>
/// Half the time gives about 0.13 of the way; the pace is steepest at the very end.
/// </summary>
public sealed class QXEaseCircIn(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.CircIn, inner => new QXEaseCircOut(inner));
public sealed class QXEaseCircOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.CircOut, inner => new QXEaseCircIn(inner));
public sealed class QXEaseCircInOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.CircInOut, inner => new QXEaseCircInOut(inner));

/// <summary>
/// Half the time gives 0.125 of the way.
/// </summary>
public sealed class QXEaseCubicIn(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.CubicIn, inner => new QXEaseCubicOut(inner));
public sealed class QXEaseCubicOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.CubicOut, inner => new QXEaseCubicIn(inner));
public sealed class QXEaseCubicInOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.CubicInOut, inner => new QXEaseCubicInOut(inner));

/// <summary>
/// Half the time gives only about 0.03 of the way, and the last value is 0.999, as ExpoIn has it.
/// </summary>
public sealed class QXEaseExponentialIn(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.ExpoIn, inner => new QXEaseExponentialOut(inner));
public sealed class QXEaseExponentialOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.ExpoOut, inner => new QXEaseExponentialIn(inner));
/// <summary>
/// Starts at about 0.0005 and ends at about 0.9995, since InOut uses the bare Growth.
/// </summary>
public sealed class QXEaseExponentialInOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.ExpoInOut, inner => new QXEaseExponentialInOut(inner));

/// <summary>
/// The mildest of the power families: half the time gives 0.25 of the way.
/// </summary>
public sealed class QXEaseQuadIn(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.QuadIn, inner => new QXEaseQuadOut(inner));
public sealed class QXEaseQuadOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.QuadOut, inner => new QXEaseQuadIn(inner));
public sealed class QXEaseQuadInOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.QuadInOut, inner => new QXEaseQuadInOut(inner));

/// <summary>
/// Half the time gives 0.0625 of the way.
/// </summary>
public sealed class QXEaseQuartIn(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.QuartIn, inner => new QXEaseQuartOut(inner));
public sealed class QXEaseQuartOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.QuartOut, inner => new QXEaseQuartIn(inner));
public sealed class QXEaseQuartInOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.QuartInOut, inner => new QXEaseQuartInOut(inner));

/// <summary>
/// Half the time gives about 0.03 of the way, the sharpest of the power families.
/// </summary>
public sealed class QXEaseQuintIn(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.QuintIn, inner => new QXEaseQuintOut(inner));
public sealed class QXEaseQuintOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.QuintOut, inner => new QXEaseQuintIn(inner));
public sealed class QXEaseQuintInOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.QuintInOut, inner => new QXEaseQuintInOut(inner));

/// <summary>
/// Half the time gives about 0.29 of the way, gentler still than the quad ease.
/// </summary>
public sealed class QXEaseSineIn(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.SineIn, inner => new QXEaseSineOut(inner));
public sealed class QXEaseSineOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.SineOut, inner => new QXEaseSineIn(inner));
public sealed class QXEaseSineInOut(QXFiniteTimeAction action)
    : QXFixedEase(action, QXEaseMath.SineInOut, inner => new QXEaseSineInOut(inner));
