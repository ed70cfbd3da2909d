namespace Kestal.UI;

/// <summary>The layers of scene objects, by which cameras choose what they show.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int Scene = 8;
    public const int Invisble = 9;
}
