namespace Kestal.UI;

/// <summary>Lets a fade of its object reach a figure that sits elsewhere.</summary>
public sealed class RigOpacity : Component
{
    /// <summary>The figure, which may be given only once it has been made.</summary>
    public RigUI? rigUI;

    public Color color
    {
        get => rigUI.IfAlive()?.graphic.Color ?? Color.White;
        set => rigUI.IfAlive()?.SetColor(value);
    }
}
