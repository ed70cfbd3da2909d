namespace Kestal.DevTools;

/// <summary>Insets its rectangle by 50 units on every side.</summary>
public sealed class TestSize : Component
{
    private const float Inset = 50;

    public void TestSetSize() => Transform.Box.SetOffsets(new Vector2(Inset), new Vector2(-Inset));
}
