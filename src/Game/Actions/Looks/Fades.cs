namespace Kestal.Actions;

/// <summary>Fades from nothing to full opacity, whatever the opacity was.</summary>
public class QXFadeIn(float duration) : QXTween(duration)
{
    public override QXFiniteTimeAction Reverse() => new QXFadeOut(Duration);

    protected override Action<float> Begin(SceneObject target) => target.SetOpacity;
}

/// <summary>Fades from full opacity to nothing, whatever the opacity was.</summary>
public class QXFadeOut(float duration) : QXTween(duration)
{
    public override QXFiniteTimeAction Reverse() => new QXFadeIn(Duration);

    protected override Action<float> Begin(SceneObject target) => progress => target.SetOpacity(1 - progress);
}

/// <summary>Fades from the present opacity to another.</summary>
public sealed class QXFadeTo(float duration, float opacity) : QXTween(duration)
{
    protected override Action<float> Begin(SceneObject target)
    {
        var start = target.GetOpacity();
        return progress => target.SetOpacity(float.Lerp(start, opacity, progress));
    }
}

/// <summary>Fades only the object's own graphic, and none of its children.</summary>
public sealed class QXGraphicFadeTo(float duration, float opacity) : QXTween(duration)
{
    protected override Action<float>? Begin(SceneObject target)
    {
        if (target.GetComponent<Graphic>() is not { Color.A: var start } graphic)
            return null;

        return progress => graphic.SetGraphicOpacity(float.Lerp(start, opacity, progress));
    }
}

/// <summary>Fades only the object's own text, in a canvas or in the world.</summary>
public sealed class QXFontFadeTo(float duration, float opacity) : QXTween(duration)
{
    protected override Action<float>? Begin(SceneObject target)
    {
        if (target.GetComponent<Text>() is { Color.A: var start } text)
            return progress => text.SetGraphicOpacity(float.Lerp(start, opacity, progress));
        if (target.GetComponent<TextRenderer>() is { Color.A: var worldStart } worldText)
            return progress => worldText.Color = worldText.Color.WithAlpha(float.Lerp(worldStart, opacity, progress));
        return null;
    }
}

/// <summary>Fades a rig in; rigs take their opacity as every other object does.</summary>
public sealed class QXRigFadeIn(float duration) : QXFadeIn(duration)
{
    public override QXFiniteTimeAction Reverse() => new QXRigFadeOut(Duration);
}

/// <summary>Fades a rig out.</summary>
public sealed class QXRigFadeOut(float duration) : QXFadeOut(duration)
{
    public override QXFiniteTimeAction Reverse() => new QXRigFadeIn(Duration);
}
