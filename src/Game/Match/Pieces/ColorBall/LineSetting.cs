namespace Kestal.Match;

/// <summary>The colours of the dye line to a piece of one colour, from the ball outwards.</summary>
[Authored]
public sealed class LineSetting
{
    public ColorGradient head = null!;
    public ColorGradient tail = null!;
}
