namespace Kestal.UI;

/// <summary>Lets a fade of its object reach a figure that sits elsewhere.</summary>
public sealed class RigOpacity : Component
{
    public RigUI rigUI = null!;

    public Color color
    {
        get => rigUI.graphic.Color;
        set => rigUI.SetColor(value);
    }
}
