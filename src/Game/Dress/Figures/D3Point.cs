namespace Kestal.Dress;

/// <summary>Marks a place in a scene and the room it stands for. It draws no guide.</summary>
public sealed class D3Point : Component
{
    public float width = 1;
    public float height = 1;
}
