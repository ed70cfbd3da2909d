namespace Kestal.DevTools;

/// <summary>Switches a click-reaction control between its three modes, and tells when its real click comes through.</summary>
public sealed class TestStory : Component
{
    public ReactControl control = null!;

    public void RealClickMethod() => KLog.D("Real click me");

    public void TestEnable() => control.Mode = ReactMode.Enable;

    public void TestDisable() => control.Mode = ReactMode.Disable;

    public void TestDisableUI() => control.Mode = ReactMode.EnableOnlyUI;
}
