namespace Kestal.Engine;

/// <summary>Scales the canvas of its object so that a layout made for one screen size suits every screen.</summary>
public sealed class CanvasScaler : Component
{
    [Authored] public Vector2 ReferenceSize { get; set; } = Display.DesignSize;

    /// <summary>0 keeps the reference width, 1 the reference height; values between blend the two.</summary>
    [Authored]
    public float Match
    {
        get;
        set
        {
            field = value;
            SceneObject?.GetComponent<Canvas>()?.Fit();
        }
    }

    /// <summary>Screen units to one unit of the canvas.</summary>
    public float Scale
    {
        get
        {
            var ratio = Display.Size / ReferenceSize;
            return MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match);
        }
    }
}
