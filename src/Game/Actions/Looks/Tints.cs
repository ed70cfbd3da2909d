namespace Kestal.Actions;

/// <summary>Adds to the colour of the renderer's material, which it makes opaque.</summary>
public sealed class QXTintBy(float duration, float deltaRed, float deltaGreen, float deltaBlue) : QXTween(duration)
{
    public override QXFiniteTimeAction Reverse() => new QXTintBy(Duration, -deltaRed, -deltaGreen, -deltaBlue);

    protected override Action<float> Begin(SceneObject target)
    {
        var start = target.GetColor();
        return progress => target.SetColor((start + new Color(deltaRed, deltaGreen, deltaBlue) * progress).WithAlpha(1));
    }
}

/// <summary>Blends the renderer's material to an opaque colour.</summary>
public sealed class QXTintTo(float duration, float red, float green, float blue) : QXTween(duration)
{
    protected override Action<float> Begin(SceneObject target)
    {
        var start = target.GetColor();
        return progress => target.SetColor((start + (new Color(red, green, blue) - start) * progress).WithAlpha(1));
    }
}
